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

    /// <summary>How far apart the lines of words that run onto more lines stand, over their size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>
    /// The factor to draw <paramref name="text"/> at when its words may run onto more lines: 1 to
    /// <paramref name="textScale"/>, as large as its lines still fit a box of this width and height.
    /// </summary>
    public static float GrowWrapped(string text, float size, float boxWidth, float boxHeight, float textScale)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (textScale <= 1f || text.Length == 0)
        {
            return 1f;
        }

        // Shrinks from the full factor in small steps: a text of a few words wraps in a few lines.
        for (float grow = textScale; grow > 1f; grow -= 0.02f)
        {
            if (Fits(text, size * grow, boxWidth, boxHeight))
            {
                return grow;
            }
        }

        return 1f;
    }

    /// <summary>Whether <paramref name="text"/> at <paramref name="size"/>, run onto as many lines as it needs, fits the box.</summary>
    public static bool Fits(string text, float size, float boxWidth, float boxHeight)
    {
        IReadOnlyList<string> lines = Lines(text, size, boxWidth);
        return lines.Count * size * LineSpacing <= boxHeight + size * (LineSpacing - 1f) && lines.All(line => Width(line, size) <= boxWidth);
    }

    /// <summary>
    /// <paramref name="text"/> broken at its spaces into lines no wider than <paramref name="boxWidth"/>
    /// at <paramref name="size"/> (a word wider than that stands alone on its line). A line breaks after
    /// its last comma where it has one, as a reader would: "27.47 s, 5 gold," over "22 Dec 2026 10:00".
    /// </summary>
    public static IReadOnlyList<string> Lines(string text, float size, float boxWidth)
    {
        ArgumentNullException.ThrowIfNull(text);
        List<string> lines = Greedy(text, size, boxWidth);
        if (lines.Count < 2)
        {
            return lines;
        }

        // As many lines, as even as they go: the narrowest width that still breaks into no more of them
        // (no last line of one short word under a full one).
        float low = 0f;
        float high = boxWidth;
        for (int i = 0; i < 12; i++)
        {
            float middle = (low + high) / 2f;
            if (Greedy(text, size, middle).Count <= lines.Count)
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }

        return Greedy(text, size, high);
    }

    private static List<string> Greedy(string text, float size, float boxWidth)
    {
        var lines = new List<string>();
        string line = string.Empty;
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Width(longer, size) > boxWidth)
            {
                int comma = line.LastIndexOf(", ", StringComparison.Ordinal);
                string rest = comma < 0 ? string.Empty : line[(comma + 2)..] + " " + word;
                bool atComma = comma >= 0 && Width(rest, size) <= boxWidth;
                lines.Add(atComma ? line[..(comma + 1)] : line);
                line = atComma ? rest : word;
            }
            else
            {
                line = longer;
            }
        }

        if (line.Length > 0)
        {
            lines.Add(line);
        }

        return lines;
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
