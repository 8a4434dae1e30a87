namespace Quillmore.Game.Flow;

/// <summary>Which screen or popup is in front and answers the back key.</summary>
public enum MenuState
{
    Main = 0,
    InGame = 1,
    Shop = 2,
    OffReward = 3,
    Setting = 4,
    DailyReward = 5,
    ExitPopup = 6,
    Rides = 7,

    /// <summary>The controls screen, opened from the settings; back returns there.</summary>
    Controls = 8,
}
