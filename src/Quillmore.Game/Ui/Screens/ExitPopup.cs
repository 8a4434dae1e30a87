using Quillmore.Game.Art;
using Quillmore.Engine.Scene;
using Quillmore.Game.Game;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The quit confirmation opened by the back key on the main screen.</summary>
public static class ExitPopup
{
    public static void Build(UiBuilder ui, GameObject canvas, GameManager gm)
    {
        GameObject popup = ui.Group(canvas, "UI_Popup_Exit", active: false);
        gm.UI_Popup_Exit = popup;
        Popup_Exit exit = popup.AddComponent(new Popup_Exit { gameMananger = gm.GameObject });
        ui.Dim(popup, "Dim");
        ui.Image(popup, "Card", 360f, 640f, 600f, 460f, Sprites.Panel);
        ui.Text(popup, "Title", 360f, 500f, 520f, 70f, "LEAVE THE ROAD?", 52f, Palette.TextDark);
        ui.Text(popup, "Message", 360f, 590f, 520f, 50f, "Your gold and bikes are saved.", 32f, Palette.TextDark);
        ui.Button(popup, "NoButton", 226f, 740f, 232f, 110f, Sprites.ButtonGray, exit, nameof(Popup_Exit.actionNo), "NO");
        ui.Button(popup, "YesButton", 494f, 740f, 232f, 110f, Sprites.ButtonRed, exit, nameof(Popup_Exit.actionYes), "YES");
    }
}
