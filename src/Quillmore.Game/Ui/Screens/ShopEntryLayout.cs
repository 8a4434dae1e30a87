using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>One entry of the shop's list: a control carrying its item (a bike index or a helmet id) as its argument.</summary>
public static class ShopEntryLayout
{
    public static ShopEntryWidgets Build(UiBuilder ui, GameObject parent, string name, float x, float y, int item, string picture)
    {
        float size = ShopScreen.EntrySize;
        GameObject root = ui.Button(parent, name, x, y, size, size, Sprites.ShopFrameOff, Operations.ShopSelect, argument: item);
        UiImage frame = root.GetRequired<UiImage>();
        UiImage character = ui.Decoration(root, "chracter", 0f, 2f, size * 0.86f, size * 0.86f, picture).GetRequired<UiImage>();
        UiImage badge = ui.Decoration(root, "badge", size * 0.06f, -size * 0.4f, size * 0.86f, size * 0.34f, Sprites.ShopBadgeSale).GetRequired<UiImage>();
        GameObject equip = ui.Decoration(root, "equip", size * 0.33f, size * 0.33f, size * 0.36f, size * 0.36f, Sprites.ShopEquipped);
        UiImage select = ui.Decoration(root, "select", 0f, 0f, size * 1.12f, size * 1.12f, Sprites.ShopFrameLight).GetRequired<UiImage>();
        return new ShopEntryWidgets(root, frame, character, badge, equip, select);
    }

    /// <summary>
    /// The badge's ribbon for the text size: its words are painted at a share of its height, so it
    /// grows with the text, up to a little wider than the entry.
    /// </summary>
    public static void SizeBadge(ShopEntryWidgets entry, float textScale)
    {
        ArgumentNullException.ThrowIfNull(entry);
        float size = ShopScreen.EntrySize;
        float grow = Math.Clamp(textScale, 1f, BadgeGrowth);
        Place.At(entry.Badge.GameObject, size * 0.06f * (2f - grow), -size * (0.4f + 0.04f * (grow - 1f)), size * 0.86f * grow, size * 0.34f * grow);
    }

    // A ribbon grown further would hide the bike it names.
    private const float BadgeGrowth = 1.3f;
}
