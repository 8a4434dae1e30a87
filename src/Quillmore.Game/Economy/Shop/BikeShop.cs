using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;
using Quillmore.Game.Services.Analytics;
using Quillmore.Game.Ui;
using Quillmore.Game.Ui.Screens;

namespace Quillmore.Game.Economy.Shop;

/// <summary>
/// The shop screen: the list of every bike and both helmets, the selected bike large at the top with
/// its values, and the buttons under it to buy the bike with gold or unlock it with adverts. Picking
/// an owned bike or helmet equips it; a helmet cannot be bought, only won.
/// </summary>
public sealed class BikeShop : Behaviour
{
    /// <summary>The equipped items are picked a moment after opening, once the list has its looks.</summary>
    public const float HighlightDelay = 0.1f;

    public const float DecorationTurnSeconds = 7f;
    public const int GoldPerAdvert = 30;

    private readonly ShopWidgets _widgets;
    private readonly ShopList _list;
    private readonly Catalogue _catalogue;
    private readonly Progress _progress;
    private readonly Purse _purse;
    private readonly BikeChoice _bikes;
    private readonly ShopAdverts _adverts;
    private readonly SoundEffects _sounds;
    private readonly IAnalytics _analytics;
    private int _shownBike;
    private BikeRecord _shownRecord;
    private int _chosenHelmet = PrefKeys.BasicHelmet;
    private TimedCall _highlight;

    public BikeShop(ShopWidgets widgets, Catalogue catalogue, Progress progress, Purse purse, BikeChoice bikes, ShopAdverts adverts,
        SoundEffects sounds, IAnalytics analytics)
    {
        _widgets = widgets;
        _catalogue = catalogue;
        _progress = progress;
        _purse = purse;
        _bikes = bikes;
        _adverts = adverts;
        _sounds = sounds;
        _analytics = analytics;
        _list = new ShopList(widgets.BikeEntries, widgets.HelmetEntries, catalogue, progress);
        _shownRecord = catalogue.Bike(0);
        adverts.UnlockPaid += AfterUnlockAdvert;
        adverts.GoldPaid += AfterGoldAdvert;
    }

    /// <summary>The owned bike just picked in the list, to be ridden from now on (already saved).</summary>
    public event Action<int>? BikeEquipped;

    /// <summary>An owned helmet was picked and saved as the one worn.</summary>
    public event Action? HelmetWorn;

    /// <summary>The shop's own back control was pressed.</summary>
    public event Action? CloseRequested;

    /// <summary>Every entry in list order: the bikes by index, then the basic and the gold helmet.</summary>
    public IReadOnlyList<ShopEntry> Entries => _list.Entries;

    /// <summary>The bike at the top, the last one picked, owned or not.</summary>
    public int ShownBike => _shownBike;

    public bool ShownBikeDimmed => _widgets.TopBike.Color == ShopEntry.Dimmed;

    public override void Awake()
    {
        _adverts.StartVideo();
        LoadEquipped();
    }

    /// <summary>The first opening: the decorations start turning, one each way, and the advert slots load.</summary>
    public override void Start()
    {
        Scene.Tweens.Sequence(_widgets.RaysBehind).RotateBy(-360f, DecorationTurnSeconds).SetLoops();
        Scene.Tweens.Sequence(_widgets.SparklesBehind).RotateBy(360f, DecorationTurnSeconds).SetLoops();
        _adverts.LoadSlots();
    }

    public void Open()
    {
        LoadEquipped();
        _list.RefreshBikes();
        _widgets.TopBike.GameObject.SetActive(false);
        _highlight.Cancel();
        _highlight = Schedule(HighlightDelay, HighlightEquipped);
    }

    /// <summary>The shop is closing: no late highlight, no cover left over it.</summary>
    public void Closed()
    {
        _highlight.Cancel();
        _adverts.HideCover();
    }

    public void RequestClose() => CloseRequested?.Invoke();

    /// <summary>A press on an entry, by its bike index or helmet id; the entry then shows it is the selected one.</summary>
    public void Press(int item)
    {
        if (_list.Find(item) is not { } entry)
        {
            Log($"the shop has no entry {item}");
            return;
        }

        Press(entry);
    }

    public void BuyShownBike()
    {
        int price = _shownRecord.EffectivePrice;

        // A purse exactly equal to the price is not enough.
        if (price >= _purse.Total)
        {
            return;
        }

        _progress.MarkBikeOwned(_shownBike);
        _purse.Spend(price);
        ShowGold();
        Press(_list.Bike(_shownBike));
        _sounds.Play(Sounds.BikeBuy);
        _analytics.Send("바이크 구매", ("BikeIndex", _shownBike), ("BikePrice", price), ("BikeBuyCount", 1));
    }

    public void WatchAdvertForBike() => _adverts.OfferUnlock();

    public void WatchAdvertForGold() => _adverts.OfferGold();

    private void Press(ShopEntry entry)
    {
        Log("actionSelect");
        if (entry.IsHelmet)
        {
            _list.RefreshHelmets();
            SelectHelmet(entry.Item);
        }
        else
        {
            SelectBike(entry.Item);
        }

        entry.ShowSelected(true);
    }

    /// <summary>Opening picks the equipped bike and the worn helmet again, as a press on their entries would.</summary>
    private void HighlightEquipped()
    {
        ShowGold();
        Press(_list.Bike(_shownBike));
        _widgets.TopBike.GameObject.SetActive(true);
        Press(_list.Helmet(_chosenHelmet));
    }

