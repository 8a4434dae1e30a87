using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The replay viewer's screen: its title and details, the progress bar and its time, the play control, the frame step and the speeds.</summary>
public sealed record ReplayWidgets(
    GameObject Root,
    Label Title,
    Label Details,
    Label Time,
    UiImage PlayIcon,
    UiButton Step,
    IReadOnlyList<UiImage> Speeds,
    IReadOnlyList<UiImage> Cells);
