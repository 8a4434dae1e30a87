using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The main screen: best time and purse along the top, the title with the bike, the big start
/// control and the menu row. Landscape puts the title and bike beside the controls; portrait stacks them.
/// </summary>
public static class MainScreen
{
    public const float TopBarHeight = 104f;
    private const float MenuRowY = 1130f;
    private const float MenuButtonSize = 102f;

    // Five round controls under PLAY, none reaching past its ends (so none is "left" or "right" of it).
    private const float MenuPitch = 112f;

    // With larger text the menu takes two rows, its controls further apart for their larger captions.
    private const float WideMenuPitch = 190f;
    private const float MenuRowStep = 150f;
    private static readonly Rgba ShopTint = Rgba.Hex(0xFF8A3D);
    private static readonly Rgba OfflineTint = Rgba.Hex(0x2BB3C0);
    private static readonly Rgba SettingsTint = Rgba.Hex(0x6C7BFF);
    private static readonly Rgba RidesTint = Rgba.Hex(0xE0559B);

    public static MainScreenWidgets Build(UiBuilder ui, GameObject canvas)
    {
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.Main));

        GameObject bar = ui.Image(screen, "TopBar", 360f, 70f, 690f, TopBarHeight, Sprites.PanelDark, Palette.Bar);
        ui.Decoration(screen, "BestIcon", 72f, 70f, 68f, 68f, Sprites.IconTrophy);
        ui.Text(screen, "BestCaption", 190f, 44f, 180f, 30f, "BEST", 24f, Palette.Muted, TextAlign.Left);
        Label best = ui.Reported.Add(ui.Text(screen, ObjectNames.MainBest, 190f, 84f, 180f, 50f, "00000", 44f, Palette.Text, TextAlign.Left));

        GameObject purse = ui.Reported.Add(ui.Group(screen, ObjectNames.MainPurse, 560f, 70f));
        ui.Decoration(purse, "GoldIcon", -92f, 0f, 68f, 68f, Sprites.IconCoin);
        Label total = ui.Reported.Add(ui.Text(purse, ObjectNames.MainTotalGold, 36f, 2f, 190f, 56f, "00000", 46f, Palette.Gold));

        Block hero = ui.Block(screen, "Hero", new UiBox(40f, 175f, 640f, 685f));
        ui.Decoration(hero.Root, "TitlePlate", 360f, 290f, 640f, 230f, Sprites.Logo);
        ui.Text(hero.Root, "Subtitle", 360f, 424f, 620f, 40f, "RIDE. DODGE. SURVIVE.", 30f, Palette.Text, outline: true);
        ui.Decoration(hero.Root, "TitleBike", 360f, 640f, 440f, 440f, Sprites.TitleBike);

        Block controls = ui.Block(screen, "Controls", new UiBox(60f, 860f, 600f, 380f));
        ui.Button(controls.Root, "StartButton", 360f, 940f, 460f, 150f, Sprites.ButtonGreen, Operations.GameStart,
            "PLAY", Sprites.IconPlay, captionSize: 68f, main: true);
        (GameObject Button, GameObject Caption)[] menu =
        [
            MenuButton(ui, controls.Root, "ShopButton", 360f - 2f * MenuPitch, Sprites.IconShop, ShopTint, "SHOP", Operations.ShopOpen),
            MenuButton(ui, controls.Root, "OffRewardButton", 360f - MenuPitch, Sprites.IconClock, OfflineTint, "OFFLINE", Operations.OfflineRewardOpen),
            MenuButton(ui, controls.Root, "RankButton", 360f, Sprites.IconTrophy, Rgba.White, "RANK", Operations.Rank),
            MenuButton(ui, controls.Root, "RidesButton", 360f + MenuPitch, Sprites.IconRides, RidesTint, "RIDES", Operations.RidesOpen),
            MenuButton(ui, controls.Root, "SettingButton", 360f + 2f * MenuPitch, Sprites.IconGear, SettingsTint, "SETTINGS", Operations.SettingsOpen),
        ];

        ui.Layouts.Add(size =>
        {
            TopBar(size, bar, purse);
            controls.Design = PlaceMenu(menu, size.TextScale);
            UiBox body = Body(size);
            if (size.IsLandscape)
            {
                hero.PlaceIn(body.LeftPart(0.55f), 1.1f);
                controls.PlaceIn(body.RightPart(0.45f), 1.1f);
            }
            else
            {
                // The menu's second row, with larger text, takes room from the title.
                float share = size.TextScale > 1f ? 0.5f : 0.38f;
                hero.PlaceIn(body.TopPart(1f - share), 1.1f);
                controls.PlaceIn(body.BottomPart(share), 1.1f);
            }
        });
        return new MainScreenWidgets(screen, best, total, purse, total.GameObject.AddComponent(new NumberCounter(total)));
    }

    /// <summary>The bar across the top: best time on the left (where it was built), the purse on the right.</summary>
    public static void TopBar(CanvasSize size, GameObject bar, GameObject purse)
    {
        ArgumentNullException.ThrowIfNull(purse);
        Place.At(bar, size.CentreX, 70f, size.Width - 30f, TopBarHeight);
        Place.At(purse, size.Width - 160f, purse.LocalPosition.Y);
    }

    /// <summary>The canvas under the top bar, no wider than a wide screen's middle.</summary>
    public static UiBox Body(CanvasSize size) => Place.Whole(size).Below(130f).Inset(20f, 10f).AtMostWide(1600f);

    /// <summary>
    /// The menu's five controls in one row; with larger text, in two rows with room for the larger
    /// captions (three, then two), the controls' block made taller to hold them. Returns the block's design.
    /// </summary>
    private static UiBox PlaceMenu((GameObject Button, GameObject Caption)[] menu, float textScale)
    {
        bool twoRows = textScale > 1f;
        for (int i = 0; i < menu.Length; i++)
        {
            int row = twoRows && i >= 3 ? 1 : 0;
            float x = twoRows ? 360f + (row == 0 ? i - 1 : i - 3.5f) * WideMenuPitch : 360f + (i - 2) * MenuPitch;
            float y = MenuRowY + row * MenuRowStep;
            float pitch = twoRows ? WideMenuPitch : MenuPitch;
            Place.At(menu[i].Button, x, y);
            Place.At(menu[i].Caption, x, y + 78f, pitch - 2f, 34f);
        }

        return twoRows ? new UiBox(60f, 860f, 600f, 380f + MenuRowStep) : new UiBox(60f, 860f, 600f, 380f);
    }

    private static (GameObject Button, GameObject Caption) MenuButton(UiBuilder ui, GameObject parent, string name, float x, string icon, Rgba tint,
        string caption, string operation)
    {
        GameObject button = ui.RoundButton(parent, name, x, MenuRowY, MenuButtonSize, operation, icon);

        // The pale icons need colour to stand out on the white round buttons.
        button.FindChild(name + "_Icon")!.GetRequired<UiImage>().Color = tint;
        Label text = ui.Text(parent, name + "_Caption", x, MenuRowY + 78f, MenuPitch - 2f, 34f, caption, 22f, Palette.Text, outline: true);
        return (button, text.GameObject);
    }
}
