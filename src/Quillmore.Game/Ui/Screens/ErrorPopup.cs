using Quillmore.Engine.Scene;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>Shown when an advertisement cannot be shown; its OK control closes it.</summary>
public static class ErrorPopup
{
    public static GameObject Build(UiBuilder ui, GameObject canvas)
    {
        GameObject popup = ui.Reported.Add(ui.Group(canvas, ObjectNames.ErrorPopup, active: false));
        ui.Dim(popup, "Dim");
        Block card = ui.Block(popup, "Frame", new UiBox(60f, 400f, 600f, 480f));
        ui.Image(card.Root, "Card", 360f, 640f, 600f, 480f, Sprites.Panel);
        ui.Decoration(card.Root, "Icon", 360f, 480f, 110f, 110f, Sprites.IconVideo);
        ui.Text(card.Root, "Title", 360f, 580f, 520f, 60f, "NO VIDEO RIGHT NOW", 44f, Palette.TextDark);
        ui.Text(card.Root, "Message", 360f, 650f, 520f, 50f, "Please try again in a moment.", 30f, Palette.TextDark);
        ui.Button(card.Root, "OkButton", 360f, 770f, 260f, 110f, Sprites.ButtonGreen, Operations.ErrorOk, "OK", main: true);
        ui.Layouts.Add(size => card.PlaceIn(Place.Whole(size).Inset(24f), 1.15f));
        return popup;
    }
}
