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
    private static readonly Rgba Back = Rgba.Hex(0x1B1530, 200);
    private static readonly Rgba Ink = Rgba.Hex(0x3B4566);

    public static ReplayWidgets Build(UiBuilder ui, GameObject canvas)
    {
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.Replay, active: false));

        Block header = ui.Block(screen, "Header", new UiBox(0f, 0f, 560f, 110f));
        ui.Image(header.Root, "HeaderBack", 280f, 55f, 560f, 110f, Sprites.PanelDark, Back);
        Inked(ui.RoundButton(header.Root, "BackButton", 58f, 55f, 84f, Operations.ReplayBack, Sprites.IconBack), "BackButton");
        Label title = ui.Reported.Add(ui.Text(header.Root, ObjectNames.ReplayTitle, 330f, 36f, 420f, 44f, "REPLAY", 38f, Palette.Gold, TextAlign.Left));
        Label details = ui.Reported.Add(ui.Text(header.Root, ObjectNames.ReplayDetails, 330f, 78f, 420f, 34f, string.Empty, 26f, Palette.Text, TextAlign.Left));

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
        Block controls = ui.Block(screen, "Controls", new UiBox(0f, 0f, 680f, 250f));
        ui.Image(controls.Root, "ControlsBack", 340f, 125f, 680f, 250f, Sprites.PanelDark, Back);
        arrangement.Wide(controls.Root.FindChild("ControlsBack")!, 610f, 60f, 1220f, 120f);
        arrangement.Wide(Round(ui, controls.Root, "RestartButton", 100f, Operations.ReplayRestart, Sprites.IconRestart), 70f, 60f);
        GameObject play = ui.Button(controls.Root, "PlayButton", 250f, 65f, PlaySide, PlaySide, Sprites.ButtonGreen, Operations.ReplayPlay,
            icon: Sprites.IconPause, main: true);
        arrangement.Wide(play, 200f, 60f);
        GameObject step = Round(ui, controls.Root, ObjectNames.ReplayStep, 400f, Operations.ReplayStep, Sprites.IconStep);
        ui.Reported.Add(step);
        arrangement.Wide(step, 330f, 60f);
        arrangement.Wide(Round(ui, controls.Root, "EndButton", 560f, Operations.ReplayEnd, Sprites.IconToEnd), 460f, 60f);
        var speeds = new UiImage[ReplayViewer.Speeds.Count];
        for (int i = 0; i < speeds.Length; i++)
        {
            GameObject speed = ui.Button(controls.Root, "Speed" + i, 100f + i * 120f, 190f, 110f, 72f, Sprites.ButtonGray, Operations.ReplaySpeed,
                ReplayViewer.SpeedNames[i], argument: i, captionSize: 30f);
            arrangement.Wide(speed, 640f + i * 120f, 60f);
            speeds[i] = speed.GetRequired<UiImage>();
        }

        UiBox tallDesign = controls.Design;
        ui.Layouts.Add(size =>
        {
            // Under the ride's own bar at the top; the controls along the bottom edge, the bar just above them.
            header.PlaceIn(new UiBox(10f, IngameHud.BarBottom + 8f, Math.Min(560f, size.Width - 20f), 110f));
            arrangement.Apply(size.IsLandscape);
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

    private static GameObject Round(UiBuilder ui, GameObject parent, string name, float x, string operation, string icon) =>
        Inked(ui.RoundButton(parent, name, x, 65f, ControlSide, operation, icon), name);

    /// <summary>The white icons need ink to show on the white round controls.</summary>
    private static GameObject Inked(GameObject button, string name)
    {
        button.FindChild(name + "_Icon")!.GetRequired<UiImage>().Color = Ink;
        return button;
    }
}
