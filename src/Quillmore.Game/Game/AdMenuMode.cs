namespace Quillmore.Game.Game;

/// <summary>Which reward the advertisement now running pays.</summary>
public enum AdMenuMode
{
    None = 0,
    Continue = 1,
    GameEndSkipAD = 2,
    OffReward = 3,
}
