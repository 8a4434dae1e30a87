using Quillmore.Engine.Scene;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The small panel over a paused ride: a word that says so, RESUME, END RIDE (the ride ends as if its
/// last heart went), and the key or button that pauses and resumes, as the player has bound it.
/// </summary>
public static class PauseScreen
{
    public static GameObject Build(UiBuilder ui, GameObject canvas)
    {
        GameObject panel = ui.Group(canvas, ObjectNames.Pause, active: false);
        ui.Dim(panel, "Dim");
        Block card = ui.Block(panel, "Frame", new UiBox(120f, 130f, 480f, 480f));

        ui.Image(card.Root, "Card", 360f, 370f, 480f, 480f, Sprites.Panel);
        ui.Text(card.Root, "Title", 360f, 202f, 420f, 90f, "PAUSED", 76f, Palette.TextDark);
        ui.Button(card.Root, "ResumeButton", 360f, 322f, 360f, 116f, Sprites.ButtonGreen, Operations.Resume, "RESUME", Sprites.IconPlay,
            captionSize: 48f, main: true);
        ui.Button(card.Root, "EndRideButton", 360f, 452f, 360f, 100f, Sprites.ButtonRed, Operations.EndRide, "END RIDE", Sprites.IconFlag,
            captionSize: 40f);
        ui.Hint(card.Root, "PauseHint", 360f, 554f, "press", Controls.GameAction.Pause, "to ride on", 28f, Palette.TextDark);

        // Clear of the bike, which rides in the middle of the view (above it in a tall window, beside it
        // in a wide one), and under the ride's bar, whose gold, time and hearts stay in sight.
        ui.Layouts.Add(size =>
        {
            UiBox underBar = Place.Whole(size).Below(IngameHud.BarBottom + 10f);
            if (size.IsLandscape)
            {
                card.PlaceIn(underBar.LeftPart(0.5f).Inset(40f, 10f).AtMostWide(560f), 1.15f);
            }
            else
            {
                card.PlaceIn(new UiBox(0f, underBar.Top, size.Width, size.Height / 2f - underBar.Top - 40f).Inset(40f, 10f), 1.15f);
            }
        });
        return panel;
    }
}
