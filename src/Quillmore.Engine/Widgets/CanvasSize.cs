namespace Quillmore.Engine.Widgets;

/// <summary>
/// The size of the canvas the screens are laid out on, in canvas units (y down). Its short side is
/// always <see cref="ShortSide"/> units; its long side follows the window's shape, so the canvas
/// covers the window exactly, landscape or portrait.
/// </summary>
/// <param name="TextScale">
/// How much larger than laid out labels are drawn (1 by default). A layout that must make room for
/// larger text reads it here; the painter and the readability check multiply label sizes by it.
/// </param>
public readonly record struct CanvasSize(float Width, float Height, float TextScale = 1f)
{
    public const float ShortSide = 720f;

    /// <summary>A 16:9 landscape window, as headless runs and tests have unless told otherwise.</summary>
    public static CanvasSize Landscape { get; } = new(1280f, ShortSide);

    public static CanvasSize Portrait { get; } = new(ShortSide, 1280f);

    public bool IsLandscape => Width >= Height;

    public float CentreX => Width / 2f;

    public float CentreY => Height / 2f;

    /// <summary>The canvas for a window of this many pixels.</summary>
    public static CanvasSize ForWindow(int width, int height, float textScale = 1f)
    {
        float w = Math.Max(1, width);
        float h = Math.Max(1, height);
        return w >= h ? new CanvasSize(ShortSide * w / h, ShortSide, textScale) : new CanvasSize(ShortSide, ShortSide * h / w, textScale);
    }

    /// <summary>Window pixels per canvas unit for a window of this many pixels.</summary>
    public static float PixelsPerUnit(int width, int height) => Math.Max(1, Math.Min(width, height)) / ShortSide;
}
