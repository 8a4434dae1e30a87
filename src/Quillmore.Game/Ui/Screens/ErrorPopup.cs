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
        ui.Image(popup, "Card", 360f, 640f, 600f, 480f, Sprites.Panel);
        ui.Decoration(popup, "Icon", 360f, 480f, 110f, 110f, Sprites.IconVideo);
        ui.Text(popup, "Title", 360f, 580f, 520f, 60f, "NO VIDEO RIGHT NOW", 44f, Palette.TextDark);
        ui.Text(popup, "Message", 360f, 650f, 520f, 50f, "Please try again in a moment.", 30f, Palette.TextDark);
        ui.Button(popup, "OkButton", 360f, 770f, 260f, 110f, Sprites.ButtonGreen, Operations.ErrorOk, "OK", main: true);
        return popup;
    }
}
