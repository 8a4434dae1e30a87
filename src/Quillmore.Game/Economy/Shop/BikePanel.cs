using Quillmore.Engine.Logging;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Game.Ui.Screens;

namespace Quillmore.Game.Economy.Shop;

/// <summary>
/// The arrow panel in the shop: steps through the first ten bikes, shows one with its values, and
/// offers to ride it (once bought here) or to buy it. It keeps its own record of what it sold, apart
/// from the shop's list, and a purchase here does not equip the bike.
/// </summary>
public sealed class BikePanel
{
    /// <summary>The arrows go round the first this many bikes.</summary>
    public const int RingSize = 10;

    private readonly BikePanelWidgets _widgets;
    private readonly Catalogue _catalogue;
    private readonly BikeChoice _bikes;
    private readonly Progress _progress;
    private readonly Purse _purse;
    private readonly SoundEffects _sounds;
    private readonly ILog _log;
    private int _shown = -1;

    public BikePanel(BikePanelWidgets widgets, Catalogue catalogue, BikeChoice bikes, Progress progress, Purse purse, SoundEffects sounds, ILog log)
    {
        _widgets = widgets;
        _catalogue = catalogue;
        _bikes = bikes;
        _progress = progress;
        _purse = purse;
        _sounds = sounds;
        _log = log;
    }

    /// <summary>The panel's picture; a bike past the ring keeps the one it had.</summary>
    public string Picture => _widgets.Picture.Sprite;

    private int Ring => Math.Min(RingSize, _catalogue.Count);

    /// <summary>
    /// Shows the browsed bike when it is not the one shown (the shop's list equipped another), so that
    /// the bike the panel shows is always the one its buy control prices, charges and grants.
    /// </summary>
    public void Follow()
    {
        if (_bikes.Browsed != _shown)
        {
            Show();
        }
    }

    /// <summary>The browsed bike's picture, values and controls.</summary>
    public void Show()
    {
        _shown = _bikes.Browsed;
        if (_bikes.Browsed < Ring)
        {
            _widgets.Picture.Sprite = Sprites.BikePicture(_bikes.Browsed);
        }

        ShowValues();
    }

    /// <summary>From the first bike to the last of the ring; from past the ring one down.</summary>
    public void Left()
    {
        int at = _bikes.Browsed;
        _bikes.Browsed = at == 0 ? Ring - 1 : at - 1;
        Stepped();
    }

    /// <summary>From the last of the ring to the first; past the ring one up, and round from the last bike.</summary>
    public void Right()
    {
        int at = _bikes.Browsed;
        _bikes.Browsed = at == Ring - 1 || at + 1 >= _catalogue.Count ? 0 : at + 1;
        Stepped();
    }

    /// <summary>Buys the bike shown for the panel when the purse holds more than its price.</summary>
    public void Buy()
    {
        int price = _catalogue.Bike(_shown).EffectivePrice;
        if (price >= _purse.Shown)
        {
            return;
        }

        _progress.MarkPanelOwned(_shown);
        _purse.Spend(price);
        ShowValues();
        _sounds.Play(Sounds.BikeBuy);
    }

    private void Stepped()
    {
        Show();
        _sounds.Play(Sounds.Scroll);
    }

    private void ShowValues()
    {
        BikeRecord bike = _catalogue.Bike(_bikes.Browsed);
        BikeValueLabels values = _widgets.Values;
        values.Hearts.Text = Formats.Plain(bike.Hearts);
        values.GoldPerCoin.Text = Formats.Plain(bike.GoldPerCoin);
        values.Magnet.Text = Formats.Plain(bike.MagnetTotalSeconds);
        values.Star.Text = Formats.Plain(bike.StarTotalSeconds);
        if (_progress.PanelOwnsBike(_bikes.Browsed))
        {
            _widgets.Select.SetActive(true);
            _widgets.Buy.SetActive(false);
            _widgets.NoBuy.SetActive(false);
            return;
        }

        int price = bike.EffectivePrice;
        _widgets.BuySale.SetActive(bike.OnSale);
        _widgets.NoBuySale.SetActive(bike.OnSale);
        _log.Write("total gold : " + Formats.Plain(_purse.Shown));
        _log.Write("total bikePrice : " + Formats.Plain(price));
        _widgets.Select.SetActive(false);

        // A purse exactly equal to the price is not enough.
        bool enough = _purse.Shown > price;
        _widgets.Buy.SetActive(enough);
        _widgets.NoBuy.SetActive(!enough);
        (enough ? _widgets.BuyCost : _widgets.NoBuyCost).Text = Formats.Plain(price);
    }
}
