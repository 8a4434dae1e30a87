namespace Quillmore.Desktop.Rendering.Bikes;

/// <summary>The body shape of a bike seen from above.</summary>
public enum BikeStyle
{
    Sport,
    Scooter,
    Chopper,
    Dirt,
    Cruiser,
}
