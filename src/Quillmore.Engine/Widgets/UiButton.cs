using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Widgets;

/// <summary>
/// A control. It carries the name of its operation (what scripts press and recordings write) and
/// hands a press to the game's table of handlers, which does the typed call.
/// </summary>
public sealed class UiButton : Component
{
    private readonly IControlHandlers _handlers;

    public UiButton(IControlHandlers handlers, string operation, int? argument = null)
    {
        _handlers = handlers;
        Operation = operation;
        Argument = argument;
    }

    public string Operation { get; }
    public int? Argument { get; }
    public bool Interactable { get; set; } = true;

    /// <summary>Its screen's main control: the focus starts here when the screen or popup comes up.</summary>
    public bool IsMain { get; set; }

    /// <summary>
    /// Whether the keyboard's and pad's focus may sit on it; false for a control that is there for the
    /// mouse and the finger alone, beside a key of its own (the ride's pause control beside P and Start).
    /// </summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>Its outline: the focus is drawn round it in this shape.</summary>
    public ControlShape Shape { get; set; }

    /// <summary>Frames since the last press, for the front end's press feedback.</summary>
    public long PressedAtFrame { get; private set; } = long.MinValue;

    public bool IsPressable => Interactable && GameObject.ActiveInHierarchy;

    public void Click()
    {
        PressedAtFrame = Scene.Time.FrameCount;
        if (!_handlers.Run(Operation, Argument))
        {
            Scene.Log.Write($"no handler for the control {Operation}");
        }
    }
}
