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
        Block card = ui.Block(popup, "Frame", new UiBox(60f, 410f, 600f, 460f));
        ui.Image(card.Root, "Card", 360f, 640f, 600f, 460f, Sprites.Panel);
        ui.Text(card.Root, "Title", 360f, 500f, 520f, 70f, "LEAVE THE ROAD?", 52f, Palette.TextDark);
        ui.Text(card.Root, "Message", 360f, 590f, 520f, 50f, "Your gold and bikes are saved.", 32f, Palette.TextDark);
        ui.Button(card.Root, "NoButton", 226f, 740f, 232f, 110f, Sprites.ButtonGray, Operations.ExitNo, "NO", main: true);
        ui.Button(card.Root, "YesButton", 494f, 740f, 232f, 110f, Sprites.ButtonRed, Operations.ExitYes, "YES");
        ui.Layouts.Add(size => card.PlaceIn(Place.Whole(size).Inset(24f), 1.15f));
        return popup;
    }
}
