using System.Numerics;

namespace Quillmore.Engine.Widgets;

/// <summary>
/// Where the portrait canvas sits in a window of any size: scaled to fit whole, centred, with bars.
/// The same mapping draws the canvas and turns clicks back into canvas points.
/// </summary>
public readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = Math.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        return new Letterbox((windowWidth - Canvas.Width * scale) / 2f, (windowHeight - Canvas.Height * scale) / 2f, scale);
    }

    public float Width => Canvas.Width * Scale;
    public float Height => Canvas.Height * Scale;

    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);
}
