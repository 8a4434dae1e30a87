namespace Quillmore.Desktop.Rendering;

/// <summary>What the canvas's plan of a frame tells the world drawn under it.</summary>
public sealed class RideCues
{
    /// <summary>A screen with controls (a menu, a popup) is over the road, so the road is dimmed.</summary>
    public bool MenuShown { get; set; }

    /// <summary>The danger colour of the player's colour-vision palette.</summary>
    public Raylib_cs.Color Danger { get; set; } = Recipes.DangerColours.Normal;

    /// <summary>The player asked for calm motion: nothing blinks.</summary>
    public bool CalmMotion { get; set; }
}
