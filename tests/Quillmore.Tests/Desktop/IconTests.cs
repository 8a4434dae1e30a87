using Quillmore.Desktop;
using Quillmore.Desktop.Rendering.Icon;
using Quillmore.Tests.Support;
using Raylib_cs;

namespace Quillmore.Tests.Desktop;

/// <summary>The icon is painted large and shrunk; what comes out must look as painted, edges included.</summary>
[Collection("console")]
public sealed class IconTests
{
    /// <summary>
    /// One icon pixel from a 2 × 2 square of painted ones (premultiplied, as painted): the
    /// painted pixels, then the pixel that must come out (plain alpha).
    /// </summary>
    [Theory]
    [InlineData("FF0000FF FF0000FF FF0000FF FF0000FF", "FF0000FF")] // solid stays solid
    [InlineData("FFFFFFFF 00000000 FFFFFFFF 00000000", "FFFFFF80")] // a half-covered white edge stays white, half see-through
    [InlineData("80000080 80000080 80000080 80000080", "FF000080")] // half-transparent red is red, not dark red
    [InlineData("FF0000FF 0000FFFF 00000000 00000000", "80008080")] // two colours over half the square mix, then uncover
    [InlineData("00000000 00000000 00000000 00000000", "00000000")] // nothing painted is nothing
    public void A_shrunk_pixel_keeps_the_colour_of_what_covers_it(string painted, string expected)
    {
        Color[] square = [.. painted.Split(' ').Select(Parse)];
        Color[] shrunk = IconPixels.Shrink(square, side: 1, factor: 2);

        Assert.Equal(Parse(expected), Assert.Single(shrunk));
    }

    [Fact]
    public void Each_icon_pixel_comes_from_its_own_square()
    {
        // 4 × 4 painted into 2 × 2: each quarter a colour of its own, so a mixed-up row or column shows.
        var painted = new Color[16];
        Color[] quarters = [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new(255, 255, 255, 255)];
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                painted[y * 4 + x] = quarters[(y / 2) * 2 + x / 2];
            }
        }

        Assert.Equal(quarters, IconPixels.Shrink(painted, side: 2, factor: 2));
    }

    [Fact]
    public void The_icon_command_refuses_a_folder_it_cannot_make_in_one_line()
    {
        using var folder = new TempFolder();
        string file = folder.File("taken");
        File.WriteAllText(file, "not a folder");
        var output = new StringWriter();
        var problems = new StringWriter();

        int status = IconExport.Write(Path.Combine(file, "icons"), output, problems);

        Assert.Equal(CommandLineApp.ExitUsage, status);
        string line = Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("quillmore: icon: cannot use the folder", line, StringComparison.Ordinal);
        Assert.Equal(string.Empty, output.ToString());
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    private static Color Parse(string rgba) => new(
        Convert.ToByte(rgba[..2], 16), Convert.ToByte(rgba[2..4], 16), Convert.ToByte(rgba[4..6], 16), Convert.ToByte(rgba[6..8], 16));
}
