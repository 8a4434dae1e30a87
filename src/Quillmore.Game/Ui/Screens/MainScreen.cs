using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The main screen: best time and purse on top, the title, the big start control, the menu row.</summary>
public static class MainScreen
{
    private const float MenuRowY = 1130f;
    private const float MenuButtonSize = 124f;
    private static readonly Rgba ShopTint = Rgba.Hex(0xFF8A3D);
    private static readonly Rgba OfflineTint = Rgba.Hex(0x2BB3C0);
    private static readonly Rgba SettingsTint = Rgba.Hex(0x6C7BFF);

    public static MainScreenWidgets Build(UiBuilder ui, GameObject canvas)
    {
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.Main));

        ui.Image(screen, "TopBar", 360f, 70f, 690f, 104f, Sprites.PanelDark, Palette.Bar);
        ui.Decoration(screen, "BestIcon", 72f, 70f, 68f, 68f, Sprites.IconTrophy);
        ui.Text(screen, "BestCaption", 190f, 44f, 180f, 30f, "BEST", 24f, Palette.Muted, TextAlign.Left);
        Label best = ui.Reported.Add(ui.Text(screen, ObjectNames.MainBest, 190f, 84f, 180f, 50f, "00000", 44f, Palette.Text, TextAlign.Left));

        GameObject purse = ui.Reported.Add(ui.Group(screen, ObjectNames.MainPurse, 560f, 70f));
        ui.Decoration(purse, "GoldIcon", -92f, 0f, 68f, 68f, Sprites.IconCoin);
        Label total = ui.Reported.Add(ui.Text(purse, ObjectNames.MainTotalGold, 36f, 2f, 190f, 56f, "00000", 46f, Palette.Gold));

        ui.Decoration(screen, "TitlePlate", 360f, 290f, 640f, 230f, Sprites.Logo);
        ui.Text(screen, "Subtitle", 360f, 424f, 620f, 40f, "RIDE. DODGE. SURVIVE.", 30f, Palette.Text, outline: true);
        ui.Decoration(screen, "TitleBike", 360f, 640f, 440f, 440f, Sprites.TitleBike);

        ui.Button(screen, "StartButton", 360f, 940f, 460f, 150f, Sprites.ButtonGreen, Operations.GameStart,
            "PLAY", Sprites.IconPlay, captionSize: 68f, main: true);

        MenuButton(ui, screen, "ShopButton", 144f, Sprites.IconShop, ShopTint, "SHOP", Operations.ShopOpen);
        MenuButton(ui, screen, "OffRewardButton", 288f, Sprites.IconClock, OfflineTint, "OFFLINE", Operations.OfflineRewardOpen);
        MenuButton(ui, screen, "RankButton", 432f, Sprites.IconTrophy, Rgba.White, "RANK", Operations.Rank);
        MenuButton(ui, screen, "SettingButton", 576f, Sprites.IconGear, SettingsTint, "SETTINGS", Operations.SettingsOpen);
        return new MainScreenWidgets(screen, best, total, purse, total.GameObject.AddComponent(new NumberCounter(total)));
    }

    private static void MenuButton(UiBuilder ui, GameObject screen, string name, float x, string icon, Rgba tint,
        string caption, string operation)
    {
        GameObject button = ui.RoundButton(screen, name, x, MenuRowY, MenuButtonSize, operation, icon);

        // The pale icons need colour to stand out on the white round buttons.
        button.FindChild(name + "_Icon")!.GetRequired<UiImage>().Color = tint;
        ui.Text(screen, name + "_Caption", x, MenuRowY + 88f, 150f, 34f, caption, 24f, Palette.Text, outline: true);
    }
}
