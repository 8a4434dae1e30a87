/*
 * Holds the state of one slot and forwards LoadAd and Show to the network behind it, which sets
 * Loaded and Shown and reports back through the internal Raise methods. RewardedAdverts subscribes
 * before it calls LoadAd, and its owner makes a new slot after a close.
 */
namespace Quillmore.Game.Services.Ads;

/// <summary>
/// One rewarded advertisement slot of the primary network: load it ahead, show it once, and hear back
/// through its events (always on the game's main thread).
/// </summary>
public sealed class RewardedAd
{
    private readonly IAdPlayer _network;

    internal RewardedAd(IAdPlayer network, string adUnitId)
    {
        _network = network;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }
    public bool Loaded { get; internal set; }
    internal bool Shown { get; set; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    /// <summary>
    /// Raised only when the advertisement ran its full length, and before OnAdClosed, so the reward
    /// is paid before the owner replaces the slot.
    /// </summary>
    public event EventHandler<RewardEventArgs>? OnUserEarnedReward;
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest request) => _network.Load(this);

    /// <summary>
    /// Loaded stays true after showing, so Shown is what keeps a used slot from being offered
    /// again.
    /// </summary>
    public bool IsLoaded() => Loaded && !Shown;

    public void Show() => _network.Show(this);

    internal void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    internal void RaiseFailedToLoad(string message) => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(message));

    internal void RaiseOpening() => OnAdOpening?.Invoke(this, EventArgs.Empty);

    internal void RaiseFailedToShow(string message) => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(message));

    internal void RaiseEarned() => OnUserEarnedReward?.Invoke(this, new RewardEventArgs("coins", 1));

    internal void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
