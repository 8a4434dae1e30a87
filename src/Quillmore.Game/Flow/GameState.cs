namespace Quillmore.Game.Flow;

/// <summary>Whether a ride is running. Loading and Stop are kept for the saved numbering but never entered.</summary>
public enum GameState
{
    Intro = 0,
    Ready = 1,
    Loading = 2,
    Play = 3,
    Stop = 4,
}
