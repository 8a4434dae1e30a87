using Quillmore.Engine.Widgets;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering;

/// <summary>Fits the portrait canvas inside a window of any shape, centred, keeping its aspect.</summary>
public static class Letterbox
{
    /// <summary>The viewport in whole window pixels.</summary>
    public static Rectangle Fit(int windowWidth, int windowHeight)
    {
        const float Aspect = Canvas.Width / Canvas.Height;
        float w = windowWidth;
        float h = windowHeight;
        if (w / h > Aspect)
        {
            w = MathF.Round(h * Aspect);
        }
        else
        {
            h = MathF.Round(w / Aspect);
        }

        w = MathF.Max(1f, w);
        h = MathF.Max(1f, h);
        return new Rectangle(MathF.Floor((windowWidth - w) / 2f), MathF.Floor((windowHeight - h) / 2f), w, h);
    }

    /// <summary>Converts a window pixel to canvas units (for mapping the mouse onto the canvas).</summary>
    public static System.Numerics.Vector2 ToCanvas(Rectangle viewport, System.Numerics.Vector2 windowPoint) =>
        new((windowPoint.X - viewport.X) * Canvas.Width / viewport.Width, (windowPoint.Y - viewport.Y) * Canvas.Height / viewport.Height);
}
