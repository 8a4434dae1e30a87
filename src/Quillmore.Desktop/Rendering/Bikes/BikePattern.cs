namespace Quillmore.Desktop.Rendering.Bikes;

/// <summary>The decoration painted on a bike's body.</summary>
public enum BikePattern
{
    Plain,
    Stripe,
    TwinStripes,
    Flames,
    Checker,
    Dots,
}
