namespace Quillmore.Engine.Input;

public enum Key
{
    LeftArrow,
    RightArrow,

    /// <summary>The back key of a phone; Escape on the desktop.</summary>
    Escape,
}
