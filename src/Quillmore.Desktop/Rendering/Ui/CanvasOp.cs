using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;

namespace Quillmore.Desktop.Rendering.Ui;

/// <summary>One thing the canvas draws this frame, in order: a picture, a label or both, or the focus outline round a control.</summary>
public readonly record struct CanvasOp
{
    public UiImage? Image { get; init; }
    public Label? Label { get; init; }

    /// <summary>The heart slot the picture shows, which pops when a hit takes it.</summary>
    public HeartSlot? Heart { get; init; }

    /// <summary>The power-up countdown the label shows, with its power-up's icon beside it.</summary>
    public PowerUpCountdown? Countdown { get; init; }

    public Vector2 Centre { get; init; }
    public Vector2 Size { get; init; }
    public float Scale { get; init; }
    public Affine Map { get; init; }
    public bool Greyed { get; init; }

    /// <summary>It changes from frame to frame by itself, so it is drawn over the cached layer rather than into it.</summary>
    public bool Live { get; init; }

    /// <summary>The focus outline's shape, when this is the outline.</summary>
    public ControlShape? Focus { get; init; }
}
