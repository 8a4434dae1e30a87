namespace Quillmore.Game.Services.Ads;

/// <summary>The advertisement now on screen and how far it has played.</summary>
internal sealed class AdShowing
{
    public const float RewardedSeconds = 5f;
    public const float SkipAfterSeconds = 2f;

    public AdShowing(AdKind kind, RewardedAd? rewarded, InterstitialAd? interstitial, Action<ShowResult>? videoResult)
    {
        Kind = kind;
        Rewarded = rewarded;
        Interstitial = interstitial;
        VideoResult = videoResult;
    }

    public AdKind Kind { get; }
    public RewardedAd? Rewarded { get; }
    public InterstitialAd? Interstitial { get; }
    public Action<ShowResult>? VideoResult { get; }
    public float Elapsed { get; set; }

    public bool Pays => Kind is AdKind.Rewarded or AdKind.VideoRewarded;

    /// <summary>Length of every advertisement; one that pays must be watched this long.</summary>
    public static float Length => RewardedSeconds;

    public bool Ended => Elapsed >= Length;

    public bool CanSkip => Kind == AdKind.VideoSkippable && Elapsed >= SkipAfterSeconds;

    public bool CanClose => Ended || Kind == AdKind.Interstitial && Elapsed >= SkipAfterSeconds;
}
