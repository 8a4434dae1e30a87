using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Ui.Screens;

namespace Quillmore.Game.Economy.Shop;

/// <summary>
/// One entry of the shop's list, a bike or a helmet: it takes the look the shop gives it (owned or
/// not, equipped, selected) and shows its badge while the item is not owned.
/// </summary>
public sealed class ShopEntry
{
    /// <summary>Items from here on are helmets (by helmet id); below are bike indices.</summary>
    public const int FirstHelmetId = 100;

    /// <summary>The picture of something not owned is drawn in this dull tint.</summary>
    public static readonly Rgba Dimmed = new(113, 113, 56);

    private readonly ShopEntryWidgets _widgets;

    public ShopEntry(ShopEntryWidgets widgets, int item, ShopBadge badge)
    {
        _widgets = widgets;
        Item = item;
        Badge = badge;
        _widgets.Selection.GameObject.SetActive(false);
        ShowBadge();
    }

    /// <summary>The bike index or the helmet id the entry sells; also its control's argument.</summary>
    public int Item { get; }

    public bool IsHelmet => Item >= FirstHelmetId;

    /// <summary>The badge the entry carries while its item is not owned.</summary>
    public ShopBadge Badge { get; }

    /// <summary>Whether the entry has the owned look.</summary>
    public bool Owned { get; private set; }

    public ShopBadge ShownBadge => _widgets.Badge.GameObject.ActiveSelf ? Badge : ShopBadge.None;

    public bool ShowsEquipped => _widgets.Equipped.ActiveSelf;

    public bool ShowsSelected => _widgets.Selection.GameObject.ActiveSelf;

    /// <summary>Whether the selection frame (shown or not) has the owned look.</summary>
    public bool SelectionLooksOwned => _widgets.Selection.Sprite == Sprites.ShopFrameLight;

    public static ShopBadge BadgeOf(BikeRecord bike)
    {
        ArgumentNullException.ThrowIfNull(bike);
        return bike.OnSale ? ShopBadge.Sale : bike.UnlockedByAdverts ? ShopBadge.Advert : ShopBadge.None;
    }

    public static ShopBadge BadgeOfHelmet(int helmetId) => helmetId == PrefKeys.GoldHelmet ? ShopBadge.DaySeven : ShopBadge.None;

    /// <summary>Owned: bright frame, full colour, no badge. Not owned: dark frame, dimmed, badge, and no equipped mark.</summary>
    public void ShowOwned(bool owned)
    {
        Owned = owned;
        _widgets.Frame.Sprite = owned ? Sprites.ShopFrameOn : Sprites.ShopFrameOff;
        _widgets.Picture.Color = owned ? Rgba.White : Dimmed;
        if (owned)
        {
            _widgets.Badge.GameObject.SetActive(false);
        }
        else
        {
            ShowBadge();
        }
    }

    /// <summary>The equipped mark; the equipped entry is also where the keyboard's focus starts in the shop.</summary>
    public void ShowEquipped(bool equipped)
    {
        _widgets.Equipped.SetActive(equipped);
        _widgets.Root.GetRequired<UiButton>().IsMain = equipped;
    }

    public void ShowSelectionFor(bool owned) => _widgets.Selection.Sprite = owned ? Sprites.ShopFrameLight : Sprites.ShopFrameLight2;

    public void ShowSelected(bool selected) => _widgets.Selection.GameObject.SetActive(selected);

    private void ShowBadge()
    {
        ShowEquipped(false);
        _widgets.Badge.GameObject.SetActive(Badge != ShopBadge.None);
        _widgets.Badge.Sprite = Badge switch
        {
            ShopBadge.Sale => Sprites.ShopBadgeSale,
            ShopBadge.Advert => Sprites.ShopBadgeAdvert,
            ShopBadge.DaySeven => Sprites.ShopBadgeDay7,
            _ => _widgets.Badge.Sprite,
        };
    }
}
