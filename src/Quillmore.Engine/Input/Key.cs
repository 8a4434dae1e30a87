namespace Quillmore.Engine.Input;

public enum Key
{
    LeftArrow,
    RightArrow,

    /// <summary>The back key of a phone; Escape on the desktop.</summary>
    Escape,

    UpArrow,
    DownArrow,
    Tab,

    /// <summary>Tab with Shift held: one key press that takes the focus back.</summary>
    ShiftTab,
    Enter,
    Space,

    /// <summary>The pause key.</summary>
    P,

    /// <summary>The quick restart on the game-over screen.</summary>
    R,
}
