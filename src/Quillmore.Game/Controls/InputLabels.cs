using Quillmore.Engine.Input;

namespace Quillmore.Game.Controls;

/// <summary>How the screens write a key or a pad's button: short capitals, as on the keycap or the pad.</summary>
public static class InputLabels
{
    public static string Of(KeyCode key) => key switch
    {
        KeyCode.None => "-",
        >= KeyCode.A and <= KeyCode.Z => key.ToString(),
        >= KeyCode.Digit0 and <= KeyCode.Digit9 => ((char)('0' + (key - KeyCode.Digit0))).ToString(),
        >= KeyCode.F1 and <= KeyCode.F12 => key.ToString(),
        >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => "NUM " + (char)('0' + (key - KeyCode.Keypad0)),
        KeyCode.Escape => "ESC",
        KeyCode.PageUp => "PAGE UP",
        KeyCode.PageDown => "PAGE DOWN",
        KeyCode.LeftShift => "L-SHIFT",
        KeyCode.RightShift => "R-SHIFT",
        KeyCode.LeftControl => "L-CTRL",
        KeyCode.RightControl => "R-CTRL",
        KeyCode.LeftAlt => "L-ALT",
        KeyCode.RightAlt => "R-ALT",
        KeyCode.Comma => ",",
        KeyCode.Period => ".",
        KeyCode.Slash => "/",
        KeyCode.Semicolon => ";",
        KeyCode.Apostrophe => "'",
        KeyCode.LeftBracket => "[",
        KeyCode.RightBracket => "]",
        KeyCode.Backslash => "\\",
        KeyCode.Minus => "-",
        KeyCode.Equal => "=",
        KeyCode.Grave => "`",
        KeyCode.KeypadPlus => "NUM +",
        KeyCode.KeypadMinus => "NUM -",
        KeyCode.KeypadMultiply => "NUM *",
        KeyCode.KeypadDivide => "NUM /",
        KeyCode.KeypadDecimal => "NUM .",
        _ => key.ToString().ToUpperInvariant(),
    };

    public static string Of(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        _ => button.ToString().ToUpperInvariant(),
    };

    /// <summary>How much wider than tall a pad button's picture is: round face buttons and stick clicks, wider tabs and pills.</summary>
    public static float GlyphAspect(PadButton button) => button switch
    {
        PadButton.LeftShoulder or PadButton.RightShoulder or PadButton.LeftTrigger or PadButton.RightTrigger => 1.5f,
        PadButton.Start or PadButton.Back => 2.2f,
        _ => 1f,
    };

    /// <summary>An action's keys as a hint says them: "LEFT or A", or the one key.</summary>
    public static string KeysOf(InputBindings bindings, GameAction action)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        KeyCode first = bindings.Key(action, 0);
        KeyCode second = bindings.Key(action, 1);
        return (first, second) switch
        {
            (KeyCode.None, KeyCode.None) => "-",
            (KeyCode.None, _) => Of(second),
            (_, KeyCode.None) => Of(first),
            _ => Of(first) + " or " + Of(second),
        };
    }
}
