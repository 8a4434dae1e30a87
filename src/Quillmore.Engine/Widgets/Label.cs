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

    /// <summary>
    /// The words this label's larger text size is fitted by, when not its own: the longest of the
    /// labels it stands in a column with, so the column grows as one.
    /// </summary>
    public string? FitText { get; set; }

    /// <summary>How much larger than laid out this label is drawn in a box <paramref name="boxWidth"/> wide (see <see cref="TextFit"/>).</summary>
    public float Grow(float size, float boxWidth, float textScale) => TextFit.Grow(FitText ?? Text, size, boxWidth, textScale);
}
