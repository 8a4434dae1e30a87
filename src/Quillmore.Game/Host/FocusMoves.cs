using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Controls;

namespace Quillmore.Game.Host;

/// <summary>
/// How the focus actions and a pad's stick move the focus. The stick's returns the script line that
/// replays the move, or null when nothing changed, so that only moves are recorded.
/// </summary>
public static class FocusMoves
{
    /// <summary>Moves the focus by a focus action; false when nothing moved (as in a ride, which shows no control).</summary>
    public static bool ByAction(ControlFocus focus, GameAction action)
    {
        ArgumentNullException.ThrowIfNull(focus);
        return action switch
        {
            GameAction.FocusNext => focus.Advance(1),
            GameAction.FocusPrevious => focus.Advance(-1),
            GameAction.FocusUp => focus.Move(new Vector2(0f, -1f)),
            GameAction.FocusDown => focus.Move(new Vector2(0f, 1f)),
            GameAction.FocusLeft => focus.Move(new Vector2(-1f, 0f)),
            GameAction.FocusRight => focus.Move(new Vector2(1f, 0f)),
            _ => false,
        };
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
