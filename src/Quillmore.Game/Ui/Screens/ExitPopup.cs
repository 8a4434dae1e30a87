using Quillmore.Engine.Scene;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The quit confirmation opened by the back key on the main screen.</summary>
public static class ExitPopup
{
    public static GameObject Build(UiBuilder ui, GameObject canvas)
    {
        GameObject popup = ui.Reported.Add(ui.Group(canvas, ObjectNames.ExitPopup, active: false));
        ui.Dim(popup, "Dim");
        ui.Image(popup, "Card", 360f, 640f, 600f, 460f, Sprites.Panel);
        ui.Text(popup, "Title", 360f, 500f, 520f, 70f, "LEAVE THE ROAD?", 52f, Palette.TextDark);
        ui.Text(popup, "Message", 360f, 590f, 520f, 50f, "Your gold and bikes are saved.", 32f, Palette.TextDark);
        ui.Button(popup, "NoButton", 226f, 740f, 232f, 110f, Sprites.ButtonGray, Operations.ExitNo, "NO", main: true);
        ui.Button(popup, "YesButton", 494f, 740f, 232f, 110f, Sprites.ButtonRed, Operations.ExitYes, "YES");
        return popup;
    }
}
