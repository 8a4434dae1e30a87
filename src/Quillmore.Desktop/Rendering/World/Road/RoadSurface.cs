namespace Quillmore.Desktop.Rendering.World.Road;

/// <summary>What a road cell is paved with.</summary>
public enum RoadSurface
{
    /// <summary>A street's dark asphalt.</summary>
    Street,

    /// <summary>A car park's asphalt, a shade lighter and smoother than a street's.</summary>
    CarPark,

    /// <summary>A pavement's concrete slabs.</summary>
    Pavement,

    /// <summary>A square's warm stone setts.</summary>
    Square,

    /// <summary>A park's lawn.</summary>
    Lawn,

    /// <summary>A park's gravel path.</summary>
    Gravel,
}
