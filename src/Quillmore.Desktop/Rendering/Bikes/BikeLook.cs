using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Bikes;

/// <summary>How one skin of the player's bike looks.</summary>
public sealed record BikeLook(BikeStyle Style, BikePattern Pattern, Color Body, Color Accent, Color Jacket, Color Hair);
