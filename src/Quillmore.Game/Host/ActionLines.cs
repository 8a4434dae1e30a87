using Quillmore.Engine.Input;
using Quillmore.Game.Controls;

namespace Quillmore.Game.Host;

/// <summary>
/// Actions and the script lines that name them. Scripts name an action by its default key or pad
/// button (<c>key enter</c>, <c>pad a</c>), whatever it is bound to now; a recording writes each action
/// done with the line of the device it came from, so a replay knows which device was used last.
/// </summary>
public static class ActionLines
{
    /// <summary>The action a script's <c>key NAME</c> stands for.</summary>
    public static GameAction Of(Key key) => key switch
    {
        Key.LeftArrow => GameAction.FocusLeft,
        Key.RightArrow => GameAction.FocusRight,
        Key.UpArrow => GameAction.FocusUp,
        Key.DownArrow => GameAction.FocusDown,
        Key.Tab => GameAction.FocusNext,
        Key.ShiftTab => GameAction.FocusPrevious,
        Key.Enter or Key.Space => GameAction.Press,
        Key.Escape => GameAction.Back,
        Key.P => GameAction.Pause,
        _ => GameAction.RideAgain,
    };

    /// <summary>The action a script's <c>pad NAME</c> stands for (A, B, Start, Y).</summary>
    public static GameAction Of(PadButton button) => button switch
    {
        PadButton.A => GameAction.Press,
        PadButton.B => GameAction.Back,
        PadButton.Y => GameAction.RideAgain,
        _ => GameAction.Pause,
    };

    /// <summary>The line that replays an action done on a device.</summary>
    public static string Line(GameAction action, InputDevice device) => (action, device) switch
    {
        (GameAction.Fullscreen, _) => "fullscreen",
        (GameAction.Back, InputDevice.Pad) => "pad b",
        (GameAction.Back, _) => "back",
        (GameAction.Press, InputDevice.Pad) => "pad a",
        (GameAction.Pause, InputDevice.Pad) => "pad start",
        (GameAction.RideAgain, InputDevice.Pad) => "pad y",
        (GameAction.FocusUp, InputDevice.Pad) => "pad up",
        (GameAction.FocusDown, InputDevice.Pad) => "pad down",
        (GameAction.FocusLeft, InputDevice.Pad) => "pad left",
        (GameAction.FocusRight, InputDevice.Pad) => "pad right",
        (GameAction.FocusUp, _) => "key up",
        (GameAction.FocusDown, _) => "key down",
        (GameAction.FocusLeft, _) => "key left",
        (GameAction.FocusRight, _) => "key right",
        (GameAction.FocusNext, _) => "key tab",
        (GameAction.FocusPrevious, _) => "key shift+tab",
        (GameAction.Press, _) => "key enter",
        (GameAction.Pause, _) => "key p",
        (GameAction.RideAgain, _) => "key r",
        (GameAction.SteerLeft, _) => "hold left",
        _ => "hold right",
    };
}
