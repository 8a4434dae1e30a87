using Quillmore.Engine.Logging;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Services.Ads;

/// <summary>
/// The adverts offered outside the shop: the continue after a game over and the doubled offline
/// reward (rewarded slots of the primary network, the video network as the fall-back), and the
/// advert after a long ride (the interstitial, or the skippable video). What a finished advert pays
/// is decided by <see cref="Mode"/> when the network reports back.
/// </summary>
public sealed class AdvertOffers
{
    public const string RewardedPlacement = "rewardedVideo";
    public const string SkippablePlacement = "video";

    /// <summary>Rides at least this long (in whole seconds) are followed by an advert.</summary>
    public const int LongRideSeconds = 31;

    private readonly IPrimaryAdNetwork _primary;
    private readonly IVideoAdNetwork _video;
    private readonly AdSettings _ids;
    private readonly ScreenFlow _screens;
    private readonly ILog _log;
    private RewardedAd? _continueSlot;
    private RewardedAd? _offlineSlot;
    private InterstitialAd? _interstitial;

    public AdvertOffers(IPrimaryAdNetwork primary, IVideoAdNetwork video, AdSettings ids, ScreenFlow screens, ILog log)
    {
        _primary = primary;
        _video = video;
        _ids = ids;
        _screens = screens;
        _log = log;
    }

    /// <summary>A continue advert was watched to its end.</summary>
    public event Action? ContinuePaid;

    /// <summary>A doubled-offline-reward advert was watched to its end.</summary>
    public event Action? OfflineDoublePaid;

    public AdvertMode Mode { get; set; }

    /// <summary>The continue's rewarded slot of the primary network; a new one replaces it after each close.</summary>
    public RewardedAd? ContinueSlot => _continueSlot;

    /// <summary>Starts both networks; once the primary one is ready its three slots load.</summary>
    public void Start()
    {
        _video.Initialize(_ids.VideoAndroidGameId, false);
        _primary.Initialize(status =>
        {
            foreach ((string adapter, string state) in status)
            {
                _log.Write("Adapter status : " + adapter + " : " + state);
            }

            LoadContinueSlot();
            LoadOfflineSlot();
            LoadInterstitial();
        });
    }

    public void OfferContinue() => Offer(AdvertMode.Continue, _continueSlot);

    public void OfferOfflineDouble() => Offer(AdvertMode.OfflineDouble, _offlineSlot);

    /// <summary>After a collect: rides of 31 s or more are followed by the interstitial, or else the skippable video.</summary>
    public void AfterRide(int seconds)
    {
        if (seconds < LongRideSeconds)
        {
            return;
        }

        Mode = AdvertMode.EndOfRide;
        if (_interstitial is { } slot && slot.IsLoaded())
        {
            slot.Show();
        }
        else
        {
            LoadInterstitial();
            if (_video.IsReady(SkippablePlacement))
            {
                _video.Show(SkippablePlacement, OnVideoResult);
            }
        }
    }

    private void Offer(AdvertMode mode, RewardedAd? slot)
    {
        Mode = mode;
        if (slot is not null && slot.IsLoaded())
        {
            slot.Show();
        }
        else if (_video.IsReady(RewardedPlacement))
        {
            _video.Show(RewardedPlacement, OnVideoResult);
        }
        else
        {
            _screens.ShowError();
        }
    }

    private void LoadContinueSlot() => _continueSlot = LoadRewarded(_ids.RewardedContinueAndroid);

    private void LoadOfflineSlot() => _offlineSlot = LoadRewarded(_ids.RewardedOfflineAndroid);

    private void LoadInterstitial()
    {
        _interstitial = _primary.CreateInterstitialAd(_ids.FullscreenAndroid);
        _interstitial.OnAdClosed += (_, _) =>
        {
            _log.Write("HandleAdClosed event received");
            LoadInterstitial();
        };
        _interstitial.LoadAd(AdRequest.Default());
    }

    private RewardedAd LoadRewarded(string adUnitId)
    {
        RewardedAd ad = _primary.CreateRewardedAd(adUnitId);
        ad.OnAdLoaded += (_, _) => _log.Write("HandleRewardedAdLoaded event received");
        ad.OnAdFailedToLoad += (_, error) => Failed("HandleRewardedAdFailedToLoad", error);
        ad.OnAdOpening += (_, _) => _log.Write("HandleRewardedAdOpening event received");
        ad.OnAdFailedToShow += (_, error) => Failed("HandleRewardedAdFailedToShow", error);
        ad.OnUserEarnedReward += (_, _) => Pay();
        ad.OnAdClosed += (_, _) => Closed();
        ad.LoadAd(AdRequest.Default());
        return ad;
    }

    private void Failed(string handler, AdErrorEventArgs error)
    {
        _screens.ShowError();
        _log.Write(handler + " event received with message: " + error.Message);
    }

    /// <summary>A closed rewarded slot is replaced by a fresh one for the feature that showed it.</summary>
    private void Closed()
    {
        _log.Write("HandleRewardedAdClosed event received");
        switch (Mode)
        {
            case AdvertMode.OfflineDouble:
                LoadOfflineSlot();
                break;
            case AdvertMode.Continue:
                LoadContinueSlot();
                break;
        }
    }

    private void OnVideoResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                _screens.ShowError();
                break;
            case ShowResult.Skipped:
                _log.Write("Ad skipped. Son, I am dissapointed in you");
                break;
            case ShowResult.Finished:
                _log.Write("Ad Finished. Rewarding player...");
                Pay();
                break;
        }
    }

    private void Pay()
    {
        switch (Mode)
        {
            case AdvertMode.OfflineDouble:
                OfflineDoublePaid?.Invoke();
                break;
            case AdvertMode.Continue:
                ContinuePaid?.Invoke();
                break;
        }
    }
}
