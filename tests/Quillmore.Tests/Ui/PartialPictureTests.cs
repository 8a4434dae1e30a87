using Quillmore.Desktop.Rendering.Batching;
using Raylib_cs;

namespace Quillmore.Tests.Ui;

/// <summary>
/// A picture drawn without the part of its box it leaves clear covers exactly the rest of its painted
/// area, once: no pixel of the clear part, none twice where the pieces meet, and nothing lost when
/// the clear part is empty or spills past the picture. A software rasteriser's cost follows these pixels.
/// </summary>
public sealed class PartialPictureTests
{
    // A 100 x 50 box painted with a fifth more room each way: 120 x 60 texels' worth of picture.
    private static readonly AtlasRegion Region = new(0f, 0f, 1f, 1f, 120f, 60f, 100f, 50f);

    [Theory]
    [InlineData(60f, 30f, 120 * 60 - 60 * 30, 4)]
    [InlineData(0f, 30f, 120 * 60, 1)]
    [InlineData(60f, 0f, 120 * 60, 1)]
    [InlineData(200f, 30f, 120 * (60 - 30), 2)]
    [InlineData(60f, 100f, (120 - 60) * 60, 2)]
    [InlineData(200f, 100f, 0, 0)]
    public void Around_a_clear_middle_the_rest_is_covered_once(float clearWidth, float clearHeight, double covered, int quads)
    {
        var batch = new QuadBatch(gpu: false);
        batch.Begin(0, new Rectangle(0f, 0f, 1000f, 1000f));
        batch.DrawAround(Region, Affine.Translation(500f, 500f), 100f, 50f, clearWidth, clearHeight, Tint());
        batch.End();

        Assert.Equal(covered, batch.CoveredPixels, 3);
        Assert.Equal(quads, batch.Quads);
    }

    [Theory]
    [InlineData(0.5f, 50 * 60)]
    [InlineData(1f, 100 * 60)]
    [InlineData(3f, 120 * 60)]
    public void Within_a_strip_only_the_strip_is_covered(float keepWidth, double covered)
    {
        var batch = new QuadBatch(gpu: false);
        batch.Begin(0, new Rectangle(0f, 0f, 1000f, 1000f));
        // Turned and scaled as a bike on the road is: the strip's area grows with the scale's square.
        batch.DrawWithin(Region, Affine.Translation(500f, 500f).Rotate(30f).Scale(2f, 2f), 100f, 50f, keepWidth, Tint());
        batch.End();

        Assert.Equal(covered * 4, batch.CoveredPixels, 1);
        Assert.Equal(1, batch.Quads);
    }

    [Fact]
    public void A_hull_covers_its_own_shape_kept_within_the_painted_area()
    {
        var batch = new QuadBatch(gpu: false);
        batch.Begin(0, new Rectangle(0f, 0f, 1000f, 1000f));
        // Corners past the painted area are brought back to its edges: a diamond 120 by 60, not 200 by 100.
        batch.DrawHull(Region, Affine.Translation(500f, 500f), 100f, 50f, [new(0f, -2f), new(2f, 0f), new(0f, 2f), new(-2f, 0f)], Tint());
        batch.End();

        Assert.Equal(120 * 60 / 2, batch.CoveredPixels, 3);
        batch.Begin(0, new Rectangle(0f, 0f, 1000f, 1000f));
        batch.DrawHull(Region, Affine.Translation(500f, 500f), 100f, 50f, [new(0f, -1f), new(1f, 0f), new(0f, 1f), new(-1f, 0f)], Tint());
        batch.End();

        Assert.Equal(100 * 50 / 2, batch.CoveredPixels, 3);
    }

    private static Color Tint() => new(255, 255, 255, 200);
}
