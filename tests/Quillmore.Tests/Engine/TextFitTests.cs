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
