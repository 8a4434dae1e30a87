using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Controls;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The controls screen: a row per action with its name, its two keys and its pad button, each a
/// control to press and then rebind; a line saying what happened; RESET and BACK. Tall, one column of
/// twelve rows; wide, the ride's and the menus' moves on the left, the rest on the right; wide with
/// larger text, the title, the line and the buttons on the left and one column of twelve beside them,
/// each row as wide as its words grow.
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
    private static readonly UiBox SideDesign = new(0f, 0f, 1270f, 700f);

    // The side design's table: its rows' centre, width and pitch.
    private const float SideTableX = 830f;
    private const float SideTableWidth = 840f;
    private const float SideRowStep = 45f;
    private const float SideSlotHeight = 42f;

    // A tall canvas's rows take the card's width once the text grows, their captions on two lines where they need them.
    private const float TallGrownRowWidth = 660f;
    private const float TwoLineCaptionHeight = 68f;
    private static readonly float CaptionWords = TextFit.Width(LongestCaption, TextSize);
    private static readonly string WidestCaptionWord = ActionTable.Rows.SelectMany(row => row.Caption.Split(' ')).MaxBy(word => TextFit.Width(word, 1f))!;
    private static readonly float CaptionWordWords = TextFit.Width(WidestCaptionWord, TextSize);
    private static readonly float SlotWords = TextFit.Width(SlotFit, TextSize);

    public static ControlsWidgets Build(UiBuilder ui, GameObject canvas)
    {
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.Controls, active: false));
        ui.Dim(screen, "Dim");
        Block card = ui.Block(screen, "Frame", TallDesign);
        GameObject f = card.Root;
        var wide = new Arrangement();
        var side = new Arrangement();

        GameObject cardImage = wide.Wide(ui.Image(f, "Card", 360f, 655f, 700f, 1190f, Sprites.Panel), 320f, 440f, 1320f, 780f);
        side.Wide(cardImage, SideDesign.CentreX, SideDesign.CentreY, SideDesign.Width, SideDesign.Height);
        side.Wide(wide.Wide(ui.Text(f, "Title", 360f, 124f, 500f, 64f, "CONTROLS", 54f, Palette.TextDark).GameObject, 320f, 116f), 205f, 70f, 370f, 64f);
        side.Wide(wide.Wide(ui.Button(f, "CloseButton", 662f, 112f, 84f, 84f, Sprites.ButtonRed, Operations.ControlsClose, icon: Sprites.IconClose),
            932f, 104f), SideDesign.Width - 55f, 62f);
        (GameObject header, Label[] headerWords) = Header(ui, f, "Header");
        side.Wide(wide.Wide(header, -10f, 186f), SideTableX, 116f);
        (GameObject rightHeader, Label[] rightWords) = Header(ui, f, "HeaderRight");
        wide.Wide(rightHeader, 650f, 186f);
        var rowLayouts = new List<ControlsRowLayout>
        {
            new(null, headerWords.Select(word => word.GameObject).ToArray()),
            new(null, rightWords.Select(word => word.GameObject).ToArray()),
        };

        var rows = new List<ControlsRowWidgets>();
        var captions = new List<Label>();
        for (int i = 0; i < ActionTable.Rows.Count; i++)
        {
            ActionRow action = ActionTable.Rows[i];
            (GameObject row, ControlsRowWidgets widgets, GameObject caption) = Row(ui, f, action, i, 250f + i * RowStep);
            bool left = i < RowsPerWideColumn;
            wide.Wide(row, left ? -10f : 650f, 236f + (i % RowsPerWideColumn) * RowStep);
            side.Wide(row, SideTableX, 156f + i * SideRowStep);
            rows.Add(widgets);
            captions.Add(caption.GetRequired<Label>());
            rowLayouts.Add(new ControlsRowLayout(caption, widgets.Key.Button, widgets.SecondKey.Button, widgets.Pad.Button));
        }

        // A long line: it runs onto a second line (a third beside the side table) as the text grows.
        Label message = ui.Reported.Add(ui.Text(f, ObjectNames.ControlsMessage, 360f, 1110f, 660f, 80f, ControlsMenu.Idle, 24f, Palette.TextDark));
        message.Wraps = true;
        side.Wide(wide.Wide(message.GameObject, 320f, 678f, 1200f, 40f), 205f, 300f, 370f, 220f);
        side.Wide(wide.Wide(ui.Button(f, "ResetButton", 225f, 1198f, 260f, 84f, Sprites.ButtonGray, Operations.ControlsReset, "RESET", captionSize: 36f),
            160f, 762f), 205f, 520f);
        side.Wide(wide.Wide(ui.Button(f, "BackButton", 495f, 1198f, 260f, 84f, Sprites.ButtonOrange, Operations.ControlsClose, "BACK", captionSize: 36f),
            480f, 762f), 205f, 625f);

        ui.Layouts.Add(size =>
        {
            bool beside = size.IsLandscape && size.TextScale > 1f;
            if (beside)
            {
                side.Apply(landscape: true);
            }
            else
            {
                wide.Apply(size.IsLandscape);
            }

            // The right column's header only has a column under it in two columns; elsewhere it stands clear where the other is.
            foreach (Label word in rightWords)
            {
                word.Color = size.IsLandscape && !beside ? HeaderInk : HeaderInk.WithAlpha(0f);
            }

            card.Design = beside ? SideDesign : size.IsLandscape ? WideDesign : TallDesign;
            card.PlaceIn(Place.Whole(size).Inset(16f), 1.15f);

            // The rows grow with the text as far as their width holds (two columns side by side have no room to);
            // a tall canvas's captions run onto a second line for the room.
            bool wrap = !size.IsLandscape && size.TextScale > 1f;
            foreach (Label caption in captions)
            {
                caption.Wraps = wrap;
                caption.FitText = wrap ? WidestCaptionWord : LongestCaption;
            }

            float width = beside ? SideTableWidth : TallGrownRowWidth;
            float captionWords = wrap ? CaptionWordWords : CaptionWords;
            float grow = size.IsLandscape && !beside ? 1f : Math.Min(size.TextScale, ControlsRowLayout.RoomToGrow(width, captionWords, SlotWords));
            foreach (ControlsRowLayout row in rowLayouts)
            {
                row.Lay(grow, width, beside ? SideSlotHeight : SlotHeight, wrap ? TwoLineCaptionHeight : 44f, captionWords, SlotWords);
            }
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

    private static (GameObject Row, ControlsRowWidgets Widgets, GameObject Caption) Row(UiBuilder ui, GameObject parent, ActionRow action, int index, float y)
    {
        GameObject row = ui.Group(parent, action.Name, 360f, y);
        Label caption = ui.Text(row, "Caption", -RowWidth / 2f + 105f, 0f, 210f, 44f, action.Caption, TextSize, Palette.TextDark, TextAlign.Left);
        caption.FitText = LongestCaption;
        ControlSlot key = Slot(ui, row, "Key", SlotX[0], KeyWidth, Operations.BindKey, index, main: index == 0);
        ControlSlot second = Slot(ui, row, "SecondKey", SlotX[1], KeyWidth, Operations.BindSecondKey, index, main: false);
        ControlSlot pad = Slot(ui, row, "Pad", SlotX[2], PadWidth, Operations.BindPad, index, main: false);
        return (row, new ControlsRowWidgets(action.Action, key, second, pad), caption.GameObject);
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
