namespace Quillmore.Game.Controls;

/// <summary>
/// What the player can do with a key or a pad's button. Keys and buttons are bound to actions
/// (<see cref="InputBindings"/>); scripts name actions by their default keys (<c>key enter</c>, <c>hold left</c>).
/// </summary>
public enum GameAction
{
    SteerLeft,
    SteerRight,
    FocusUp,
    FocusDown,
    FocusLeft,
    FocusRight,

    /// <summary>The next control across then down; with Shift held, the previous one.</summary>
    FocusNext,

    /// <summary>The key of <see cref="FocusNext"/> with Shift: not bound on its own.</summary>
    FocusPrevious,

    /// <summary>Presses the focused control.</summary>
    Press,
    Back,
    Pause,
    RideAgain,
    Fullscreen,
}
