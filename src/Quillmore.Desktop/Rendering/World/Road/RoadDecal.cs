namespace Quillmore.Desktop.Rendering.World.Road;

/// <summary>
/// What lies painted, set or spilled on a road cell's surface, drawn facing north (a quarter turn
/// clockwise faces it east): markings, street furniture set flush in the ground, wear.
/// </summary>
public enum RoadDecal
{
    None,

    /// <summary>A dash of the street's centre line, along the cell.</summary>
    CentreDash,

    /// <summary>Two stripes of a zebra crossing, along the street.</summary>
    Zebra,

    /// <summary>A lane arrow pointing north.</summary>
    Arrow,

    /// <summary>The kerb along the cell's west edge, where the pavement steps down to the street.</summary>
    Kerb,

    /// <summary>A drain grate at the cell's west edge, against the kerb.</summary>
    Drain,

    /// <summary>A round iron cover in the middle of the cell.</summary>
    Manhole,

    /// <summary>A square grate round a young tree's trunk.</summary>
    TreeGrate,

    /// <summary>Cracks in the surface.</summary>
    Cracks,

    /// <summary>An oil stain.</summary>
    Stain,

    /// <summary>A patch of newer asphalt with sealed seams.</summary>
    Patch,

    /// <summary>A parking bay's line along the cell's west edge.</summary>
    BayLine,

    /// <summary>A ring of mosaic in a square's middle.</summary>
    Mosaic,

    /// <summary>Tufts of flowers in a lawn.</summary>
    Flowers,
}
