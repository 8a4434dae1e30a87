using Quillmore.Engine.Widgets;

namespace Quillmore.Tests.Engine;

/// <summary>Words that run onto more lines: where they break, and how far they grow with the text size in their box.</summary>
public sealed class TextFitTests
{
    [Theory]
    // A sentence too wide for its box breaks at its spaces, no line wider than the box.
    [InlineData("PRESS A SLOT, THEN THE NEW KEY OR BUTTON", 24f, 360f, 3)]
    [InlineData("PRESS A SLOT, THEN THE NEW KEY OR BUTTON", 24f, 1000f, 1)]
    // A word wider than its box stands alone on its line, and does not vanish.
    [InlineData("FULLSCREEN", 24f, 50f, 1)]
    [InlineData("a FULLSCREEN b", 24f, 50f, 3)]
    public void Words_break_at_spaces_into_lines_no_wider_than_their_box(string text, float size, float width, int count)
    {
        IReadOnlyList<string> lines = TextFit.Lines(text, size, width);

        Assert.Equal(count, lines.Count);
        Assert.Equal(text, string.Join(" ", lines));
        Assert.All(lines.Where(line => line.Contains(' ', StringComparison.Ordinal)), line => Assert.True(TextFit.Width(line, size) <= width, line));
    }

    [Theory]
    // A line breaks after its last comma where it has one: the date stays whole on the line under.
    [InlineData("27.47 s, 5 gold, 22 Dec 2026 10:00", 600f, "27.47 s, 5 gold,|22 Dec 2026 10:00")]
    [InlineData("9999.99 s, 9999 gold, 20 Dec 2026 10:00", 600f, "9999.99 s, 9999 gold,|20 Dec 2026 10:00")]
    // Not where what follows the comma would run past the box.
    [InlineData("aaaa, bb cccccccccc", 300f, "aaaa, bb|cccccccccc")]
    public void A_line_breaks_after_its_last_comma_when_what_follows_fits(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), TextFit.Lines(text, 39f, width));
    }

    [Theory]
    // Room for two lines at the full size: it grows all the way.
    [InlineData(360f, 120f, 1.5f, 1.5f)]
    // Room for one line only: it grows as far as that line still holds its words, here not at all.
    [InlineData(360f, 40f, 1.5f, 1f)]
    // At the usual size nothing grows.
    [InlineData(360f, 120f, 1f, 1f)]
    public void Wrapped_words_grow_as_far_as_their_lines_fit_the_box(float width, float height, float textScale, float expected)
    {
        const string Text = "Your gold and bikes are saved.";
        float grow = TextFit.GrowWrapped(Text, 24f, width, height, textScale);

        Assert.Equal(expected, grow, 0.02f);
        Assert.True(grow <= 1f || TextFit.Fits(Text, 24f * grow, width, height));
    }
}
