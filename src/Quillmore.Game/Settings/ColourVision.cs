namespace Quillmore.Game.Settings;

/// <summary>Which palette the ride's danger colours are drawn from, for players who tell some colours apart poorly.</summary>
public enum ColourVision
{
    Off,

    /// <summary>Red and green look alike (the commonest kind).</summary>
    RedGreen,

    /// <summary>Blue and yellow look alike.</summary>
    BlueYellow,
}
