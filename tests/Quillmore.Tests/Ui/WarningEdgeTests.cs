using System.Numerics;
using Quillmore.Desktop.Rendering.World;

namespace Quillmore.Tests.Ui;

/// <summary>Where the edge arrows for enemies out of sight stand: on the edge, towards their enemy, and never on top of one another.</summary>
public sealed class WarningEdgeTests
{
    private static readonly WarningEdge Edge = new(HalfWidth: 600f, Up: 250f, Down: 320f);

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(-1f, 0.2f)]
    [InlineData(0.3f, 1f)]
    [InlineData(2.4f, -1f)]
    [InlineData(-600f, 320f)]
    public void An_arrow_stands_on_the_edge_straight_towards_its_enemy(float x, float y)
    {
        var enemy = new Vector2(x, y) * 5000f;
        Vector2 at = Edge.PointAt(Edge.AlongTowards(enemy));

        bool onSide = MathF.Abs(MathF.Abs(at.X) - Edge.HalfWidth) < 0.5f || MathF.Abs(at.Y + Edge.Up) < 0.5f || MathF.Abs(at.Y - Edge.Down) < 0.5f;
        Assert.True(onSide, $"{at} is not on the edge");
        Assert.InRange(MathF.Abs(at.X * enemy.Y - at.Y * enemy.X) / (at.Length() * enemy.Length()), 0f, 1e-3f);
        Assert.True(Vector2.Dot(at, enemy) > 0f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(40)]
    [InlineData(60)]
    public void Arrows_for_enemies_side_by_side_are_spread_along_the_edge_until_none_overlaps(int count)
    {
        const float Gap = 70f;
        float[] along = [.. Enumerable.Range(0, count).Select(i => 300f + i * 3f)];
        Edge.Spread(along, Gap);

        // With room for them all, every two neighbours stand a gap apart, round the corner too;
        // with more than fit, they share the edge out evenly.
        float needed = MathF.Min(Gap, Edge.Perimeter / count) - 0.01f;
        for (int i = 0; i < count; i++)
        {
            float next = i + 1 < count ? along[i + 1] : along[0] + Edge.Perimeter;
            Assert.True(count == 1 || next - along[i] >= needed, $"arrows {i} and {(i + 1) % count} are {next - along[i]} apart");
        }
    }
}
