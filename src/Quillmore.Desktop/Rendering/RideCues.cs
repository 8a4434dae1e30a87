namespace Quillmore.Desktop.Rendering;

/// <summary>What the canvas's plan of a frame tells the world drawn under it.</summary>
public sealed class RideCues
{
    /// <summary>A screen with controls (a menu, a popup) is over the road, so the road is dimmed.</summary>
    public bool MenuShown { get; set; }
}
