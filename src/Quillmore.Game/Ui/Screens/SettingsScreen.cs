using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The settings screen: the sound and music switch, the two volumes, the text size, the colour-vision
/// palette, calm motion, the ghost, the way to the controls screen, and the game's version for a player
/// to report. Tall, one column; wide, two columns side by side.
/// </summary>
public static class SettingsScreen
{
    private const float RowWidth = 560f;
    private const float CaptionSize = 30f;

    // With larger text: the captions' width, how far the controls move right for it, how far the wide columns step apart.
    private const float RoomyCaption = 320f;
    private const float RoomyShift = 20f;
    private const float ColumnStep = 12f;
    // The rows' captions grow together, by the longest of them.
    private const string LongestCaption = "COLOUR VISION";
    private static readonly UiBox TallDesign = new(30f, 120f, 660f, 1050f);
    private static readonly UiBox WideDesign = new(-270f, 140f, 1260f, 640f);

    public static SettingsWidgets Build(UiBuilder ui, GameObject canvas)
    {
        PopupFrame popup = PopupFrame.Build(ui, canvas, ObjectNames.Settings, TallDesign, WideDesign);
        GameObject screen = popup.Root;
        GameObject f = popup.Frame.Root;
        Arrangement wide = popup.Wide;

        popup.Card(ui, UiBox.Around(360f, 650f, 660f, 1040f), UiBox.Around(360f, 460f, 1260f, 640f));
        // The title grows less than the rest: larger, it would stand tight to the card's top.
        wide.Wide(ui.Text(f, "Title", 360f, 204f, 440f, 70f, "SETTINGS", 60f, Palette.TextDark).GameObject, 360f, 206f);
        popup.CloseButton(ui, Operations.SettingsClose, 92f, new Vector2(646f, 176f), new Vector2(942f, 186f));

        // The switch starts with the focus: its outline keeps clear of the title above and the hint below.
        GameObject toggle = ui.Button(f, "SoundButton", 360f, 306f, 480f, 120f, Sprites.ButtonBlue, Operations.SoundToggle, main: true);
        wide.Wide(toggle, 70f, 312f);
        UiImage icon = ui.Reported.Add(ui.Decoration(toggle, ObjectNames.SoundIcon, -150f, -4f, 90f, 90f, Sprites.SoundOn)).GetRequired<UiImage>();
        ui.Text(toggle, "SoundCaption", 60f, -22f, 300f, 44f, "SOUND & MUSIC", 32f, outline: true);
        Label word = ui.Text(toggle, "SoundWord", 60f, 24f, 300f, 50f, "ON", 40f, Palette.Gold, outline: true);
        GameObject hint = wide.Wide(ui.Text(f, "Hint", 360f, 416f, 520f, 36f, "switches all sound on or off", 26f, Palette.Muted).GameObject, 70f, 414f);

        Label music = Stepper(ui, f, wide, "Music", "MUSIC", 462f, (70f, 464f), Operations.MusicDown, Operations.MusicUp, ObjectNames.MusicLevel);
        Label effects = Stepper(ui, f, wide, "Effects", "EFFECTS", 548f, (70f, 550f), Operations.EffectsDown, Operations.EffectsUp,
            ObjectNames.EffectsLevel);
        Label textSize = Choice(ui, f, wide, "TextSize", "TEXT SIZE", 634f, (70f, 636f), Operations.TextSize, ObjectNames.TextSizeValue);
        Label vision = Choice(ui, f, wide, "ColourVision", "COLOUR VISION", 720f, (650f, 300f), Operations.ColourVision,
            ObjectNames.ColourVisionValue);
        Label calm = Choice(ui, f, wide, "CalmMotion", "CALM MOTION", 806f, (650f, 386f), Operations.CalmMotion, ObjectNames.CalmMotionValue);
        Label ghost = Choice(ui, f, wide, "Ghost", "GHOST OF BEST", 892f, (650f, 472f), Operations.Ghost, ObjectNames.GhostValue);

        GameObject controls = ui.Button(f, ObjectNames.ControlsButton, 360f, 980f, 420f, 92f, Sprites.ButtonGreen, Operations.ControlsOpen,
            "CONTROLS", Sprites.IconGear, captionSize: 40f);
        wide.Wide(controls, 650f, 566f);
        wide.Wide(ui.Button(f, "BackButton", 360f, 1068f, 320f, 84f, Sprites.ButtonOrange, Operations.SettingsClose, "BACK"), 650f, 668f);
        wide.Wide(ui.Reported.Add(ui.Text(f, ObjectNames.VersionText, 360f, 1134f, 520f, 32f, "VERSION " + GameVersion.Text, 24f, Palette.Muted))
            .GameObject, 650f, 740f, 300f, 32f);

        GameObject[] rows = [.. new[] { music, effects, textSize, vision, calm, ghost }.Select(RowOf)];
        GameObject[] leftColumn = [toggle, hint, .. rows.Take(3)];
        GameObject[] rightColumn = [.. rows.Skip(3), controls, f.FindChild("BackButton")!, f.FindChild(ObjectNames.VersionText)!];
        var built = rows.SelectMany(row => row.Children).ToDictionary(child => child, child => child.LocalPosition.X);
        ui.Layouts.Add(size =>
        {
            // With larger text the captions take more of each row, its controls moved up to its right end;
            // wide, the two columns step apart to keep clear of each other.
            bool roomy = size.TextScale > 1f;
            foreach (GameObject row in rows)
            {
                foreach (GameObject part in row.Children)
                {
                    if (part.Name.EndsWith("Caption", StringComparison.Ordinal))
                    {
                        Place.At(part, roomy ? -RowWidth / 2f - 20f + RoomyCaption / 2f : built[part], 0f, roomy ? RoomyCaption : 260f, 50f);
                    }
                    else
                    {
                        Place.At(part, built[part] + (roomy ? RoomyShift : 0f), part.LocalPosition.Y);
                    }
                }
            }

            // The hint's line as wide as its column, for its words to grow.
            Place.At(hint, hint.LocalPosition.X, hint.LocalPosition.Y, roomy ? 580f : 520f, 36f);
            if (size.IsLandscape && roomy)
            {
                foreach (GameObject part in leftColumn)
                {
                    Place.At(part, part.LocalPosition.X - ColumnStep, part.LocalPosition.Y);
                }

                foreach (GameObject part in rightColumn)
                {
                    Place.At(part, part.LocalPosition.X + ColumnStep, part.LocalPosition.Y);
                }
            }
        });
        return new SettingsWidgets(screen, icon, word, music, effects, textSize, vision, calm, ghost, controls);
    }

