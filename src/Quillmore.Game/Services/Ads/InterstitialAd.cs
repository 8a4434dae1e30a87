/*
 * A single-use slot that forwards loading and showing to its network, which sets Loaded and Shown
 * and raises the close.
 */
namespace Quillmore.Game.Services.Ads;

/// <summary>The primary network's full-screen advertisement between rides; it pays nothing.</summary>
public sealed class InterstitialAd
{
    private readonly IAdPlayer _network;

    internal InterstitialAd(IAdPlayer network, string adUnitId)
    {
        _network = network;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }
    public bool Loaded { get; internal set; }
    internal bool Shown { get; set; }

    /// <summary>
    /// Also raised when showing fails after opening, so the owner still loads a replacement.
    /// </summary>
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest request) => _network.Load(this);

    public bool IsLoaded() => Loaded && !Shown;

    public void Show() => _network.Show(this);

    internal void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
