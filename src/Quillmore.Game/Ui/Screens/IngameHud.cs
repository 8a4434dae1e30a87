using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The ride display: ride gold, timer, heart slots, the power-up countdown and the steering guides.</summary>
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

        var hearts = new HeartSlot[HeartSlots.Count];
        for (int i = 0; i < hearts.Length; i++)
        {
            float x = FirstHeartX + i * HeartSpacing;
            GameObject heart = ui.Decoration(hud, "hp" + (i + 1), x, 62f, HeartSize, HeartSize, Sprites.HeartOn);
            hearts[i] = heart.AddComponent(new HeartSlot(heart.GetRequired<UiImage>()));
        }

        Label countdownLabel = ui.Text(hud, "itemTimeLabel", 360f, 160f, 300f, 70f, string.Empty, 56f, Palette.Gold, outline: true);
        PowerUpCountdown countdown = countdownLabel.GameObject.AddComponent(new PowerUpCountdown(countdownLabel));
        return new HudWidgets(hud, gold, timer, new HeartSlots(hearts), left.GetRequired<UiImage>(), right.GetRequired<UiImage>(), countdown);
    }
}
