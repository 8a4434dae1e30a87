using Quillmore.Engine.Input;

namespace Quillmore.Game.Controls;

/// <summary>
/// Every action that keys and buttons can be bound to, one row each, in the order the controls screen
/// lists them. The arrows and A / D steer by default; the stick and the D-pad always steer and move the focus.
/// </summary>
public static class ActionTable
{
    /// <summary>The actions a player binds, as the controls screen lists them (the previous control is the next one's key with Shift).</summary>
    public static readonly IReadOnlyList<ActionRow> Rows =
    [
        new(GameAction.SteerLeft, "steerLeft", "STEER LEFT", ActionGroup.Steering, KeyCode.Left, KeyCode.A, null, Held: true),
        new(GameAction.SteerRight, "steerRight", "STEER RIGHT", ActionGroup.Steering, KeyCode.Right, KeyCode.D, null, Held: true),
        new(GameAction.FocusUp, "focusUp", "MENU UP", ActionGroup.Menus, KeyCode.Up, KeyCode.None, null, Held: false),
        new(GameAction.FocusDown, "focusDown", "MENU DOWN", ActionGroup.Menus, KeyCode.Down, KeyCode.None, null, Held: false),
        new(GameAction.FocusLeft, "focusLeft", "MENU LEFT", ActionGroup.Menus, KeyCode.Left, KeyCode.None, null, Held: false),
        new(GameAction.FocusRight, "focusRight", "MENU RIGHT", ActionGroup.Menus, KeyCode.Right, KeyCode.None, null, Held: false),
        new(GameAction.FocusNext, "focusNext", "NEXT CONTROL", ActionGroup.Menus, KeyCode.Tab, KeyCode.None, null, Held: false),
        new(GameAction.Press, "press", "PRESS", ActionGroup.Menus, KeyCode.Enter, KeyCode.Space, PadButton.A, Held: false),
        new(GameAction.Back, "back", "BACK", ActionGroup.Menus, KeyCode.Escape, KeyCode.None, PadButton.B, Held: false),
        new(GameAction.Pause, "pause", "PAUSE", ActionGroup.Everywhere, KeyCode.P, KeyCode.None, PadButton.Start, Held: false),
        new(GameAction.RideAgain, "rideAgain", "RIDE AGAIN", ActionGroup.Menus, KeyCode.R, KeyCode.None, PadButton.Y, Held: false),
        new(GameAction.Fullscreen, "fullscreen", "FULLSCREEN", ActionGroup.Everywhere, KeyCode.F11, KeyCode.None, null, Held: false),
    ];

    public static ActionRow Of(GameAction action) =>
        action == GameAction.FocusPrevious ? Of(GameAction.FocusNext) : Rows[IndexOf(action)];

    /// <summary>The action's place in <see cref="Rows"/>: the number the controls screen's controls carry.</summary>
    public static int IndexOf(GameAction action)
    {
        for (int i = 0; i < Rows.Count; i++)
        {
            if (Rows[i].Action == action)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Whether one key may not do both: they would act in the same place.</summary>
    public static bool Clash(GameAction a, GameAction b)
    {
        if (a == b)
        {
            return false;
        }

        ActionGroup first = Of(a).Group;
        ActionGroup second = Of(b).Group;
        return first == ActionGroup.Everywhere || second == ActionGroup.Everywhere || first == second;
    }
}
