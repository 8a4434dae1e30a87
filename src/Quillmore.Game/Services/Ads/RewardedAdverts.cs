using Quillmore.Engine.Logging;

namespace Quillmore.Game.Services.Ads;

/// <summary>
/// The wiring every rewarded advert shares, in the shop and outside it: slots of the primary network
/// that log the network's events, report a failure, pay through their own callback and report their
/// close (so their owner loads the next one), and the video network as the fall-back when a slot is
/// not loaded. What a failure, a skip and a close mean is the owner's: it hands those in.
/// </summary>
public sealed class RewardedAdverts
{
    public const string RewardedPlacement = "rewardedVideo";

    private readonly IPrimaryAdNetwork _primary;
    private readonly IVideoAdNetwork _video;
    private readonly ILog _log;
    private readonly Action _failed;
    private readonly Action _skipped;
    private readonly Action _closed;

    /// <param name="failed">An advert could not be loaded or shown, or none was there to show: nothing is paid.</param>
    /// <param name="skipped">A video was skipped before its end: nothing is paid.</param>
    /// <param name="closed">A slot closed, paid or not: its owner loads a fresh one.</param>
    public RewardedAdverts(IPrimaryAdNetwork primary, IVideoAdNetwork video, ILog log, Action failed, Action skipped, Action closed)
    {
        _primary = primary;
        _video = video;
        _log = log;
        _failed = failed;
        _skipped = skipped;
        _closed = closed;
    }

    /// <summary>Makes a slot for an ad unit and starts loading it; a reward it earns is paid through <paramref name="pay"/>.</summary>
    public RewardedAd Load(string adUnitId, Action pay)
    {
        RewardedAd ad = _primary.CreateRewardedAd(adUnitId);
        ad.OnAdLoaded += (_, _) => _log.Write("HandleRewardedAdLoaded event received");
        ad.OnAdFailedToLoad += (_, error) => Failed("HandleRewardedAdFailedToLoad", error);
        ad.OnAdOpening += (_, _) => _log.Write("HandleRewardedAdOpening event received");
        ad.OnAdFailedToShow += (_, error) => Failed("HandleRewardedAdFailedToShow", error);
        ad.OnUserEarnedReward += (_, _) => pay();
        ad.OnAdClosed += (_, _) =>
        {
            _log.Write("HandleRewardedAdClosed event received");
            _closed();
        };
        ad.LoadAd(AdRequest.Default());
        return ad;
    }

    /// <summary>
    /// Shows the slot if it is loaded, else the video network's rewarded placement if it is ready
    /// (paying through <paramref name="videoPay"/> when watched to the end), else reports a failure.
    /// </summary>
    public void Offer(RewardedAd? slot, Action videoPay)
    {
        if (slot is not null && slot.IsLoaded())
        {
            slot.Show();
        }
        else if (_video.IsReady(RewardedPlacement))
        {
            ShowVideo(RewardedPlacement, videoPay);
        }
        else
        {
            _failed();
        }
    }

    /// <summary>Shows a placement of the video network; one watched to its end pays through <paramref name="pay"/>.</summary>
    public void ShowVideo(string placement, Action pay)
    {
        _video.Show(placement, result =>
        {
            switch (result)
            {
                case ShowResult.Failed:
                    _failed();
                    break;
                case ShowResult.Skipped:
                    _skipped();
                    _log.Write("Ad skipped. Son, I am dissapointed in you");
                    break;
                case ShowResult.Finished:
                    _log.Write("Ad Finished. Rewarding player...");
                    pay();
                    break;
            }
        });
    }

    private void Failed(string handler, AdErrorEventArgs error)
    {
        _failed();
        _log.Write(handler + " event received with message: " + error.Message);
    }
}
