using Quillmore.Engine.Scene;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>Shown when an advertisement cannot be shown; its OK control closes it.</summary>
public static class ErrorPopup
{
    public static GameObject Build(UiBuilder ui, GameObject canvas)
    {
        var design = new UiBox(60f, 400f, 600f, 480f);
        PopupFrame popup = PopupFrame.Build(ui, canvas, ObjectNames.ErrorPopup, design);
        GameObject card = popup.Frame.Root;
        popup.Card(ui, design);
        ui.Decoration(card, "Icon", 360f, 474f, 110f, 110f, Sprites.IconVideo);
        ui.Text(card, "Title", 360f, 570f, 520f, 60f, "NO VIDEO RIGHT NOW", 44f, Palette.TextDark);
        // Two lines where one has not the room, as the text grows.
        ui.Text(card, "Message", 360f, 652f, 540f, 96f, "Please try again in a moment.", 30f, Palette.TextDark).Wraps = true;
        ui.Button(card, "OkButton", 360f, 770f, 260f, 110f, Sprites.ButtonGreen, Operations.ErrorOk, "OK", main: true);
        return popup.Root;
    }
}