    private void LoadEquipped()
    {
        _shownBike = _bikes.SavedOrStarter();
        _shownRecord = _catalogue.Bike(_shownBike);
        int worn = _progress.Helmet;
        if (worn is not (PrefKeys.BasicHelmet or PrefKeys.GoldHelmet))
        {
            Log($"selectHelmet {worn} is no helmet; the shop shows the basic one");
            worn = PrefKeys.BasicHelmet;
        }

        if (worn == PrefKeys.BasicHelmet)
        {
            _widgets.TopHelmet.GameObject.SetActive(false);
        }

        _chosenHelmet = worn;
    }

    /// <summary>
    /// Shows a bike at the top; an owned one is equipped, one not owned offers its way to be had.
    /// The saved bike changes only for an owned one, so the equipped mark stays while browsing.
    /// </summary>
    private void SelectBike(int index)
    {
        bool owned = _progress.OwnsBike(index);
        _shownBike = index;
        ShowValues();
        _widgets.TopBike.Sprite = Sprites.BikePicture(index);
        _widgets.TopBike.Color = owned ? Rgba.White : ShopEntry.Dimmed;
        if (owned)
        {
            ShowOffer(buy: false, advert: false, noBuy: false);
            _progress.SelectBike(index);
            BikeEquipped?.Invoke(index);
            _list.Bike(index).ShowEquipped(true);
            _analytics.Send("바이크 선택", ("SelectBikeIndex", index));
        }
        else if (_shownRecord.UnlockedByAdverts)
        {
            ShowOffer(buy: false, advert: true, noBuy: false);
            _widgets.Offers.AdvertsLeft.Text = Formats.Plain(_progress.AdvertsStillNeeded(index, _shownRecord.ConditionValue));
        }
        else
        {
            // The test and the charge use the price of the day; the label always shows the list
            // price, and a bike on sale adds a tag with what it costs today.
            bool enough = _purse.Total > _shownRecord.EffectivePrice;
            ShopOfferWidgets offers = _widgets.Offers;
            ShowOffer(buy: enough, advert: false, noBuy: !enough);
            (enough ? offers.BuyCost : offers.NoBuyCost).Text = Formats.Money(_shownRecord.Price);
            (enough ? offers.BuySale : offers.NoBuySale).SetActive(_shownRecord.OnSale);
            (enough ? offers.BuySalePrice : offers.NoBuySalePrice).Text = _shownRecord.OnSale ? "NOW " + Formats.Plain(_shownRecord.SalePrice) : string.Empty;
        }

        _list.RefreshBikes();
    }

    /// <summary>A helmet shows over the bike (the gold one with its note); the inactive buy button keeps its state.</summary>
    private void SelectHelmet(int helmetId)
    {
        _chosenHelmet = helmetId;
        _widgets.Offers.Advert.SetActive(false);
        _widgets.Offers.Buy.SetActive(false);
        bool owned = _progress.OwnsHelmet(helmetId);
        _widgets.TopHelmet.Color = owned ? Rgba.White : ShopEntry.Dimmed;
        _list.Helmet(helmetId).ShowSelectionFor(owned);
        if (owned)
        {
            _progress.WearHelmet(helmetId);
            HelmetWorn?.Invoke();
        }

        bool gold = helmetId == PrefKeys.GoldHelmet;
        _widgets.HelmetInfo.SetActive(gold);
        _widgets.TopHelmet.GameObject.SetActive(gold);
        _list.RefreshHelmets();
    }

    private void ShowOffer(bool buy, bool advert, bool noBuy)
    {
        ShopOfferWidgets offers = _widgets.Offers;
        offers.Buy.SetActive(buy);
        offers.Advert.SetActive(advert);
        offers.NoBuy.SetActive(noBuy);
        offers.Owned.SetActive(!buy && !advert && !noBuy);
    }

    private void ShowValues()
    {
        _shownRecord = _catalogue.Bike(_shownBike);
        _widgets.TopName.Text = _shownRecord.Name ?? string.Empty;
        BikeValueLabels values = _widgets.Values;
        values.Hearts.Text = ": " + Formats.Plain(_shownRecord.Hearts);
        values.GoldPerCoin.Text = ": " + Formats.Plain(_shownRecord.GoldPerCoin);
        values.Magnet.Text = ": " + Formats.Plain(_shownRecord.MagnetTotalSeconds);
        values.Star.Text = ": " + Formats.Plain(_shownRecord.StarTotalSeconds);
    }

    /// <summary>The purse has already written the total into the shop's label; the shop logs it and bumps it.</summary>
    private void ShowGold()
    {
        Log("goldStr : " + _widgets.TotalGold.Text);
        Pulse.Bump(Scene.Tweens, _widgets.TotalGoldObject);
    }

    private void AfterUnlockAdvert()
    {
        _analytics.Send("샵 광고시청", ("UnlockADBike", _shownBike), ("UnlockADCount", 1));
        int left = Counter.Subtract(_progress.AdvertsStillNeeded(_shownBike, _shownRecord.ConditionValue), 1);
        _progress.SetAdvertsStillNeeded(_shownBike, left);
        _widgets.Offers.AdvertsLeft.Text = Formats.Plain(left);
        if (left > 0)
        {
            return;
        }

        _progress.MarkBikeOwned(_shownBike);
        Press(_list.Bike(_shownBike));
        _sounds.Play(Sounds.BikeBuy);
        _analytics.Send("샵 광고 해제 완료", ("UnlockADCompletedBike", _shownBike), ("UnlockADCompletedCount", 1));
    }

    private void AfterGoldAdvert()
    {
        _analytics.Send("샵 광고시청", ("UnlockADGold", 1));
        _purse.Add(GoldPerAdvert);
        ShowGold();
    }
}
