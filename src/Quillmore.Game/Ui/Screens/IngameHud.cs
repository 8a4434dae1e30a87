using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;
using Quillmore.Game.Settings;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The ride display: a bar along the top edge with the ride gold on the left, the timer in the middle
/// and the heart slots on the right, the pause control just under its left end; the power-up countdown
/// under the bar, the steering guides low in each half, and under them the first rides' hint.
/// </summary>
public static class IngameHud
{
    /// <summary>The bar's lower edge in canvas units: what the window draws over the road stays below it.</summary>
    public const float BarBottom = BarY + BarHeight / 2f;

    private const float BarY = 62f;
    private const float BarHeight = 96f;
    private const float HeartSize = 46f;
    private const float HeartSpacing = 50f;
    private const float GuideSize = 300f;
    private const float HintWidth = 330f;
    private const float HintHeight = 116f;
    private const float PauseSize = 74f;
    private const float PauseX = 50f;
    private const float PauseY = BarBottom + 46f;

    /// <param name="look">Calm motion, which the hits' edge flash honours.</param>
    public static HudWidgets Build(UiBuilder ui, GameObject canvas, ILookSettings look)
    {
        GameObject hud = ui.Reported.Add(ui.Group(canvas, ObjectNames.Hud, active: false));

        GameObject left = ui.Reported.Add(ui.Decoration(hud, ObjectNames.GuideLeft, 180f, 1010f, GuideSize, GuideSize, Sprites.GuideLeft, Palette.Guide));
        GameObject right = ui.Reported.Add(ui.Decoration(hud, ObjectNames.GuideRight, 540f, 1010f, GuideSize, GuideSize, Sprites.GuideRight, Palette.Guide));

        GameObject bar = ui.Image(hud, "TopBar", 360f, BarY, 700f, BarHeight, Sprites.PanelDark, Palette.Bar);
        bar.GetRequired<UiImage>().BlocksPointer = false;
        // Just under the bar's left end, where a player looks for it, clear of the bar's own numbers.
        GameObject pause = ui.RoundButton(hud, ObjectNames.PauseControl, PauseX, PauseY, PauseSize, Flow.Operations.Pause, Sprites.IconPause);
        pause.GetRequired<UiButton>().TakesFocus = false;
        pause.GetRequired<UiImage>().Color = Palette.PauseControl;
        ui.Decoration(hud, "GoldIcon", 54f, BarY, 60f, 60f, Sprites.IconCoin);
        Label gold = ui.Reported.Add(ui.Text(hud, ObjectNames.RideGold, 160f, 64f, 140f, 56f, "0000", 44f, Palette.Gold, TextAlign.Left));
        Label timer = ui.Reported.Add(ui.Text(hud, ObjectNames.RideTimer, 330f, 64f, 180f, 64f, "00:00", 54f, Palette.Text));

        var hearts = new HeartSlot[HeartSlots.Count];
        for (int i = 0; i < hearts.Length; i++)
        {
            GameObject heart = ui.Decoration(hud, "hp" + (i + 1), 0f, BarY, HeartSize, HeartSize, Sprites.HeartOn);
            hearts[i] = heart.AddComponent(new HeartSlot(heart.GetRequired<UiImage>()));
        }

        Label countdownLabel = ui.Text(hud, "itemTimeLabel", 360f, 160f, 300f, 70f, string.Empty, 56f, Palette.Gold, outline: true);
        PowerUpCountdown countdown = countdownLabel.GameObject.AddComponent(new PowerUpCountdown(countdownLabel));

        GameObject hint = ui.Reported.Add(ui.Group(hud, ObjectNames.SteeringHint, active: false));
        SteeringHintSide hintLeft = HintSide(ui, hint, "STEER LEFT", ObjectNames.SteeringHintLeft);
        SteeringHintSide hintRight = HintSide(ui, hint, "STEER RIGHT", ObjectNames.SteeringHintRight);

        ui.Layouts.Add(size =>
        {
            Place.At(bar, size.CentreX, BarY, size.Width - 20f, BarHeight);
            Place.At(timer.GameObject, size.CentreX, 64f);
            float firstHeart = size.Width - 44f - (hearts.Length - 1) * HeartSpacing;
            for (int i = 0; i < hearts.Length; i++)
            {
                Place.At(hearts[i].GameObject, firstHeart + i * HeartSpacing, BarY);
            }

            Place.At(countdownLabel.GameObject, size.CentreX, BarBottom + 50f);

            // Low in each half, where the thumbs would be, whatever the shape.
            float guideY = size.Height - Math.Max(GuideSize * 0.6f, size.Height * 0.21f);
            Place.At(left, size.Width * 0.25f, guideY);
            Place.At(right, size.Width * 0.75f, guideY);

            // One card in the middle of each half, the half a finger would hold, along the bottom edge.
            float hintY = size.Height - HintHeight / 2f - 12f;
            Place.At(hintLeft.Root, size.Width * 0.25f, hintY);
            Place.At(hintRight.Root, size.Width * 0.75f, hintY);
        });
        return new HudWidgets(hud, gold, timer, new HeartSlots(hearts, new EdgeFlashes(look)), left.GetRequired<UiImage>(), right.GetRequired<UiImage>(), countdown,
            hint, hintLeft, hintRight, pause);
    }

    private static SteeringHintSide HintSide(UiBuilder ui, GameObject hint, string caption, string keysName)
    {
        GameObject side = ui.Group(hint, keysName + "_Side");
        UiImage card = ui.Decoration(side, keysName + "_Card", 0f, 0f, HintWidth, HintHeight, Sprites.PanelDark, Palette.Bar).GetRequired<UiImage>();
        Label title = ui.Text(side, keysName + "_Caption", 0f, -25f, HintWidth - 30f, 40f, caption, 28f, Palette.Muted);
        Label keys = ui.Reported.Add(ui.Text(side, keysName, 0f, 21f, HintWidth - 20f, 48f, string.Empty, 38f, Palette.Text, outline: true));
        return new SteeringHintSide(side, card, title, keys);
    }
}
