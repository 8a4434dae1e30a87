namespace Quillmore.Desktop.Rendering;

/// <summary>What the world and the canvas tell each other while drawing a frame (the one drawn first reads last frame's).</summary>
public sealed class RideCues
{
    /// <summary>A screen with controls (a menu, a popup) is over the road, so the road is dimmed.</summary>
    public bool MenuShown { get; set; }

    /// <summary>The danger colour of the player's colour-vision palette.</summary>
    public Raylib_cs.Color Danger { get; set; } = Recipes.DangerColours.Normal;

    /// <summary>The player asked for calm motion: nothing blinks.</summary>
    public bool CalmMotion { get; set; }
}
