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

    public static (GameObject Popup, OfflineRewardWidgets Widgets) Build(UiBuilder ui, GameObject canvas)
    {
        GameObject popup = ui.Reported.Add(ui.Group(canvas, ObjectNames.OfflineRewardPopup, active: false));
        ui.Dim(popup, "Dim");
        ui.Image(popup, "Card", 360f, 640f, 640f, 880f, Sprites.Panel);
        ui.Text(popup, "Title", 344f, 284f, 480f, 70f, "OFFLINE REWARD", 48f, Palette.TextDark);
        ui.Button(popup, "CloseButton", 628f, 228f, 88f, 88f, Sprites.ButtonRed, Operations.OfflineRewardClose, icon: Sprites.IconClose);

        ui.Decoration(popup, "Clock", 360f, 420f, 150f, 150f, Sprites.IconClock);
        ui.Text(popup, "Caption", 360f, 516f, 560f, 36f, "gold earned while you were away", 28f, Palette.TextDark);
        ui.Image(popup, "EarnedPlate", 360f, 590f, 420f, 96f, Sprites.PanelDark, Palette.Bar);
        ui.Decoration(popup, "EarnedCoin", 214f, 590f, 70f, 70f, Sprites.IconCoin);
        Label earned = ui.Reported.Add(ui.Text(popup, ObjectNames.OfflineEarned, 390f, 592f, 300f, 80f, "$ 0", 62f, Palette.Gold, outline: true));

        Label level = Stat(ui, popup, "LevelStat", 220f, "LEVEL", ObjectNames.OfflineLevel);
        Label perHour = Stat(ui, popup, "HourStat", 500f, "GOLD / HOUR", ObjectNames.OfflinePerHour);
        GameObject badge = ui.Reported.Add(ui.Decoration(popup, ObjectNames.OfflineLevelMax, 306f, StatsY + 8f, 84f, 84f, Sprites.BadgeMax));
        badge.SetActive(false);

        GameObject upgrade = ui.Reported.Add(ui.Button(popup, ObjectNames.OfflineUpgradeButton, 360f, 860f, 540f, 112f, Sprites.ButtonOrange,
            Operations.OfflineUpgrade));
        ui.Text(upgrade, "Caption", -100f, -4f, 280f, 60f, "UPGRADE", 44f, Palette.Text, outline: true);
        Label price = ui.Reported.Add(ui.Text(upgrade, ObjectNames.OfflineUpgradeCost, 150f, -2f, 200f, 60f, string.Empty, 44f, Palette.Text,
            outline: true));

        GameObject collect = ui.Reported.Add(ui.Button(popup, ObjectNames.OfflineCollectButton, 214f, 990f, 272f, 112f, Sprites.ButtonGreen,
            Operations.OfflineCollect, "COLLECT", captionSize: 40f, main: true));
        GameObject twice = ui.Reported.Add(ui.Button(popup, ObjectNames.OfflineCollectDoubleButton, 506f, 990f, 272f, 112f, Sprites.ButtonBlue,
            Operations.OfflineCollectDouble, "x2", Sprites.IconVideo, captionSize: 48f));

        return (popup, new OfflineRewardWidgets(earned, level, perHour, price, badge.GetRequired<UiImage>(),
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
