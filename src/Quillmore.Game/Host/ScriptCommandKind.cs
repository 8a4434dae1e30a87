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
}
