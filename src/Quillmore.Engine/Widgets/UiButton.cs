using Quillmore.Engine.Messages;
using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Widgets;

/// <summary>A control bound to an operation of a behaviour by name, as a scene binds it.</summary>
public sealed class UiButton : Component
{
    public UiButton(Behaviour target, string operation, int? argument = null)
    {
        Target = target;
        Operation = operation;
        Argument = argument;
    }

    public Behaviour Target { get; }
    public string Operation { get; }
    public int? Argument { get; }
    public bool Interactable { get; set; } = true;

    /// <summary>Frames since the last press, for the front end's press feedback.</summary>
    public long PressedAtFrame { get; private set; } = long.MinValue;

    public bool IsPressable => Interactable && GameObject.ActiveInHierarchy;

    public void Click()
    {
        PressedAtFrame = Scene.Time.FrameCount;
        if (!MessageDispatcher.Call(Target, Operation, Argument))
        {
            Scene.Log.Write($"{Target.GetType().Name} has no operation {Operation}");
        }
    }
}
