namespace Quillmore.Game.Flow;

/// <summary>The full screens; exactly one is shown at a time, popups open over it.</summary>
public enum Screen
{
    Main,
    Ride,
    GameOver,
    Shop,
    Settings,
    Rides,
    Controls,
}
