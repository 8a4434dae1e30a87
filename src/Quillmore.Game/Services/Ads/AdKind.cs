namespace Quillmore.Game.Services.Ads;

/// <summary>The four kinds of advertisement the networks show.</summary>
public enum AdKind
{
    /// <summary>A rewarded slot of the primary network: 5 s, pays when watched to the end.</summary>
    Rewarded,

    /// <summary>The primary network's interstitial: closable after 2 s, pays nothing.</summary>
    Interstitial,

    /// <summary>The video network's rewarded placement: 5 s, no skip.</summary>
    VideoRewarded,

    /// <summary>The video network's skippable placement: skip after 2 s.</summary>
    VideoSkippable,
}
