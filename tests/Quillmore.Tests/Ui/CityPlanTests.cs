/*
 * Checks the layout rules of the generated city by asking CityPlan.At about single cells. Three
 * tests sweep the square of cells that Cells yields, reading each cell's decals through Decals,
 * while the last reads one known street and its crossing cell by cell. Since At answers for a lone
 * coordinate, a test can also look at a neighbour outside the swept square.
 */
using Quillmore.Desktop.Rendering.World.Road;

namespace Quillmore.Tests.Ui;

/// <summary>The city the road is drawn as: kerbs face the street, every piece of it is used, and nothing round and dark lies where a mine might.</summary>
public sealed class CityPlanTests
{
    /// <summary>
    /// Three blocks each way from the origin, so negative coordinates are covered as well as
    /// positive ones.
    /// </summary>
    private const int Reach = 3 * CityPlan.Pitch;

    private static IEnumerable<(int X, int Y, CellPlan Plan)> Cells()
    {
        for (int y = -Reach; y < Reach; y++)
        {
            for (int x = -Reach; x < Reach; x++)
            {
                yield return (x, y, CityPlan.At(x, y));
            }
        }
    }

    /// <summary>
    /// A cell has three decal slots, each with its own turns; empty slots are dropped, so callers
    /// never meet None.
    /// </summary>
    private static IEnumerable<(RoadDecal Decal, int Turns)> Decals(CellPlan plan) =>
        new[] { (plan.First, plan.FirstTurns), (plan.Second, plan.SecondTurns), (plan.Third, plan.ThirdTurns) }.Where(d => d.Item1 != RoadDecal.None);

    [Fact]
    public void A_kerb_or_a_drain_always_faces_the_other_side_of_the_street_edge()
    {
        // Turned clockwise from west: west, north, east, south.
        (int Dx, int Dy)[] facing = [(-1, 0), (0, 1), (1, 0), (0, -1)];
        foreach ((int x, int y, CellPlan plan) in Cells())
        {
            // Only the low two bits of the turns pick the direction, so 5 turns face the same way
            // as 1, north.
            foreach ((RoadDecal decal, int turns) in Decals(plan))
            {
                (int dx, int dy) = facing[turns & 3];
                RoadSurface beyond = CityPlan.At(x + dx, y + dy).Surface;
                if (decal == RoadDecal.Kerb)
                {
                    Assert.True(plan.Surface == RoadSurface.Pavement && beyond == RoadSurface.Street, $"the kerb at ({x}, {y}) faces {beyond}");
                }
                else if (decal == RoadDecal.Drain)
                {
                    Assert.True(plan.Surface == RoadSurface.Street && beyond == RoadSurface.Pavement, $"the drain at ({x}, {y}) faces {beyond}");
                }
            }
        }
    }

    [Fact]
    public void Every_surface_and_every_decal_is_laid_somewhere_in_a_few_blocks()
    {
        // Listed once, because the sweep is searched again for each surface and decal.
        var cells = Cells().ToList();
        Assert.All(Enum.GetValues<RoadSurface>(), surface => Assert.Contains(cells, c => c.Plan.Surface == surface));
        Assert.All(Enum.GetValues<RoadDecal>().Where(d => d != RoadDecal.None), decal =>
            Assert.Contains(cells, c => Decals(c.Plan).Any(d => d.Decal == decal)));
    }

    [Fact]
    public void Manholes_lie_only_in_the_middle_of_a_junction_where_nothing_is_placed_apart()
    {
        foreach ((int x, int y, CellPlan plan) in Cells().Where(c => Decals(c.Plan).Any(d => d.Decal == RoadDecal.Manhole)))
        {
            // The remainder of a negative number is negative in C#, so the pitch is added and the
            // remainder taken again. With a pitch of 12, x = -10 gives -10, then 2, the middle of
            // a junction 5 cells wide.
            Assert.Equal((2, 2), (((x % CityPlan.Pitch) + CityPlan.Pitch) % CityPlan.Pitch, ((y % CityPlan.Pitch) + CityPlan.Pitch) % CityPlan.Pitch));
        }
    }

    [Fact]
    public void A_street_has_its_centre_line_dashed_every_other_cell_and_a_crossing_at_each_end()
    {
        // The street running north at x = 0..4 between the junctions at y = 0..4 and y = 12..16.
        RoadDecal[] centre = [.. Enumerable.Range(CityPlan.StreetWidth, CityPlan.Pitch - CityPlan.StreetWidth).Select(y => CityPlan.At(2, y).First)];
        // Covers y = 5 to 11: crossings at 5 and 11, dashes at 6, 8 and 10. Any other decal in the
        // first slot is read as None, so it does not upset the pattern.
        Assert.Equal([RoadDecal.Zebra, RoadDecal.CentreDash, RoadDecal.None, RoadDecal.CentreDash, RoadDecal.None, RoadDecal.CentreDash, RoadDecal.Zebra],
            centre.Select(d => d is RoadDecal.CentreDash or RoadDecal.Zebra ? d : RoadDecal.None));
        // The crossing must span the full width of the street, not just its centre column.
        Assert.All(Enumerable.Range(0, CityPlan.StreetWidth), x => Assert.Equal(RoadDecal.Zebra, CityPlan.At(x, CityPlan.StreetWidth).First));
    }
}
