using Quillmore.Game.Art;
using Quillmore.Engine.Scene;
using Quillmore.Game.Game;

namespace Quillmore.Game.Ui.Screens;

/// <summary>Shown when an advertisement cannot be shown; its OK control closes it.</summary>
public static class ErrorPopup
{
    public static GameObject Build(UiBuilder ui, GameObject canvas, string name = "UI_Popup_Error")
    {
        GameObject popup = ui.Group(canvas, name, active: false);
        Popup_Retry retry = popup.AddComponent(new Popup_Retry());
        ui.Dim(popup, "Dim");
        ui.Image(popup, "Card", 360f, 640f, 600f, 480f, Sprites.Panel);
        ui.Decoration(popup, "Icon", 360f, 480f, 110f, 110f, Sprites.IconVideo);
        ui.Text(popup, "Title", 360f, 580f, 520f, 60f, "NO VIDEO RIGHT NOW", 44f, Palette.TextDark);
        ui.Text(popup, "Message", 360f, 650f, 520f, 50f, "Please try again in a moment.", 30f, Palette.TextDark);
        ui.Button(popup, "OkButton", 360f, 770f, 260f, 110f, Sprites.ButtonGreen, retry, nameof(Popup_Retry.actionOkay), "OK");
        return popup;
    }
}
