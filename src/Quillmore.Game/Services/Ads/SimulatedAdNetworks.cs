using Quillmore.Engine.Logging;

namespace Quillmore.Game.Services.Ads;

/// <summary>
/// Both ad networks as the desktop has them: our own full-screen advertisement panel stands in for the
/// phone's ad services. Loads complete after a short delay; every callback is delivered from
/// <see cref="Tick"/>, on the game's main thread. While an advertisement is up the application is in
/// the background, as a phone's game is under an ad, so <see cref="IsShowing"/> pauses the game.
/// </summary>
public sealed class SimulatedAdNetworks : IPrimaryAdNetwork, IVideoAdNetwork, IAdPlayer
{
    public const float LoadSeconds = 0.5f;
    public const string AdapterName = "QuillmoreHouseAds";

    /// <summary>How long every advertisement of these networks runs.</summary>
    public static float AdvertSeconds => AdShowing.Length;
    private const string RewardedPlacement = RewardedAdverts.RewardedPlacement;
    private const string SkippablePlacement = AdvertOffers.SkippablePlacement;
    private const string NoFill = "No fill: no advertisement is available";
    private readonly AdAvailability _availability;
    private readonly ILog _log;
    private readonly List<(float Due, Action Deliver)> _pending = new();
    private float _now;
    private bool _videoReady;
    private AdShowing? _showing;

    public SimulatedAdNetworks(AdAvailability availability, ILog log)
    {
        _availability = availability;
        _log = log;
    }

    /// <summary>The panel that draws the advertisement now on screen.</summary>
    public AdPanel? Panel { get; set; }

    /// <summary>In a headless run an advertisement nobody answers plays to its end and closes.</summary>
    public bool PlaysToEndByItself { get; set; }

    public bool IsShowing => _showing is not null;

    private bool PrimaryHasAds => _availability is AdAvailability.Both or AdAvailability.Primary;

    private bool VideoHasAds => _availability is AdAvailability.Both or AdAvailability.Video;

    // ---- primary network ----------------------------------------------------------------

    public void Initialize(Action<IReadOnlyDictionary<string, string>> onReady) =>
        Later(() => onReady(new Dictionary<string, string> { [AdapterName] = PrimaryHasAds ? "Ready" : "NotReady" }));

    public RewardedAd CreateRewardedAd(string adUnitId) => new(this, adUnitId);

    public InterstitialAd CreateInterstitialAd(string adUnitId) => new(this, adUnitId);

    void IAdPlayer.Load(RewardedAd ad) => Later(() =>
    {
        if (PrimaryHasAds)
        {
            ad.Loaded = true;
            ad.RaiseLoaded();
        }
        else
        {
            ad.RaiseFailedToLoad(NoFill);
        }
    });

    void IAdPlayer.Load(InterstitialAd ad) => Later(() => ad.Loaded = PrimaryHasAds);

    void IAdPlayer.Show(RewardedAd ad)
    {
        if (!ad.IsLoaded())
        {
            ad.RaiseFailedToShow("The advertisement is not loaded");
            return;
        }

        ad.Shown = true;
        Open(new AdShowing(AdKind.Rewarded, ad, null, null));
        ad.RaiseOpening();
    }

    void IAdPlayer.Show(InterstitialAd ad)
    {
        if (ad.IsLoaded())
        {
            ad.Shown = true;
            Open(new AdShowing(AdKind.Interstitial, null, ad, null));
        }
    }

    // ---- video network ------------------------------------------------------------------

    public void Initialize(string gameId, bool testMode) => Later(() => _videoReady = VideoHasAds);

    public bool IsReady(string placementId) => _videoReady && !IsShowing && placementId is RewardedPlacement or SkippablePlacement;

    public void Show(string placementId, Action<ShowResult> resultCallback)
    {
        if (!IsReady(placementId))
        {
            resultCallback(ShowResult.Failed);
            return;
        }

        Open(new AdShowing(placementId == SkippablePlacement ? AdKind.VideoSkippable : AdKind.VideoRewarded, null, null, resultCallback));
    }

    // ---- the advertisement on screen ----------------------------------------------------

    /// <summary>Advances the networks by one frame of real play: loads land, the shown advert plays on.</summary>
    public void Tick(float seconds)
    {
        _now += seconds;
        DeliverDue();
        if (_showing is null)
        {
            return;
        }

        _showing.Elapsed += seconds;
        Panel?.Show(_showing);
        if (_showing.Ended && PlaysToEndByItself)
        {
            Finish();
        }
    }

    /// <summary>The advertisement is watched to its end and closed.</summary>
    public bool Finish()
    {
        if (_showing is not { } ad)
        {
            return false;
        }

        ad.Elapsed = Math.Max(ad.Elapsed, AdShowing.Length);
        return Close();
    }

    /// <summary>Skips a skippable advertisement; anything else is closed where it stands.</summary>
    public bool Skip() => Close();

    /// <summary>Closes the advertisement; one that pays pays only if it was watched to the end.</summary>
    public bool Close()
    {
        if (_showing is not { } ad)
        {
            return false;
        }

        Dismiss(() =>
        {
            if (ad.Rewarded is { } rewarded)
            {
                if (ad.Ended)
                {
                    rewarded.RaiseEarned();
                }

                rewarded.RaiseClosed();
            }
            else if (ad.Interstitial is { } interstitial)
            {
                interstitial.RaiseClosed();
            }
            else
            {
                ad.VideoResult?.Invoke(ad.Ended ? ShowResult.Finished : ShowResult.Skipped);
            }
        });
        return true;
    }

    /// <summary>The advertisement fails to show.</summary>
    public bool Fail()
    {
        if (_showing is not { } ad)
        {
            return false;
        }

        Dismiss(() =>
        {
            if (ad.Rewarded is { } rewarded)
            {
                rewarded.RaiseFailedToShow("The advertisement could not be shown");
            }
            else if (ad.Interstitial is { } interstitial)
            {
                interstitial.RaiseClosed();
            }
            else
            {
                ad.VideoResult?.Invoke(ShowResult.Failed);
            }
        });
        return true;
    }

    private void Open(AdShowing ad)
    {
        _showing = ad;
        _log.Write($"advertisement: showing a {ad.Kind} advertisement");
        Panel?.Show(ad);
    }

    /// <summary>Takes the advert off the screen; its outcome reaches the game with the next tick, once it is back in front.</summary>
    private void Dismiss(Action outcome)
    {
        _showing = null;
        Panel?.Hide();
        _pending.Add((_now, outcome));
    }

    private void Later(Action deliver) => _pending.Add((_now + LoadSeconds, deliver));

    private void DeliverDue()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due <= _now)
            {
                Action deliver = _pending[i].Deliver;
                _pending.RemoveAt(i--);
                deliver();
            }
        }
    }
}
