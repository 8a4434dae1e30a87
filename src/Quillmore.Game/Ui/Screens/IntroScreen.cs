/*
 * Builds the intro as a full backdrop with a single block on top, whose logo, bike and loading
 * line are fitted together to the window.
 */
using Quillmore.Engine.Scene;
using Quillmore.Game.Art;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The title card shown for the first two seconds, over the main screen.</summary>
public static class IntroScreen
{
    public static GameObject Build(UiBuilder ui, GameObject canvas)
    {
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.Intro, active: true));
        ui.Backdrop(screen, "Backdrop", Sprites.Dim, Palette.Night);
        Block card = ui.Block(screen, "Card", new UiBox(40f, 440f, 640f, 640f));
        ui.Decoration(card.Root, "TitlePlate", 360f, 560f, 640f, 230f, Sprites.Logo);
        ui.Decoration(card.Root, "Bike", 360f, 820f, 260f, 260f, Sprites.TitleBike);
        ui.Text(card.Root, "Loading", 360f, 1050f, 640f, 40f, "warming up the engine...", 30f, Palette.Muted);
        // Only the card is fitted, 40 units in from the window's edges; the backdrop is the
        // screen's child and unaffected.
        ui.Layouts.Add(size => card.PlaceIn(Place.Whole(size).Inset(40f)));
        return screen;
    }
}
