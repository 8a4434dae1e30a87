/*
 * Loads, shows and pays out the adverts of two networks, with adModeState as the link between a
 * request and its reward. initAds fills the three slots of the primary network once it has
 * initialised; a caller then sets adModeState and shows a slot, or turns to the video network when
 * the slot is not loaded. Both networks pay through PayReward, which picks the reward by
 * adModeState, and the close handlers load the next advert. The mode must therefore be set before
 * showing and stay put until the advert has closed.
 */
using Quillmore.Game.Services.Ads;

namespace Quillmore.Game.Game;

/// <summary>
/// The controller's advertisements: two rewarded slots (continue, doubled offline reward) and the
/// interstitial of the primary network, with the video network as the fall-back, and the dispatch of
/// each reward by <see cref="adModeState"/>.
/// </summary>
public sealed partial class GameManager
{
    public string videoAds_androidGameID = string.Empty;
    public string videoAds_iOSGameID = string.Empty;
    public readonly string videoAds_rewardedVideoIndex = "rewardedVideo";
    public readonly string videoAds_skipVideoIndex = "video";
    public string rewarded_continue_androidID = string.Empty;
    public string rewarded_continue_iosID = string.Empty;
    public string rewarded_offline_androidID = string.Empty;
    public string rewarded_offline_iosID = string.Empty;
    public string fullscreen_androidID = string.Empty;
    public string fullscreen_iosID = string.Empty;
    public RewardedAd? rewardContinueAd;
    public RewardedAd? rewardOfflineAd;
    public InterstitialAd? interstitial;

    public void initVideoAds() => _video.Initialize(videoAds_androidGameID, false);

    public void initAds() => _primary.Initialize(status =>
    {
        foreach ((string adapter, string state) in status)
        {
            Log("Adapter status : " + adapter + " : " + state);
        }

        // The slots are filled inside the callback, so they stay null until the network has
        // initialised, and actionContinue and playTimeCheck take the video network until then.
        CreateAndLoadContinueRewardedAd();
        CreateAndLoadOfflineRewardedAd();
        RequestInterstitial();
    });

    public void CreateAndLoadContinueRewardedAd() => rewardContinueAd = CreateAndLoadRewarded(rewarded_continue_androidID);

    public void CreateAndLoadOfflineRewardedAd() => rewardOfflineAd = CreateAndLoadRewarded(rewarded_offline_androidID);

    public void RequestInterstitial()
    {
        // Each request replaces the slot with a new interstitial. Its close handler is attached
        // before loading and calls this method again, so a closed advert is followed by the next
        // load.
        interstitial = _primary.CreateInterstitialAd(fullscreen_androidID);
        interstitial.OnAdClosed += HandleOnAdClosed;
        interstitial.LoadAd(AdRequest.Default());
    }

    public void ShowRewardedAd()
    {
        // Any other mode shows nothing, and neither does a slot that is still null, so a caller
        // that wants a fall-back has to check the slot first.
        switch (adModeState)
        {
            case AdMenuMode.OffReward:
                rewardOfflineAd?.Show();
                break;
            case AdMenuMode.Continue:
                rewardContinueAd?.Show();
                break;
        }
    }

    /// <summary>Shows the video network's rewarded placement; callers pass an empty zone.</summary>
    public void ShowVideoAd(string zone)
    {
        // The placement is fixed, whatever the zone. A player waiting for a reward gets the error
        // popup when no video is ready.
        if (_video.IsReady(videoAds_rewardedVideoIndex))
        {
            _video.Show(videoAds_rewardedVideoIndex, AdCallbackhandler);
        }
        else
        {
            UI_Popup_Error.SetActive(true);
        }
    }

    public void ShowSkipVideoAd(string zone)
    {
        // With no video ready nothing opens, unlike ShowVideoAd: no reward hangs on this one, so
        // the player has nothing to be told.
        if (_video.IsReady(videoAds_skipVideoIndex))
        {
            _video.Show(videoAds_skipVideoIndex, AdCallbackhandler);
        }
    }

    public void AdCallbackhandler(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                UI_Popup_Error.SetActive(true);
                break;
            case ShowResult.Skipped:
                Log("Ad skipped. Son, I am dissapointed in you");
                break;
            case ShowResult.Finished:
                Log("Ad Finished. Rewarding player...");
                // Only a finished video pays. After playTimeCheck the mode is GameEndSkipAD, which
                // PayReward does not match, so that video ends without a reward.
                PayReward();
                break;
        }
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args) => Log("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        UI_Popup_Error.SetActive(true);
        Log("HandleRewardedAdFailedToLoad event received with message: " + args.Message);
    }

    public void HandleRewardedAdOpening(object? sender, EventArgs args) => Log("HandleRewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args)
    {
        UI_Popup_Error.SetActive(true);
        Log("HandleRewardedAdFailedToShow event received with message: " + args.Message);
    }

    /// <summary>
    /// PayReward leaves adModeState as it is, so the close handler can still tell which slot to
    /// load again.
    /// </summary>
    public void HandleUserEarnedReward(object? sender, Reward args) => PayReward();

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        Log("HandleRewardedAdClosed event received");
        switch (adModeState)
        {
            case AdMenuMode.OffReward:
                CreateAndLoadOfflineRewardedAd();
                break;
            case AdMenuMode.Continue:
                CreateAndLoadContinueRewardedAd();
                break;
        }
    }

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        Log("HandleAdClosed event received");
        RequestInterstitial();
    }

    /// <summary>
    /// Both rewarded slots share these handlers, which go by adModeState and not by the sender.
    /// They are attached before LoadAd so that an early result is not missed.
    /// </summary>
    private RewardedAd CreateAndLoadRewarded(string adUnitId)
    {
        RewardedAd ad = _primary.CreateRewardedAd(adUnitId);
        ad.OnAdLoaded += HandleRewardedAdLoaded;
        ad.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        ad.OnAdOpening += HandleRewardedAdOpening;
        ad.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        ad.OnUserEarnedReward += HandleUserEarnedReward;
        ad.OnAdClosed += HandleRewardedAdClosed;
        ad.LoadAd(AdRequest.Default());
        return ad;
    }

    private void PayReward()
    {
        switch (adModeState)
        {
            case AdMenuMode.OffReward:
                offrewardAfterAD();
                break;
            case AdMenuMode.Continue:
                continueAfterAD();
                break;
        }
    }

    /// <summary>
    /// Must run before initVideoAds and initAds, which take the identifiers from these fields.
    /// </summary>
    private void AssignAdIdentifiers(AdSettings settings)
    {
        videoAds_androidGameID = settings.VideoAndroidGameId;
        videoAds_iOSGameID = settings.VideoIosGameId;
        rewarded_continue_androidID = settings.RewardedContinueAndroid;
        rewarded_continue_iosID = settings.RewardedContinueIos;
        rewarded_offline_androidID = settings.RewardedOfflineAndroid;
        rewarded_offline_iosID = settings.RewardedOfflineIos;
        fullscreen_androidID = settings.FullscreenAndroid;
        fullscreen_iosID = settings.FullscreenIos;
    }
}
