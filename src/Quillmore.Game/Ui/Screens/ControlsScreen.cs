using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Controls;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The controls screen: a row per action with its name, its two keys and its pad button, each a
/// control to press and then rebind; a line saying what happened; RESET and BACK. Tall, one column of
/// twelve rows; wide, the ride's and the menus' moves on the left, the rest on the right.
/// </summary>
public static class ControlsScreen
{
    public const float RowStep = 72f;
    private const float RowWidth = 600f;
    private const float SlotHeight = 56f;
    private const float KeyWidth = 132f;
    private const float PadWidth = 112f;
    private const float TextSize = 24f;
    private const int RowsPerWideColumn = 6;

    // The words each column grows by: its captions together, its slots together.
    private const string SlotFit = "SPACE";
    private static readonly string LongestCaption = ActionTable.Rows.Select(row => row.Caption).MaxBy(caption => TextFit.Width(caption, 1f))!;

    // Darker than the muted captions of the dark screens: these stand on the light card.
    private static readonly Rgba HeaderInk = Rgba.Hex(0x7A7392);
    private static readonly float[] SlotX = [-6f, 136f, 262f];
    private static readonly UiBox TallDesign = new(10f, 60f, 700f, 1190f);
    private static readonly UiBox WideDesign = new(-340f, 50f, 1320f, 780f);

    public static ControlsWidgets Build(UiBuilder ui, GameObject canvas)
    {
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.Controls, active: false));
        ui.Dim(screen, "Dim");
        Block card = ui.Block(screen, "Frame", TallDesign);
        GameObject f = card.Root;
        var wide = new Arrangement();

        wide.Wide(ui.Image(f, "Card", 360f, 655f, 700f, 1190f, Sprites.Panel), 320f, 440f, 1320f, 780f);
        wide.Wide(ui.Text(f, "Title", 360f, 124f, 500f, 64f, "CONTROLS", 54f, Palette.TextDark).GameObject, 320f, 116f);
        wide.Wide(ui.Button(f, "CloseButton", 662f, 112f, 84f, 84f, Sprites.ButtonRed, Operations.ControlsClose, icon: Sprites.IconClose),
            932f, 104f);
        wide.Wide(Header(ui, f, "Header").Root, -10f, 186f);
        (GameObject rightHeader, Label[] rightWords) = Header(ui, f, "HeaderRight");
        wide.Wide(rightHeader, 650f, 186f);

        var rows = new List<ControlsRowWidgets>();
        for (int i = 0; i < ActionTable.Rows.Count; i++)
        {
            ActionRow action = ActionTable.Rows[i];
            (GameObject row, ControlsRowWidgets widgets) = Row(ui, f, action, i, 250f + i * RowStep);
            bool left = i < RowsPerWideColumn;
            wide.Wide(row, left ? -10f : 650f, 236f + (i % RowsPerWideColumn) * RowStep);
            rows.Add(widgets);
        }

        Label message = ui.Reported.Add(ui.Text(f, ObjectNames.ControlsMessage, 360f, 1112f, 660f, 40f, ControlsMenu.Idle, 24f, Palette.TextDark));
        wide.Wide(message.GameObject, 320f, 678f, 1200f, 40f);
        wide.Wide(ui.Button(f, "ResetButton", 220f, 1192f, 280f, 84f, Sprites.ButtonGray, Operations.ControlsReset, "RESET", captionSize: 36f),
            160f, 762f);
        wide.Wide(ui.Button(f, "BackButton", 500f, 1192f, 280f, 84f, Sprites.ButtonOrange, Operations.ControlsClose, "BACK", captionSize: 36f),
            480f, 762f);

        ui.Layouts.Add(size =>
        {
            wide.Apply(size.IsLandscape);

            // The right column's header only has a column under it when wide; tall, it stands clear where the other is.
            foreach (Label word in rightWords)
            {
                word.Color = size.IsLandscape ? HeaderInk : HeaderInk.WithAlpha(0f);
            }

            card.Design = size.IsLandscape ? WideDesign : TallDesign;
            card.PlaceIn(Place.Whole(size).Inset(16f), 1.15f);
        });
        return new ControlsWidgets(screen, rows, message);
    }

    /// <summary>The columns' names over the slots.</summary>
    private static (GameObject Root, Label[] Words) Header(UiBuilder ui, GameObject parent, string name)
    {
        GameObject header = ui.Group(parent, name, 360f, 200f);
        Label[] words =
        [
            ui.Text(header, "Key", SlotX[0], 0f, KeyWidth, 34f, "KEY", 24f, HeaderInk),
            ui.Text(header, "SecondKey", SlotX[1], 0f, KeyWidth, 34f, "2ND KEY", 24f, HeaderInk),
            ui.Text(header, "Pad", SlotX[2], 0f, PadWidth, 34f, "PAD", 24f, HeaderInk),
        ];
        return (header, words);
    }

    private static (GameObject Row, ControlsRowWidgets Widgets) Row(UiBuilder ui, GameObject parent, ActionRow action, int index, float y)
    {
        GameObject row = ui.Group(parent, action.Name, 360f, y);
        ui.Text(row, "Caption", -RowWidth / 2f + 105f, 0f, 210f, 44f, action.Caption, TextSize, Palette.TextDark, TextAlign.Left).FitText = LongestCaption;
        ControlSlot key = Slot(ui, row, "Key", SlotX[0], KeyWidth, Operations.BindKey, index, main: index == 0);
        ControlSlot second = Slot(ui, row, "SecondKey", SlotX[1], KeyWidth, Operations.BindSecondKey, index, main: false);
        ControlSlot pad = Slot(ui, row, "Pad", SlotX[2], PadWidth, Operations.BindPad, index, main: false);
        return (row, new ControlsRowWidgets(action.Action, key, second, pad));
    }

    private static ControlSlot Slot(UiBuilder ui, GameObject row, string name, float x, float width, string operation, int index, bool main)
    {
        GameObject button = ui.Button(row, name, x, 0f, width, SlotHeight, Sprites.ButtonGray, operation, argument: index, main: main);
        Label text = ui.Text(button, name + "_Text", 0f, -3f, width - 6f, 40f, string.Empty, TextSize, Palette.Text, outline: true);
        text.FitText = SlotFit;
        UiImage glyph = ui.Decoration(button, name + "_Glyph", 0f, -2f, 44f, 44f, Sprites.PadGlyph(Engine.Input.PadButton.A)).GetRequired<UiImage>();
        glyph.GameObject.SetActive(false);
        return new ControlSlot(button, text, glyph);
    }
}
