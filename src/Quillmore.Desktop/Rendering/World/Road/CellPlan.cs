namespace Quillmore.Desktop.Rendering.World.Road;

/// <summary>What one road cell shows: its surface and up to three decals, each with its quarter turns clockwise from north.</summary>
public readonly record struct CellPlan(RoadSurface Surface, RoadDecal First = RoadDecal.None, int FirstTurns = 0,
    RoadDecal Second = RoadDecal.None, int SecondTurns = 0, RoadDecal Third = RoadDecal.None, int ThirdTurns = 0)
{
    public CellPlan With(RoadDecal decal, int turns) =>
        First == RoadDecal.None ? this with { First = decal, FirstTurns = turns }
        : Second == RoadDecal.None ? this with { Second = decal, SecondTurns = turns }
        : Third == RoadDecal.None ? this with { Third = decal, ThirdTurns = turns }
        : this;
}
