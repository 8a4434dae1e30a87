using System.Numerics;

namespace Quillmore.Engine.Widgets;

/// <summary>
/// The canvas of one scene: its size follows the window the host is told about, and everything laid
/// out on it hears of a change at once. The same mapping draws the canvas and turns clicks into canvas points.
/// </summary>
public sealed class Canvas
{
    private int _windowWidth = 1280;
    private int _windowHeight = 720;
    private float _textScale = 1f;

    public CanvasSize Size { get; private set; } = CanvasSize.Landscape;

    /// <summary>The window's size in pixels.</summary>
    public int WindowWidth => _windowWidth;

    public int WindowHeight => _windowHeight;

    /// <summary>Window pixels per canvas unit.</summary>
    public float PixelsPerUnit => CanvasSize.PixelsPerUnit(_windowWidth, _windowHeight);

    /// <summary>Labels are drawn this much larger than laid out (see <see cref="CanvasSize.TextScale"/>).</summary>
    public float TextScale
    {
        get => _textScale;
        set
        {
            _textScale = Math.Clamp(value, 0.5f, 3f);
            Update();
        }
    }

    /// <summary>The canvas took a new size; the screens lay themselves out again.</summary>
    public event Action<CanvasSize>? Resized;

    /// <summary>The window is this many pixels now (a size of 0, as a minimised window reports, is ignored).</summary>
    public void SetWindow(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == _windowWidth && height == _windowHeight))
        {
            return;
        }

        _windowWidth = width;
        _windowHeight = height;
        Update();
    }

    public Vector2 WindowToCanvas(Vector2 window) => window / PixelsPerUnit;

    public Vector2 CanvasToWindow(Vector2 canvas) => canvas * PixelsPerUnit;

    private void Update()
    {
        CanvasSize size = CanvasSize.ForWindow(_windowWidth, _windowHeight, _textScale);
        if (size == Size)
        {
            return;
        }

        Size = size;
        Resized?.Invoke(size);
    }
}
