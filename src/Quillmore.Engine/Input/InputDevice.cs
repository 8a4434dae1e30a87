namespace Quillmore.Engine.Input;

/// <summary>What the player last played with: hints show that device's keys, buttons or touches.</summary>
public enum InputDevice
{
    Keyboard,
    Pad,

    /// <summary>The mouse held on the window as a finger, or a finger on a touch screen.</summary>
    Touch,
}
