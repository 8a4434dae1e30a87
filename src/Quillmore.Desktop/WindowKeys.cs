/*
 * Translates Raylib's key and pad button codes into the engine's own, through a fixed table and a
 * switch that keep no state. WindowInput asks for a key's code once, as the press leaves Raylib's
 * queue, and holds it beside the raw key so that the release reports the same code. It walks the
 * pad table at each poll while a pad is connected, and again to let go of the buttons when that
 * pad is lost or replaced. A pad button absent from the table is therefore neither pressed nor
 * released for the game.
 */
using Quillmore.Engine.Input;
using Raylib_cs;

namespace Quillmore.Desktop;

/// <summary>The window's keys and pad buttons under the names the game binds.</summary>
internal static class WindowKeys
{
    /// <summary>Each pad button the game binds, by the button the window reports (the D-pad is the stick's).</summary>
    public static readonly (GamepadButton Raw, PadButton Button)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger), (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleLeft, PadButton.Back), (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick), (GamepadButton.RightThumb, PadButton.RightStick),
    ];

    /// <summary>
    /// The four range arms carry a key's distance from the start of its range over to KeyCode: C is
    /// two past A, so it gives KeyCode.A + 2. This holds only while KeyCode keeps its letters,
    /// digits, F1 to F12 and keypad digits consecutive and in Raylib's order. Both Enter keys give
    /// one code, so a binding cannot tell them apart. A key with no arm gives null, and ReadKeys
    /// then skips it without holding or reporting it.
    /// </summary>
    public static KeyCode? Of(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => KeyCode.A + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => KeyCode.Digit0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => KeyCode.F1 + (key - KeyboardKey.F1),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => KeyCode.Keypad0 + (key - KeyboardKey.Kp0),
        KeyboardKey.Left => KeyCode.Left,
        KeyboardKey.Right => KeyCode.Right,
        KeyboardKey.Up => KeyCode.Up,
        KeyboardKey.Down => KeyCode.Down,
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyCode.Enter,
        KeyboardKey.Escape => KeyCode.Escape,
        KeyboardKey.Tab => KeyCode.Tab,
        KeyboardKey.Backspace => KeyCode.Backspace,
        KeyboardKey.Insert => KeyCode.Insert,
        KeyboardKey.Delete => KeyCode.Delete,
        KeyboardKey.Home => KeyCode.Home,
        KeyboardKey.End => KeyCode.End,
        KeyboardKey.PageUp => KeyCode.PageUp,
        KeyboardKey.PageDown => KeyCode.PageDown,
        KeyboardKey.LeftShift => KeyCode.LeftShift,
        KeyboardKey.RightShift => KeyCode.RightShift,
        KeyboardKey.LeftControl => KeyCode.LeftControl,
        KeyboardKey.RightControl => KeyCode.RightControl,
        KeyboardKey.LeftAlt => KeyCode.LeftAlt,
        KeyboardKey.RightAlt => KeyCode.RightAlt,
        KeyboardKey.Comma => KeyCode.Comma,
        KeyboardKey.Period => KeyCode.Period,
        KeyboardKey.Slash => KeyCode.Slash,
        KeyboardKey.Semicolon => KeyCode.Semicolon,
        KeyboardKey.Apostrophe => KeyCode.Apostrophe,
        KeyboardKey.LeftBracket => KeyCode.LeftBracket,
        KeyboardKey.RightBracket => KeyCode.RightBracket,
        KeyboardKey.Backslash => KeyCode.Backslash,
        KeyboardKey.Minus => KeyCode.Minus,
        KeyboardKey.Equal => KeyCode.Equal,
        KeyboardKey.Grave => KeyCode.Grave,
        KeyboardKey.KpAdd => KeyCode.KeypadPlus,
        KeyboardKey.KpSubtract => KeyCode.KeypadMinus,
        KeyboardKey.KpMultiply => KeyCode.KeypadMultiply,
        KeyboardKey.KpDivide => KeyCode.KeypadDivide,
        KeyboardKey.KpDecimal => KeyCode.KeypadDecimal,
        _ => null,
    };
}
