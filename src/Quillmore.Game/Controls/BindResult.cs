namespace Quillmore.Game.Controls;

public enum BindResult
{
    Bound,

    /// <summary>The action had that key or button already.</summary>
    Unchanged,

    /// <summary>Another action that works in the same place has it: a key never does two things at once.</summary>
    Taken,
}
