namespace Quillmore.Game.Host;

public enum ScriptCommandKind
{
    Press,
    Hold,
    Release,
    Back,
    TouchDown,
    TouchUp,
    Pause,
    Resume,
    Quit,
    ClockShift,
    ClockSet,
    Shot,
    State,
    Ad,

    /// <summary>A key press: focus moves, Enter, Space, the pause key.</summary>
    Key,
    PadButton,

    /// <summary>The pad's stick (or D-pad) set to X, Y and left there.</summary>
    PadStick,

    /// <summary>The D-pad pushed one way and let go within the frame.</summary>
    PadTap,

    /// <summary>The window resized to W x H pixels (a headless run lays its screens out for that size).</summary>
    Window,

    /// <summary>Fullscreen on or off, as F11.</summary>
    Fullscreen,
}
