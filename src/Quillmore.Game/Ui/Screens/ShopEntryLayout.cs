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
}
