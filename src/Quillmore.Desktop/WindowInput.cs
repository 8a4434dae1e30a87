using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Game.Host;
using Raylib_cs;

namespace Quillmore.Desktop;

/// <summary>
/// Turns the window's keyboard, mouse, first pad and focus into the host's input, reporting only
/// changes: each key and pad button as it goes down and up (the player's bindings decide what it
/// does), the stick and D-pad as one direction, the mouse as a finger.
/// </summary>
internal sealed class WindowInput
{
    private const int MaxPads = 4;
    private readonly GameHost _host;
    private readonly List<(KeyboardKey Key, KeyCode Code)> _held = new();
    private bool _everFocused;
    private bool _background;
    private bool _hadPad;
    private int _pad = -1;

    public WindowInput(GameHost host) => _host = host;

    public void Read()
    {
        _host.SetWindowSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        ReadFocus();
        ReadKeys();
        ReadPad();
        ReadPointer();
    }

    // Presses come from Raylib's queue: a key pressed and released between two polls never shows as
    // down, and would be lost to IsKeyPressed. A held key repeats as the system repeats keys (only
    // the focus moves take the repeats); a key is up once the window no longer sees it down.
    private void ReadKeys()
    {
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            (KeyboardKey key, KeyCode code) = _held[i];
            if (!Raylib.IsKeyDown(key))
            {
                _held.RemoveAt(i);
                _host.Devices.KeyUp(code);
            }
            else if (Raylib.IsKeyPressedRepeat(key))
            {
                _host.Devices.KeyDown(code, shift, repeat: true);
            }
        }

        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)pressed;
            if (WindowKeys.Of(key) is not { } code)
            {
                continue;
            }

            if (!_held.Contains((key, code)))
            {
                _held.Add((key, code));
            }

            _host.Devices.KeyDown(code, shift);

            // Pressed and let go between two polls: up at once, so it does not stay held.
            if (!Raylib.IsKeyDown(key))
            {
                _held.Remove((key, code));
                _host.Devices.KeyUp(code);
            }
        }
    }

    // The first pad connected: its D-pad, while pressed, stands in for the stick.
    private void ReadPad()
    {
        int pad = 0;
        while (pad < MaxPads && !Raylib.IsGamepadAvailable(pad))
        {
            pad++;
        }

        if (pad == MaxPads)
        {
            if (_hadPad)
            {
                _hadPad = false;
                _host.SetPadStick(Vector2.Zero);
                ReleasePad();
            }

            return;
        }

        if (pad != _pad)
        {
            ReleasePad();
            _pad = pad;
        }

        _hadPad = true;
        _host.SetPadStick(DPad(pad) ?? new Vector2(
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)));
        foreach ((GamepadButton raw, PadButton button) in WindowKeys.PadButtons)
        {
            if (Raylib.IsGamepadButtonPressed(pad, raw))
            {
                _host.Devices.PadDown(button);
            }
            else if (Raylib.IsGamepadButtonReleased(pad, raw))
            {
                _host.Devices.PadUp(button);
            }
        }
    }

    private void ReleasePad()
    {
        foreach ((GamepadButton _, PadButton button) in WindowKeys.PadButtons)
        {
            _host.Devices.PadUp(button);
        }
    }

    private static Vector2? DPad(int pad)
    {
        float x = Held(pad, GamepadButton.LeftFaceRight) - Held(pad, GamepadButton.LeftFaceLeft);
        float y = Held(pad, GamepadButton.LeftFaceDown) - Held(pad, GamepadButton.LeftFaceUp);
        return x != 0f || y != 0f ? new Vector2(x, y) : null;
    }

    private static float Held(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button) ? 1f : 0f;

    // Under a bare X server a window may never get focus: only a loss after having had it pauses.
    private void ReadFocus()
    {
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        _everFocused |= focused;
        bool background = _everFocused && !focused;
        if (background != _background)
        {
            _background = background;
            _host.Pause(background);
            if (background)
            {
                _held.Clear();
                _host.Devices.ReleaseAll();
            }
        }
    }

    private void ReadPointer()
    {
        Vector2 at = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _host.PointerDown(at);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            _host.PointerUp(at);
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            _host.PointerMove(at);
        }
    }
}
