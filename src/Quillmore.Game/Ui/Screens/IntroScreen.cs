using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The title card shown for the first two seconds, over the main screen.</summary>
public static class IntroScreen
{
    public static GameObject Build(UiBuilder ui, GameObject canvas)
    {
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.Intro, active: true));
        ui.Image(screen, "Backdrop", Canvas.Width / 2f, Canvas.Height / 2f, Canvas.Width, Canvas.Height, Sprites.Dim, Palette.Night);
        ui.Decoration(screen, "TitlePlate", 360f, 560f, 640f, 230f, Sprites.Logo);
        ui.Decoration(screen, "Bike", 360f, 820f, 260f, 260f, Sprites.TitleBike);
        ui.Text(screen, "Loading", 360f, 1050f, 500f, 40f, "warming up the engine...", 30f, Palette.Muted);
        return screen;
    }
}
