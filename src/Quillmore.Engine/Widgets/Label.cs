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

    /// <summary>
    /// Its words run onto a second line (and more) where its box is too narrow for them, as many as
    /// the box's height holds: for a long sentence that must grow with the text size in a narrow window.
    /// </summary>
    public bool Wraps { get; set; }

    /// <summary>How much larger than laid out this label is drawn in a box <paramref name="boxWidth"/> wide (see <see cref="TextFit"/>).</summary>
    public float Grow(float size, float boxWidth, float textScale) => TextFit.Grow(FitText ?? Text, size, boxWidth, textScale);

    /// <summary>How much larger than laid out this label is drawn in a box of this size, its lines wrapped when it <see cref="Wraps"/>.</summary>
    public float Grow(float size, float boxWidth, float boxHeight, float textScale)
    {
        if (!Wraps)
        {
            return Grow(size, boxWidth, textScale);
        }

        // Worked out again only when what it depends on changes: the window asks every frame.
        string words = FitText ?? Text;
        var key = (words, size, boxWidth, boxHeight, textScale);
        if (_grown is not { } known || known.Key != key)
        {
            known = (key, TextFit.GrowWrapped(words, size, boxWidth, boxHeight, textScale));
            _grown = known;
        }

        return known.Grow;
    }

    /// <summary>The lines its words are drawn on at <paramref name="size"/> in a box <paramref name="boxWidth"/> wide: one, unless it <see cref="Wraps"/>.</summary>
    public IReadOnlyList<string> Lines(float size, float boxWidth)
    {
        if (!Wraps)
        {
            return [Text];
        }

        var key = (Text, size, boxWidth);
        if (_lines is not { } known || known.Key != key)
        {
            known = (key, TextFit.Lines(Text, size, boxWidth));
            _lines = known;
        }

        return known.Lines;
    }

    private ((string, float, float, float, float) Key, float Grow)? _grown;
    private ((string, float, float) Key, IReadOnlyList<string> Lines)? _lines;
}
