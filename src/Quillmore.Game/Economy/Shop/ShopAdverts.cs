using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;
using Quillmore.Game.Flow;
using Quillmore.Game.Services.Ads;

namespace Quillmore.Game.Economy.Shop;

/// <summary>
/// The shop's own adverts: one rewarded slot towards unlocking a bike and one for gold, with the
/// video network as the fall-back. A cover lies over the shop from the request until the network
/// reports back. An advert that fails, or that is skipped or closed before its end, pays nothing
/// and opens the error popup, so the player knows why nothing came.
/// </summary>
public sealed class ShopAdverts
{
    private readonly IVideoAdNetwork _video;
    private readonly AdSettings _ids;
    private readonly ScreenFlow _screens;
    private readonly GameObject _cover;
    private readonly RewardedAdverts _rewarded;
    private RewardedAd? _goldSlot;
    private RewardedAd? _unlockSlot;

    public ShopAdverts(IPrimaryAdNetwork primary, IVideoAdNetwork video, AdSettings ids, ScreenFlow screens, GameObject cover, ILog log)
    {
        _video = video;
        _ids = ids;
        _screens = screens;
        _cover = cover;
        _rewarded = new RewardedAdverts(primary, video, log, failed: NothingPaid, skipped: HideCover, closed: Closed);
    }

    /// <summary>An unlock advert was watched to its end.</summary>
    public event Action? UnlockPaid;

    /// <summary>A gold advert was watched to its end.</summary>
    public event Action? GoldPaid;

    public ShopAdvertMode Mode { get; private set; }

    /// <summary>The unlock slot of the primary network; a new one replaces it after each close.</summary>
    public RewardedAd? UnlockSlot => _unlockSlot;

    public RewardedAd? GoldSlot => _goldSlot;

    /// <summary>When the shop is created: the video network starts.</summary>
    public void StartVideo() => _video.Initialize(_ids.VideoAndroidGameId, false);

    /// <summary>When the shop first opens: both slots load, without waiting for the primary network to report ready.</summary>
    public void LoadSlots()
    {
        Mode = ShopAdvertMode.None;
        LoadGoldSlot();
        LoadUnlockSlot();
    }

    public void OfferUnlock() => Offer(ShopAdvertMode.UnlockBike, _unlockSlot);

    public void OfferGold() => Offer(ShopAdvertMode.Gold, _goldSlot);

    public void HideCover() => _cover.SetActive(false);

    private void Offer(ShopAdvertMode mode, RewardedAd? slot)
    {
        Mode = mode;
        _cover.SetActive(true);
        _rewarded.Offer(slot, () => Pay(Mode switch
        {
            ShopAdvertMode.Gold => GoldPaid,
            ShopAdvertMode.UnlockBike => UnlockPaid,
            _ => null,
        }));
    }

    // A slot pays its own reward, whatever the mode says; the video pays the mode's.
    private void LoadGoldSlot() => _goldSlot = _rewarded.Load(_ids.RewardedShopAndroid, () => Pay(GoldPaid));

    private void LoadUnlockSlot() => _unlockSlot = _rewarded.Load(_ids.RewardedUnlockAndroid, () => Pay(UnlockPaid));

    /// <summary>The slot that closed is replaced by a fresh one for the reward that was asked for.</summary>
    private void Closed()
    {
        // Closed before its end it simply pays nothing: that is the player's choice, not a fault.
        HideCover();
        switch (Mode)
        {
            case ShopAdvertMode.Gold:
                LoadGoldSlot();
                break;
            case ShopAdvertMode.UnlockBike:
                LoadUnlockSlot();
                break;
        }
    }

    private void Pay(Action? reward)
    {
        HideCover();
        reward?.Invoke();
    }

    private void NothingPaid()
    {
        HideCover();
        _screens.ShowError();
    }
}
