using Quillmore.Game.Art;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Game;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The settings screen: the sound and music switch.</summary>
public static class SettingsScreen
{
    public static void Build(UiBuilder ui, GameObject canvas, GameManager gm)
    {
        GameObject screen = ui.Group(canvas, "UI_Setting", active: false);
        gm.UI_Setting = screen;
        ui.Dim(screen, "Dim");
        ui.Image(screen, "Card", 360f, 640f, 620f, 620f, Sprites.Panel);
        ui.Text(screen, "Title", 360f, 400f, 500f, 70f, "SETTINGS", 60f, Palette.TextDark);
        ui.Button(screen, "CloseButton", 614f, 382f, 92f, 92f, Sprites.ButtonRed, gm, nameof(GameManager.settingUIClose), icon: Sprites.IconClose);

        GameObject toggle = ui.Button(screen, "SoundButton", 360f, 600f, 480f, 150f, Sprites.ButtonBlue, gm,
            nameof(GameManager.actionSoundSetting));
        gm.UI_Setting_Sound_Img = ui.Decoration(toggle, "UI_Setting_Sound_Img", -150f, -4f, 100f, 100f, Sprites.SoundOn).GetRequired<UiImage>();
        ui.Text(toggle, "SoundCaption", 60f, -4f, 300f, 60f, "SOUND & MUSIC", 38f, outline: true);
        ui.Text(screen, "Hint", 360f, 720f, 520f, 40f, "tap to switch on or off", 28f, Palette.Muted);

        ui.Button(screen, "BackButton", 360f, 840f, 320f, 110f, Sprites.ButtonOrange, gm, nameof(GameManager.settingUIClose), "BACK");
    }
}
