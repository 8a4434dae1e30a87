using Quillmore.Desktop.Rendering.Batching;

namespace Quillmore.Tests.Ui;

/// <summary>The atlas's packer hands out rectangles that stay on the page and never overlap.</summary>
public sealed class SkylinePackerTests
{
    [Fact]
    public void Rectangles_of_mixed_sizes_fill_the_page_without_overlapping()
    {
        var packer = new SkylinePacker(512, 256);
        var random = new Random(5);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; i < 400; i++)
        {
            int w = random.Next(4, 60);
            int h = random.Next(4, 60);
            if (packer.TryPlace(w, h, out int x, out int y))
            {
                Assert.InRange(x, 0, 512 - w);
                Assert.InRange(y, 0, 256 - h);
                Assert.DoesNotContain(placed, p => x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h);
                placed.Add((x, y, w, h));
            }
        }

        // Once full, at least three quarters of the page is in use.
        Assert.True(packer.Used > 512 * 256 * 3 / 4, $"only {packer.Used} texels used");
        packer.Clear();
        Assert.True(packer.TryPlace(512, 256, out _, out _));
    }
}
