namespace Quillmore.Engine.Widgets;

/// <summary>
/// How much larger than laid out a label is drawn: by the player's text size, as far as its box has
/// room for its words, and never smaller than laid out. Words are measured by widths that run a
/// little wide of the bold fonts the window draws with, so what fits here fits on screen.
/// </summary>
public static class TextFit
{
    /// <summary>The factor to draw <paramref name="text"/> at: 1 to <paramref name="textScale"/>.</summary>
    /// <param name="size">The label's font size and <paramref name="boxWidth"/> its box's width, in the same units.</param>
    public static float Grow(string text, float size, float boxWidth, float textScale)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (textScale <= 1f || text.Length == 0)
        {
            return 1f;
        }

        float width = Width(text, size);
        return width <= 0f ? textScale : Math.Clamp(boxWidth / width, 1f, textScale);
    }

    /// <summary>The width <paramref name="text"/> takes at <paramref name="size"/>, on the wide side.</summary>
    public static float Width(string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        float ems = 0f;
        foreach (char c in text)
        {
            ems += c switch
            {
                ' ' => 0.35f,
                'i' or 'l' or 'j' or 'I' or '.' or ',' or '\'' or '!' or ':' or ';' or '|' => 0.4f,
                'M' or 'W' or 'm' or 'w' or '%' => 1.12f,
                >= 'A' and <= 'Z' => 0.82f,
                >= '0' and <= '9' => 0.72f,
                >= 'a' and <= 'z' => 0.7f,
                _ => 0.84f,
            };
        }

        return ems * size;
    }
}
