namespace Quillmore.Engine.Input;

/// <summary>
/// A button of a pad, by its place on the pad (the lower face button is A, as on most pads). The
/// stick and the D-pad are <see cref="InputState.PadStick"/>. The names are those settings.json writes.
/// </summary>
public enum PadButton
{
    /// <summary>The lower face button: presses the focused control.</summary>
    A,

    /// <summary>The right face button: back.</summary>
    B,

    Start,

    /// <summary>The upper face button: the quick restart.</summary>
    Y,

    /// <summary>The left face button.</summary>
    X,

    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,

    /// <summary>The small button left of the middle (Back, Select or View).</summary>
    Back,

    LeftStick,
    RightStick,
}
