namespace Quillmore.Game.Services.Ads;

/// <summary>The primary ad network: rewarded and interstitial advertisements loaded ahead into slots.</summary>
public interface IPrimaryAdNetwork
{
    /// <summary>Starts the network; the callback gets each mediation adapter's name and state.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, string>> onReady);

    RewardedAd CreateRewardedAd(string adUnitId);

    InterstitialAd CreateInterstitialAd(string adUnitId);
}
