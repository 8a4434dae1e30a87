using Quillmore.Engine.Scene;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The quit confirmation opened by the back key on the main screen.</summary>
public static class ExitPopup
{
    public static GameObject Build(UiBuilder ui, GameObject canvas)
    {
        var design = new UiBox(60f, 410f, 600f, 460f);
        PopupFrame popup = PopupFrame.Build(ui, canvas, ObjectNames.ExitPopup, design);
        GameObject card = popup.Frame.Root;
        popup.Card(ui, design);
        ui.Text(card, "Title", 360f, 500f, 520f, 70f, "LEAVE THE ROAD?", 52f, Palette.TextDark);
        // Two lines where one has not the room, as the text grows.
        ui.Text(card, "Message", 360f, 605f, 540f, 120f, "Your gold and bikes are saved.", 32f, Palette.TextDark).Wraps = true;
        ui.Button(card, "NoButton", 226f, 740f, 232f, 110f, Sprites.ButtonGray, Operations.ExitNo, "NO", main: true);
        ui.Button(card, "YesButton", 494f, 740f, 232f, 110f, Sprites.ButtonRed, Operations.ExitYes, "YES");
        return popup.Root;
    }
}
