using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The ride display: ride gold, timer, heart slots, the power-up countdown, the steering guides and the first rides' hint.</summary>
public static class IngameHud
{
    private const float HeartSize = 46f;
    private const float HeartSpacing = 50f;
    private const float FirstHeartX = 476f;

    public static HudWidgets Build(UiBuilder ui, GameObject canvas)
    {
        GameObject hud = ui.Reported.Add(ui.Group(canvas, ObjectNames.Hud, active: false));

        GameObject left = ui.Reported.Add(ui.Decoration(hud, ObjectNames.GuideLeft, 180f, 1010f, 300f, 300f, Sprites.GuideLeft, Palette.Guide));
        GameObject right = ui.Reported.Add(ui.Decoration(hud, ObjectNames.GuideRight, 540f, 1010f, 300f, 300f, Sprites.GuideRight, Palette.Guide));

        ui.Image(hud, "TopBar", 360f, 62f, 700f, 96f, Sprites.PanelDark, Palette.Bar).GetRequired<UiImage>().BlocksPointer = false;
        ui.Decoration(hud, "GoldIcon", 54f, 62f, 60f, 60f, Sprites.IconCoin);
        Label gold = ui.Reported.Add(ui.Text(hud, ObjectNames.RideGold, 160f, 64f, 140f, 56f, "0000", 44f, Palette.Gold, TextAlign.Left));
        Label timer = ui.Reported.Add(ui.Text(hud, ObjectNames.RideTimer, 330f, 64f, 180f, 64f, "00:00", 54f, Palette.Text));

        var hearts = new UiImage[HeartSlots.Count];
        for (int i = 0; i < hearts.Length; i++)
        {
            float x = FirstHeartX + i * HeartSpacing;
            hearts[i] = ui.Decoration(hud, "hp" + (i + 1), x, 62f, HeartSize, HeartSize, Sprites.HeartOn).GetRequired<UiImage>();
        }

        Label countdownLabel = ui.Text(hud, "itemTimeLabel", 360f, 160f, 300f, 70f, string.Empty, 56f, Palette.Gold, outline: true);
        PowerUpCountdown countdown = countdownLabel.GameObject.AddComponent(new PowerUpCountdown(countdownLabel));
        GameObject hint = ui.Reported.Add(ui.Group(hud, ObjectNames.SteeringHint, active: false));
        SteeringHintSide hintLeft = HintSide(ui, hint, 180f, "STEER LEFT", ObjectNames.SteeringHintLeft);
        SteeringHintSide hintRight = HintSide(ui, hint, 540f, "STEER RIGHT", ObjectNames.SteeringHintRight);
        return new HudWidgets(hud, gold, timer, new HeartSlots(hearts), left.GetRequired<UiImage>(), right.GetRequired<UiImage>(), countdown,
            hint, hintLeft, hintRight);
    }

    // Under the guides, one card on each half of the window: the half a finger would hold.
    private static SteeringHintSide HintSide(UiBuilder ui, GameObject hint, float x, string caption, string keysName)
    {
        UiImage card = ui.Decoration(hint, keysName + "_Card", x, 1205f, 330f, 116f, Sprites.PanelDark, Palette.Bar).GetRequired<UiImage>();
        Label title = ui.Text(hint, keysName + "_Caption", x, 1180f, 300f, 40f, caption, 28f, Palette.Muted);
        Label keys = ui.Reported.Add(ui.Text(hint, keysName, x, 1226f, 310f, 48f, string.Empty, 38f, Palette.Text, outline: true));
        return new SteeringHintSide(card, title, keys);
    }
}
