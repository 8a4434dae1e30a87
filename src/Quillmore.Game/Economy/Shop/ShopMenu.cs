using Quillmore.Game.Art;
using Quillmore.Game.Flow;
using Quillmore.Game.Rider;

namespace Quillmore.Game.Economy.Shop;

/// <summary>
/// The shop from the main screen's side: opening and closing it, and the bike and helmet it equips
/// passed on to rides and to the rider. The panel's select control goes back to the main screen with
/// the shop's menu state kept, so the next back key closes the shop properly.
/// </summary>
public sealed class ShopMenu
{
    private readonly ScreenFlow _screens;
    private readonly BikeShop _shop;
    private readonly BikePanel _panel;
    private readonly BikeChoice _bikes;
    private readonly Player _rider;
    private readonly Purse _purse;
    private readonly SoundEffects _sounds;

    public ShopMenu(ScreenFlow screens, BikeShop shop, BikePanel panel, BikeChoice bikes, Player rider, Purse purse, SoundEffects sounds)
    {
        _screens = screens;
        _shop = shop;
        _panel = panel;
        _bikes = bikes;
        _rider = rider;
        _purse = purse;
        _sounds = sounds;
        screens.OnBack(MenuState.Shop, Close);
        shop.CloseRequested += Close;
        shop.BikeEquipped += Equip;
        shop.HelmetWorn += rider.Looks.UpdateHelmet;
    }

    public void Open()
    {
        _bikes.Browsed = _bikes.Index;
        _screens.Enter(MenuState.Shop);
        _panel.Show();
        _sounds.Play(Sounds.Click);
        _shop.Open();
    }

    /// <summary>Back to the main screen, whose purse now shows what was spent or earned in the shop.</summary>
    public void Close()
    {
        _shop.Closed();
        _screens.Enter(MenuState.Main);
        _purse.Refresh();
        _sounds.Play(Sounds.Click2);
    }

    /// <summary>The panel's bike is ridden from now on; the main screen shows while the shop's state stays.</summary>
    public void RideBrowsed()
    {
        _screens.Show(Screen.Main);
        _bikes.EquipBrowsed(_rider);
        _sounds.Play(Sounds.BikeSelect);
    }

    /// <summary>The list equips a bike, which the panel then browses (and shows, so that it sells what it shows).</summary>
    private void Equip(int index)
    {
        _bikes.Equip(index, _rider);
        _panel.Follow();
        _sounds.Play(Sounds.BikeSelect);
    }
}
