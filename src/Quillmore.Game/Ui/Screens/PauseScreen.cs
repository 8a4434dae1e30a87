using Quillmore.Engine.Scene;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The small panel over a ride paused by the pause key: a word that says so and RESUME.</summary>
public static class PauseScreen
{
    public static GameObject Build(UiBuilder ui, GameObject canvas)
    {
        GameObject panel = ui.Group(canvas, ObjectNames.Pause, active: false);
        ui.Dim(panel, "Dim");
        Block card = ui.Block(panel, "Frame", new UiBox(120f, 160f, 480f, 360f));

        ui.Image(card.Root, "Card", 360f, 340f, 480f, 360f, Sprites.Panel);
        ui.Text(card.Root, "Title", 360f, 240f, 420f, 90f, "PAUSED", 76f, Palette.TextDark);
        ui.Hint(card.Root, "PauseHint", 360f, 306f, "press", Controls.GameAction.Pause, "to ride on", 26f, Palette.TextDark);
        ui.Button(card.Root, "ResumeButton", 360f, 420f, 340f, 120f, Sprites.ButtonGreen, Operations.Resume, "RESUME", Sprites.IconPlay,
            captionSize: 48f, main: true);

        // Clear of the bike, which rides in the middle of the view: above it in a tall window, beside it in a wide one.
        ui.Layouts.Add(size =>
        {
            if (size.IsLandscape)
            {
                card.PlaceIn(Place.Whole(size).LeftPart(0.5f).Inset(40f).AtMostWide(560f), 1.15f);
            }
            else
            {
                card.PlaceIn(Place.Whole(size).TopPart(0.5f).Inset(40f, 60f), 1.15f);
            }
        });
        return panel;
    }
}
