using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Host;

/// <summary>
/// How the arrows, Tab and a pad's stick move the focus. Each returns the script line that replays the
/// move, or null when nothing moved (as in a ride, which shows no control), so that only moves are recorded.
/// </summary>
public static class FocusMoves
{
    public static string? ByKey(ControlFocus focus, Key key)
    {
        ArgumentNullException.ThrowIfNull(focus);
        bool moved = key is Key.Tab or Key.ShiftTab
            ? focus.Advance(key == Key.Tab ? 1 : -1)
            : KeyNames.Direction(key) is { } way && focus.Move(way);
        return moved ? "key " + KeyNames.Of(key) : null;
    }

    /// <summary>
    /// Sets the stick; when its reading changes, it is recorded as that reading (which replays the same
    /// steering), and a reading that points somewhere moves the focus that way.
    /// </summary>
    public static string? ByStick(InputState input, ControlFocus focus, Vector2 stick)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(focus);
        (int X, int Y) before = input.PadDirection;
        input.PadStick = float.IsFinite(stick.X) && float.IsFinite(stick.Y) ? Vector2.Clamp(stick, -Vector2.One, Vector2.One) : Vector2.Zero;
        (int X, int Y) now = input.PadDirection;
        if (now == before)
        {
            return null;
        }

        if (now != (0, 0))
        {
            focus.Move(new Vector2(now.X, now.Y));
        }

        return FormattableString.Invariant($"pad stick {now.X} {now.Y}");
    }
}
