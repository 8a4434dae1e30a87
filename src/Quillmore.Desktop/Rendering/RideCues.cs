using Quillmore.Desktop.Rendering.Recipes;

namespace Quillmore.Desktop.Rendering;

/// <summary>What the canvas's plan of a frame, and the player's settings, tell the world drawn under it.</summary>
public sealed class RideCues
{
    /// <summary>A screen with controls (a menu, a popup) is over the road, so the road is dimmed.</summary>
    public bool MenuShown { get; set; }

    /// <summary>The threats' colours in the player's colour-vision palette.</summary>
    public ThreatPalette Threats { get; set; } = ThreatPalette.Normal;

    /// <summary>The danger colour of the player's colour-vision palette.</summary>
    public Raylib_cs.Color Danger => Threats.Danger;

    /// <summary>The player asked for calm motion: nothing blinks.</summary>
    public bool CalmMotion { get; set; }
}
