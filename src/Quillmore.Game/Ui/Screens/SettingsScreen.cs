using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The settings screen: the sound and music switch, and the game's version for a player to report.</summary>
public static class SettingsScreen
{
    /// <summary>Builds the screen; returns it and the switch's icon and word, which show the setting.</summary>
    public static (GameObject Root, UiImage SoundIcon, Label SoundWord) Build(UiBuilder ui, GameObject canvas)
    {
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.Settings, active: false));
        ui.Dim(screen, "Dim");
        Block card = ui.Block(screen, "Frame", new UiBox(50f, 330f, 620f, 620f));
        ui.Image(card.Root, "Card", 360f, 640f, 620f, 620f, Sprites.Panel);
        ui.Text(card.Root, "Title", 360f, 400f, 500f, 70f, "SETTINGS", 60f, Palette.TextDark);
        ui.Button(card.Root, "CloseButton", 614f, 382f, 92f, 92f, Sprites.ButtonRed, Operations.SettingsClose, icon: Sprites.IconClose);

        GameObject toggle = ui.Button(card.Root, "SoundButton", 360f, 600f, 480f, 150f, Sprites.ButtonBlue, Operations.SoundToggle, main: true);
        UiImage icon = ui.Reported.Add(ui.Decoration(toggle, ObjectNames.SoundIcon, -150f, -4f, 100f, 100f, Sprites.SoundOn)).GetRequired<UiImage>();
        ui.Text(toggle, "SoundCaption", 60f, -26f, 300f, 50f, "SOUND & MUSIC", 34f, outline: true);
        Label word = ui.Text(toggle, "SoundWord", 60f, 28f, 300f, 56f, "ON", 44f, Palette.Gold, outline: true);
        ui.Text(card.Root, "Hint", 360f, 720f, 520f, 40f, "tap to switch on or off", 28f, Palette.Muted);

        ui.Button(card.Root, "BackButton", 360f, 826f, 320f, 110f, Sprites.ButtonOrange, Operations.SettingsClose, "BACK");
        ui.Reported.Add(ui.Text(card.Root, ObjectNames.VersionText, 360f, 908f, 520f, 36f, "VERSION " + GameVersion.Text, 26f, Palette.Muted));
        ui.Layouts.Add(size => card.PlaceIn(Place.Whole(size).Inset(24f), 1.15f));
        return (screen, icon, word);
    }
}
