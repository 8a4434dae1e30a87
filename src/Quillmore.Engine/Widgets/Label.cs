using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Widgets;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A text label on the canvas.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = string.Empty;
    public float FontSize { get; set; } = 40f;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; } = true;

    /// <summary>Dark outline behind the glyphs, for text over the road.</summary>
    public bool Outline { get; set; }
}
