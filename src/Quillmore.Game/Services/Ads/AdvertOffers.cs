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
    public const string SkippablePlacement = "video";

    /// <summary>Rides at least this long (in whole seconds) are followed by an advert.</summary>
    public const int LongRideSeconds = 31;

    private readonly IPrimaryAdNetwork _primary;
    private readonly IVideoAdNetwork _video;
    private readonly AdSettings _ids;
    private readonly ILog _log;
    private readonly RewardedAdverts _rewarded;
    private RewardedAd? _continueSlot;
    private RewardedAd? _offlineSlot;
    private InterstitialAd? _interstitial;

    public AdvertOffers(IPrimaryAdNetwork primary, IVideoAdNetwork video, AdSettings ids, ScreenFlow screens, ILog log)
    {
        _primary = primary;
        _video = video;
        _ids = ids;
        _log = log;
        _rewarded = new RewardedAdverts(primary, video, log, failed: screens.ShowError, skipped: static () => { }, closed: Closed);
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

    public void OfferContinue()
    {
        Mode = AdvertMode.Continue;
        _rewarded.Offer(_continueSlot, Pay);
    }

    public void OfferOfflineDouble()
    {
        Mode = AdvertMode.OfflineDouble;
        _rewarded.Offer(_offlineSlot, Pay);
    }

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
                _rewarded.ShowVideo(SkippablePlacement, Pay);
            }
        }
    }

    // Whichever slot earns the reward, the mode of the advert asked for decides what it pays.
    private void LoadContinueSlot() => _continueSlot = _rewarded.Load(_ids.RewardedContinueAndroid, Pay);

    private void LoadOfflineSlot() => _offlineSlot = _rewarded.Load(_ids.RewardedOfflineAndroid, Pay);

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

    /// <summary>A closed rewarded slot is replaced by a fresh one for the feature that showed it.</summary>
    private void Closed()
    {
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
