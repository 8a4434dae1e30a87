using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// Every screen's layout, run whenever the canvas takes a new size: each screen registers the one
/// method that says where its parts go for a given canvas, and the backdrops that cover the whole
/// canvas are stretched here. Objects only move and resize; none is made, shown or hidden, so the
/// focus and everything a screen shows stay as they were.
/// </summary>
public sealed class ScreenLayouts
{
    private readonly List<Action<CanvasSize>> _layouts = new();
    private readonly List<UiRect> _backdrops = new();

    public CanvasSize Current { get; private set; } = CanvasSize.Landscape;

    /// <summary>How many times the screens were laid out.</summary>
    public int Passes { get; private set; }

    public void Add(Action<CanvasSize> layout) => _layouts.Add(layout);

    /// <summary>A picture that covers the whole canvas, whatever its size; its parent stands at the canvas's corner, unscaled.</summary>
    public void AddBackdrop(GameObject backdrop) => _backdrops.Add(backdrop.GetRequired<UiRect>());

    /// <summary>Lays out every screen for the canvas now, and again each time it changes.</summary>
    public void Follow(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        Apply(canvas.Size);
        canvas.Resized += Apply;
    }

    public void Apply(CanvasSize size)
    {
        Current = size;
        foreach (UiRect backdrop in _backdrops)
        {
            backdrop.GameObject.LocalPosition = new Vector3(size.CentreX, size.CentreY, 0f);
            backdrop.Size = new Vector2(size.Width, size.Height);
        }

        foreach (Action<CanvasSize> layout in _layouts)
        {
            layout(size);
        }

        Passes++;
    }
}
