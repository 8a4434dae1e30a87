namespace Quillmore.Game.Game;

/// <summary>The offline reward: gold that accrues while the player is away.</summary>
public sealed partial class GameManager
{
    /// <summary>Starts the offline clock on the very first launch.</summary>
    public void offRewardInit()
    {
        if (_prefs.GetString(PrefKeys.OffCollectTime, string.Empty).Length == 0)
        {
            _prefs.SetString(PrefKeys.OffCollectTime, Formats.OfflineStamp(Scene.Clock.Now));
        }
    }

    /// <summary>The offline-reward popup is not built yet; its control does nothing so far.</summary>
    public void offRewardOpen()
    {
    }

    public void offRewardClose()
    {
    }

    /// <summary>The doubled collect paid by an advertisement; it comes with the offline-reward popup.</summary>
    public void offrewardAfterAD()
    {
    }
}
