namespace Quillmore.Game.Settings;

/// <summary>What the picture asks of the player's settings: which palette the danger colours come from, and whether motion is calm.</summary>
public interface ILookSettings
{
    ColourVision ColourVision { get; }

    /// <summary>No camera shake and no flashes.</summary>
    bool CalmMotion { get; }
}
