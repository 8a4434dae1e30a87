namespace Quillmore.Game.Services.Ads;

/// <summary>What an ad slot asks of the network behind it.</summary>
internal interface IAdPlayer
{
    void Load(RewardedAd ad);

    void Load(InterstitialAd ad);

    void Show(RewardedAd ad);

    void Show(InterstitialAd ad);
}
