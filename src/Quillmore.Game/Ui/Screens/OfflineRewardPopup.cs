using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;
using Quillmore.Game.Rewards;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The offline reward: what has accrued while away, the level with its gold an hour (and the badge
/// at the top level), the upgrade with its price, and the two ways to collect.
/// </summary>
public static class OfflineRewardPopup
{
    private const float StatsY = 716f;
    private const float StatWidth = 264f;
    private const float StatHeight = 124f;
    private static readonly UiBox TallDesign = new(40f, 180f, 640f, 900f);
    private static readonly UiBox WideDesign = new(-200f, 330f, 1120f, 620f);

    public static (GameObject Popup, OfflineRewardWidgets Widgets) Build(UiBuilder ui, GameObject canvas)
    {
        PopupFrame popup = PopupFrame.Build(ui, canvas, ObjectNames.OfflineRewardPopup, TallDesign, WideDesign);
        GameObject f = popup.Frame.Root;

        // Tall: one column. Wide: what was earned on the left, the level and the ways to collect on the right.
        Arrangement wide = popup.Wide;
        popup.Card(ui, UiBox.Around(360f, 640f, 640f, 880f), UiBox.Around(360f, 640f, 1120f, 600f));
        wide.Wide(ui.Text(f, "Title", 344f, 284f, 480f, 70f, "OFFLINE REWARD", 48f, Palette.TextDark).GameObject, 340f, 398f);
        popup.CloseButton(ui, Operations.OfflineRewardClose, 88f, new Vector2(628f, 228f), new Vector2(868f, 388f));

        // Wide: what was earned stands in the middle of the column of stats and buttons beside it.
        GameObject clock = wide.Wide(ui.Decoration(f, "Clock", 360f, 420f, 150f, 150f, Sprites.IconClock), 90f, 590f);
        Label caption = ui.Text(f, "Caption", 360f, 516f, 560f, 36f, "gold earned while you were away", 28f, Palette.TextDark);
        wide.Wide(caption.GameObject, 90f, 696f, 500f, 36f);
        wide.Wide(ui.Image(f, "EarnedPlate", 360f, 590f, 420f, 96f, Sprites.PanelDark, Palette.Bar), 90f, 784f);
        wide.Wide(ui.Decoration(f, "EarnedCoin", 214f, 590f, 70f, 70f, Sprites.IconCoin), -56f, 784f);
        Label earned = ui.Reported.Add(ui.Text(f, ObjectNames.OfflineEarned, 390f, 592f, 300f, 80f, "$ 0", 62f, Palette.Gold, outline: true));
        wide.Wide(earned.GameObject, 120f, 786f);

        Label level = Stat(ui, f, "LevelStat", 220f, "LEVEL", ObjectNames.OfflineLevel);
        wide.Wide(level.GameObject.Parent!, 494f, 540f);
        Label perHour = Stat(ui, f, "HourStat", 500f, "GOLD / HOUR", ObjectNames.OfflinePerHour);
        wide.Wide(perHour.GameObject.Parent!, 774f, 540f);
        GameObject badge = ui.Reported.Add(ui.Decoration(f, ObjectNames.OfflineLevelMax, 306f, StatsY + 8f, 84f, 84f, Sprites.BadgeMax));
        wide.Wide(badge, 580f, 548f);
        badge.SetActive(false);

        GameObject upgrade = ui.Reported.Add(ui.Button(f, ObjectNames.OfflineUpgradeButton, 360f, 860f, 540f, 112f, Sprites.ButtonOrange,
            Operations.OfflineUpgrade));
        wide.Wide(upgrade, 634f, 684f);
        ui.Text(upgrade, "Caption", -100f, -4f, 280f, 60f, "UPGRADE", 44f, Palette.Text, outline: true);
        Label price = ui.Reported.Add(ui.Text(upgrade, ObjectNames.OfflineUpgradeCost, 150f, -2f, 200f, 60f, string.Empty, 44f, Palette.Text,
            outline: true));

        GameObject collect = ui.Reported.Add(ui.Button(f, ObjectNames.OfflineCollectButton, 214f, 990f, 272f, 112f, Sprites.ButtonGreen,
            Operations.OfflineCollect, "COLLECT", captionSize: 40f, main: true));
        // Wide: the two ways to collect as wide as the stats over them, clear of the card's edge.
        wide.Wide(collect, 494f, 834f, StatWidth, 112f);
        GameObject twice = ui.Reported.Add(ui.Button(f, ObjectNames.OfflineCollectDoubleButton, 506f, 990f, 272f, 112f, Sprites.ButtonBlue,
            Operations.OfflineCollectDouble, "x2", Sprites.IconVideo, captionSize: 48f));
        wide.Wide(twice, 774f, 834f, StatWidth, 112f);

        // With larger text the caption takes two lines, the clock over it a little smaller to make the room.
        ui.Layouts.Add(size =>
        {
            caption.Wraps = size.TextScale > 1f;
            if (caption.Wraps)
            {
                (float x, float clockY, float captionY, float width) = size.IsLandscape ? (90f, 575f, 690f, 520f) : (360f, 405f, 505f, 600f);
                Place.At(clock, x, clockY, 120f, 120f);
                Place.At(caption.GameObject, x, captionY, width, 84f);
            }
        });

        return (popup.Root, new OfflineRewardWidgets(earned, level, perHour, price, badge.GetRequired<UiImage>(),
            collect.GetRequired<UiButton>(), twice.GetRequired<UiButton>(), upgrade.GetRequired<UiButton>()));
    }

    /// <summary>A dark plate with a small caption over a big white number; the number's colour is the one the popup dims.</summary>
    private static Label Stat(UiBuilder ui, GameObject popup, string name, float x, string caption, string valueName)
    {
        GameObject plate = ui.Image(popup, name, x, StatsY, StatWidth, StatHeight, Sprites.PanelDark, Palette.Bar);
        ui.Text(plate, "Caption", 0f, -34f, StatWidth, 34f, caption, 26f, Palette.Muted);
        return ui.Reported.Add(ui.Text(plate, valueName, 0f, 16f, StatWidth, 70f, string.Empty, 58f, Palette.Text, outline: true));
    }
}
