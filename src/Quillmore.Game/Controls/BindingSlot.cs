namespace Quillmore.Game.Controls;

/// <summary>Which of an action's bindings a control of the controls screen sets.</summary>
public enum BindingSlot
{
    Key,
    SecondKey,
    Pad,
}
