using Quillmore.Engine.Input;
using Quillmore.Game.Controls;

namespace Quillmore.Game.Host;

/// <summary>
/// The window's keys and pad buttons, turned into the host's actions through the player's bindings.
/// While the controls screen waits for a new key or button, the next one goes to it instead. A
/// steering action is held while any key or button bound to it is down.
/// </summary>
public sealed class DeviceInput
{
    private readonly GameHost _host;
    private readonly InputBindings _bindings;
    private readonly ControlsMenu _menu;
    private readonly HashSet<KeyCode> _keys = new();
    private readonly HashSet<PadButton> _buttons = new();
    private bool _left;
    private bool _right;

    public DeviceInput(GameHost host, InputBindings bindings, ControlsMenu menu)
    {
        _host = host;
        _bindings = bindings;
        _menu = menu;

        // A binding changed under a held key: the steering follows what is bound now.
        bindings.Changed += () => Steer(_host.Scene.Input.LastDevice);
    }

    /// <param name="shift">Shift is held: the next-control action goes back instead.</param>
    /// <param name="repeat">The system repeats a held key: only the focus moves repeat.</param>
    public void KeyDown(KeyCode key, bool shift = false, bool repeat = false)
    {
        if (!repeat && _menu.Capture(key))
        {
            return;
        }

        if (!repeat)
        {
            _keys.Add(key);
        }

        foreach (ActionRow row in ActionTable.Rows)
        {
            if (!row.Held && _bindings.Answers(row.Action, key) && (!repeat || Repeats(row.Action)))
            {
                _host.Perform(row.Action == GameAction.FocusNext && shift ? GameAction.FocusPrevious : row.Action, InputDevice.Keyboard);
            }
        }

        Steer(InputDevice.Keyboard);
    }

    public void KeyUp(KeyCode key)
    {
        if (_keys.Remove(key))
        {
            Steer(InputDevice.Keyboard);
        }
    }

    public void PadDown(PadButton button)
    {
        if (_menu.Capture(button))
        {
            return;
        }

        _buttons.Add(button);
        foreach (ActionRow row in ActionTable.Rows)
        {
            if (!row.Held && _bindings.Answers(row.Action, button))
            {
                _host.Perform(row.Action, InputDevice.Pad);
            }
        }

        Steer(InputDevice.Pad);
    }

    public void PadUp(PadButton button)
    {
        if (_buttons.Remove(button))
        {
            Steer(InputDevice.Pad);
        }
    }

    /// <summary>Lets go of every key and button, as when the window loses its focus.</summary>
    public void ReleaseAll()
    {
        _keys.Clear();
        _buttons.Clear();
        Steer(_host.Scene.Input.LastDevice);
    }

    private static bool Repeats(GameAction action) =>
        action is GameAction.FocusUp or GameAction.FocusDown or GameAction.FocusLeft or GameAction.FocusRight or GameAction.FocusNext;

    private void Steer(InputDevice device)
    {
        bool left = Held(GameAction.SteerLeft);
        bool right = Held(GameAction.SteerRight);
        if (left != _left)
        {
            _left = left;
            _host.SetKey(Key.LeftArrow, left, device);
        }

        if (right != _right)
        {
            _right = right;
            _host.SetKey(Key.RightArrow, right, device);
        }
    }

    private bool Held(GameAction action)
    {
        foreach (KeyCode key in _keys)
        {
            if (_bindings.Answers(action, key))
            {
                return true;
            }
        }

        foreach (PadButton button in _buttons)
        {
            if (_bindings.Answers(action, button))
            {
                return true;
            }
        }

        return false;
    }
}
