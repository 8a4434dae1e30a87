using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;
using Quillmore.Game.Replays;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The replay viewer's controls over the ride being watched: BACK with the ride's title under the ride's
/// own bar at the top; along the bottom the progress bar (a row of cells, each a place to seek to) with
/// the time, then restart, play or pause, one frame on, the last ten seconds, and the five speeds. A wide
/// canvas puts the controls in one row; a tall one in two.
/// </summary>
public static class ReplayScreen
{
    public const int Cells = 50;
    private const float CellWidth = 20f;
    private const float BarLeft = 20f;
    private const float ControlSide = 96f;
    private const float PlaySide = 116f;
    private const float HeaderWidth = 780f;

    // The longest details a kept ride shows: four-digit seconds and gold.
    private const string LongestDetails = "9999.99 s, 9999 gold, 28 Dec 2026 10:00";
    private const float TitleRow = 56f;
    private const float DetailsSize = 26f;

    // Where the title and the details start, right of BACK.
    private const float WordsLeft = 120f;
    private static readonly Rgba Back = Rgba.Hex(0x1B1530, 200);
    private static readonly Rgba Ink = Rgba.Hex(0x3B4566);

    public static ReplayWidgets Build(UiBuilder ui, GameObject canvas)
    {
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.Replay, active: false));

        Block header = ui.Block(screen, "Header", new UiBox(0f, 0f, HeaderWidth, 110f));
        GameObject headerBack = ui.Image(header.Root, "HeaderBack", 280f, 55f, HeaderWidth, 110f, Sprites.PanelDark, Back);
        GameObject back = Inked(ui.RoundButton(header.Root, "BackButton", 58f, 55f, 84f, Operations.ReplayBack, Sprites.IconBack), "BackButton");
        Label title = ui.Reported.Add(ui.Text(header.Root, ObjectNames.ReplayTitle, 330f, 36f, 420f, 44f, "REPLAY", 38f, Palette.Gold, TextAlign.Left));
        Label details = ui.Reported.Add(ui.Text(header.Root, ObjectNames.ReplayDetails, 330f, 78f, 420f, 34f, string.Empty, DetailsSize, Palette.Text, TextAlign.Left));
        details.Wraps = true;

        Block progress = ui.Block(screen, "Progress", new UiBox(0f, 0f, BarLeft * 2f + Cells * CellWidth, 110f));
        ui.Image(progress.Root, "ProgressBack", progress.Design.CentreX, 55f, progress.Design.Width, 110f, Sprites.PanelDark, Back);
        Label time = ui.Reported.Add(ui.Text(progress.Root, ObjectNames.ReplayTime, progress.Design.CentreX, 30f, 600f, 40f, "00:00 / 00:00", 32f,
            Palette.Text));
        var cells = new UiImage[Cells];
        for (int i = 0; i < Cells; i++)
        {
            GameObject cell = ui.Button(progress.Root, "Cell" + i, BarLeft + (i + 0.5f) * CellWidth, 78f, CellWidth - 3f, 38f, Sprites.BarCell,
                Operations.ReplaySeek, argument: i);
            cells[i] = cell.GetRequired<UiImage>();
        }

        var arrangement = new Arrangement();
        var roomy = new Arrangement();
        Block controls = ui.Block(screen, "Controls", new UiBox(0f, 0f, 680f, 250f));
        ui.Image(controls.Root, "ControlsBack", 340f, 125f, 680f, 250f, Sprites.PanelDark, Back);
        roomy.Wide(arrangement.Wide(controls.Root.FindChild("ControlsBack")!, 610f, 60f, 1220f, 120f), 610f, 60f, 1220f, 120f);
        roomy.Wide(arrangement.Wide(Round(ui, controls.Root, "RestartButton", 100f, Operations.ReplayRestart, Sprites.IconRestart), 70f, 60f), 60f, 60f);
        GameObject play = ui.Button(controls.Root, "PlayButton", 250f, 65f, PlaySide, PlaySide, Sprites.ButtonGreen, Operations.ReplayPlay,
            icon: Sprites.IconPause, main: true);
        roomy.Wide(arrangement.Wide(play, 200f, 60f), 175f, 60f);
        GameObject step = Round(ui, controls.Root, ObjectNames.ReplayStep, 400f, Operations.ReplayStep, Sprites.IconStep);
        ui.Reported.Add(step);
        roomy.Wide(arrangement.Wide(step, 330f, 60f), 290f, 60f);
        roomy.Wide(arrangement.Wide(Round(ui, controls.Root, "EndButton", 560f, Operations.ReplayEnd, Sprites.IconToEnd), 460f, 60f), 400f, 60f);
        var speeds = new UiImage[ReplayViewer.Speeds.Count];
        var speedWords = new GameObject[speeds.Length];
        for (int i = 0; i < speeds.Length; i++)
        {
            GameObject speed = ui.Button(controls.Root, "Speed" + i, 100f + i * 120f, 190f, 110f, 72f, Sprites.ButtonGray, Operations.ReplaySpeed,
                ReplayViewer.SpeedNames[i], argument: i, captionSize: 30f);
            arrangement.Wide(speed, 640f + i * 120f, 60f);

            // With larger text the speeds take wider buttons: the controls before them close up in a wide canvas.
            roomy.Wide(speed, 530f + i * 152f, 60f, 145f, 72f);
            speeds[i] = speed.GetRequired<UiImage>();
            speedWords[i] = speed.FindChild("Speed" + i + "_Text")!;
        }

        UiBox tallDesign = controls.Design;
        ui.Layouts.Add(size =>
        {
            // Under the ride's own bar at the top; the controls along the bottom edge, the bar just above them.
            header.Design = LayHeader(size, headerBack, back, title, details);
            header.PlaceIn(new UiBox(10f, IngameHud.BarBottom + 8f, Math.Min(header.Design.Width, size.Width - 20f), header.Design.Height));
            if (size.TextScale > 1f && size.IsLandscape)
            {
                roomy.Apply(landscape: true);
            }
            else
            {
                arrangement.Apply(size.IsLandscape);
            }

            if (size.TextScale > 1f && !size.IsLandscape)
            {
                for (int i = 0; i < speedWords.Length; i++)
                {
                    Place.At(speedWords[i].Parent!, 340f + (i - 2) * 134f, 190f, 128f, 72f);
                }
            }

            for (int i = 0; i < speedWords.Length; i++)
            {
                Place.At(speedWords[i], 0f, -4f, speedWords[i].Parent!.GetRequired<UiRect>().Size.X, 72f);
            }

            controls.Design = size.IsLandscape ? new UiBox(0f, 0f, 1220f, 120f) : tallDesign;
            UiBox bottom = Place.Whole(size).Inset(10f);
            float scale = Math.Min(1f, bottom.Width / controls.Design.Width);
            controls.Place(bottom.CentreX, bottom.Bottom - controls.Design.Height * scale / 2f, scale);
            float barScale = Math.Min(1f, bottom.Width / progress.Design.Width);
            progress.Place(bottom.CentreX, controls.Placed.Top - 6f - progress.Design.Height * barScale / 2f, barScale);
        });

        return new ReplayWidgets(screen, title, details, time, play.FindChild("PlayButton_Icon")!.GetRequired<UiImage>(),
            step.GetRequired<UiButton>(), speeds, cells);
    }

    /// <summary>
    /// The header's parts for this canvas; returns its design. With larger text it grows wider and taller
    /// (as wide as a tall canvas holds), the details under the title on as many as two lines.
    /// </summary>
    private static UiBox LayHeader(CanvasSize size, GameObject headerBack, GameObject back, Label title, Label details)
    {
        float width = size.IsLandscape ? HeaderWidth : Math.Min(HeaderWidth, size.Width - 20f);
        float wordsWidth = width - WordsLeft - 20f;

        // One line of details where the longest a ride can have fits, else two.
        int lines = TextFit.Width(LongestDetails, DetailsSize * size.TextScale) <= wordsWidth ? 1 : 2;
        float detailsHeight = DetailsSize * size.TextScale * (1f + (lines - 1) * TextFit.LineSpacing) + 4f;
        float height = TitleRow + detailsHeight + 10f;
        float words = wordsWidth;
        Place.At(headerBack, width / 2f, height / 2f, width, height);
        Place.At(back, 58f, height / 2f);
        Place.At(title.GameObject, WordsLeft + words / 2f, TitleRow / 2f + 6f, words, TitleRow - 8f);
        Place.At(details.GameObject, WordsLeft + words / 2f, TitleRow + detailsHeight / 2f, words, detailsHeight);
        return new UiBox(0f, 0f, width, height);
    }

    private static GameObject Round(UiBuilder ui, GameObject parent, string name, float x, string operation, string icon) =>
        Inked(ui.RoundButton(parent, name, x, 65f, ControlSide, operation, icon), name);

    /// <summary>The white icons need ink to show on the white round controls.</summary>
    private static GameObject Inked(GameObject button, string name)
    {
        button.FindChild(name + "_Icon")!.GetRequired<UiImage>().Color = Ink;
        return button;
    }
}
