namespace Quillmore.Engine.Input;

/// <summary>The buttons of a pad the game answers; its stick and D-pad are <see cref="InputState.PadStick"/>.</summary>
public enum PadButton
{
    /// <summary>The lower face button: presses the focused control.</summary>
    A,

    /// <summary>The right face button: back.</summary>
    B,

    Start,

    /// <summary>The upper face button: the quick restart.</summary>
    Y,
}
