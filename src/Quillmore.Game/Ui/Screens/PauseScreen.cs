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

        // Above the bike (which rides in the middle of the view), so the player sees where it stands.
        ui.Image(panel, "Card", 360f, 340f, 480f, 360f, Sprites.Panel);
        ui.Text(panel, "Title", 360f, 240f, 420f, 90f, "PAUSED", 76f, Palette.TextDark);
        ui.Text(panel, "Hint", 360f, 306f, 420f, 40f, "press P or Start to ride on", 26f, Palette.TextDark);
        ui.Button(panel, "ResumeButton", 360f, 420f, 340f, 120f, Sprites.ButtonGreen, Operations.Resume, "RESUME", Sprites.IconPlay,
            captionSize: 48f, main: true);
        return panel;
    }
}