    /// <summary>The row a value stands in: its parent, or its button's.</summary>
    private static GameObject RowOf(Label value) => value.GameObject.Parent!.GetComponent<UiButton>() is null ? value.GameObject.Parent! : value.GameObject.Parent!.Parent!;

    /// <summary>A setting moved in steps: its caption, a minus, the value, a plus.</summary>
    private static Label Stepper(UiBuilder ui, GameObject parent, Arrangement wide, string name, string caption, float y, (float X, float Y) wideAt,
        string down, string up, string valueName)
    {
        GameObject row = Row(ui, parent, name, caption, y);
        wide.Wide(row, wideAt.X, wideAt.Y);
        ui.Button(row, name + "Down", 40f, 0f, 76f, 64f, Sprites.ButtonGray, down, "-", captionSize: 44f);
        ui.Button(row, name + "Up", 236f, 0f, 76f, 64f, Sprites.ButtonGray, up, "+", captionSize: 44f);
        return ui.Reported.Add(ui.Text(row, valueName, 138f, 0f, 110f, 56f, "100%", CaptionSize, Palette.Text, outline: true));
    }

    /// <summary>A setting chosen by pressing it: its caption and a control that shows the value and moves it on.</summary>
    private static Label Choice(UiBuilder ui, GameObject parent, Arrangement wide, string name, string caption, float y, (float X, float Y) wideAt,
        string operation, string valueName)
    {
        GameObject row = Row(ui, parent, name, caption, y);
        wide.Wide(row, wideAt.X, wideAt.Y);
        GameObject button = ui.Button(row, name + "Button", 138f, 0f, 272f, 64f, Sprites.ButtonBlue, operation);
        return ui.Reported.Add(ui.Text(button, valueName, 0f, -3f, 256f, 56f, string.Empty, CaptionSize, Palette.Text, outline: true));
    }

    private static GameObject Row(UiBuilder ui, GameObject parent, string name, string caption, float y)
    {
        GameObject row = ui.Group(parent, name, 360f, y);
        ui.Text(row, name + "Caption", -RowWidth / 2f + 130f, 0f, 260f, 50f, caption, CaptionSize * 0.9f, Palette.TextDark, TextAlign.Left)
            .FitText = LongestCaption;
        return row;
    }
}
