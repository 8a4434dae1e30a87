using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Game.Host;
using Raylib_cs;

namespace Quillmore.Desktop;

/// <summary>Turns the window's keyboard, mouse, first pad and focus into the host's input, reporting only changes.</summary>
internal sealed class WindowInput
{
    private const int MaxPads = 4;
    private static readonly KeyboardKey[] Repeating = [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Tab];
    private readonly GameHost _host;
    private bool _left;
    private bool _right;
    private bool _everFocused;
    private bool _background;
    private bool _hadPad;

    private readonly WindowMode _mode;

    public WindowInput(GameHost host, WindowMode mode)
    {
        _host = host;
        _mode = mode;
    }

    public void Read()
    {
        _host.SetWindowSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        ReadFocus();
        ReadKeyPresses();
        Arrow(Key.LeftArrow, Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A), ref _left);
        Arrow(Key.RightArrow, Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D), ref _right);
        ReadPad();
        ReadPointer();
    }

    // Presses come from Raylib's queue: a key pressed and released between two polls never shows as
    // down, and would be lost to IsKeyPressed. A held arrow or Tab repeats as the system repeats keys.
    private void ReadKeyPresses()
    {
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            Press((KeyboardKey)code, shift);
        }

        foreach (KeyboardKey key in Repeating)
        {
            if (Raylib.IsKeyPressedRepeat(key))
            {
                Press(key, shift);
            }
        }
    }

    private void Press(KeyboardKey key, bool shift)
    {
        if (key == KeyboardKey.F11)
        {
            _mode.Toggle();
            return;
        }

        Key? pressed = key switch
        {
            KeyboardKey.Escape => Key.Escape,
            KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
            KeyboardKey.Space => Key.Space,
            KeyboardKey.Tab => shift ? Key.ShiftTab : Key.Tab,
            KeyboardKey.Up => Key.UpArrow,
            KeyboardKey.Down => Key.DownArrow,
            KeyboardKey.Left => Key.LeftArrow,
            KeyboardKey.Right => Key.RightArrow,
            KeyboardKey.P => Key.P,
            KeyboardKey.R => Key.R,
            _ => null,
        };
        if (pressed is { } game)
        {
            _host.PressKey(game);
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
            }

            return;
        }

        _hadPad = true;
        _host.SetPadStick(DPad(pad) ?? new Vector2(
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)));
        PadPress(pad, GamepadButton.RightFaceDown, PadButton.A);
        PadPress(pad, GamepadButton.RightFaceRight, PadButton.B);
        PadPress(pad, GamepadButton.MiddleRight, PadButton.Start);
        PadPress(pad, GamepadButton.RightFaceUp, PadButton.Y);
    }

    private static Vector2? DPad(int pad)
    {
        float x = Held(pad, GamepadButton.LeftFaceRight) - Held(pad, GamepadButton.LeftFaceLeft);
        float y = Held(pad, GamepadButton.LeftFaceDown) - Held(pad, GamepadButton.LeftFaceUp);
        return x != 0f || y != 0f ? new Vector2(x, y) : null;
    }

    private static float Held(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button) ? 1f : 0f;

    private void PadPress(int pad, GamepadButton button, PadButton pressed)
    {
        if (Raylib.IsGamepadButtonPressed(pad, button))
        {
            _host.PressPadButton(pressed);
        }
    }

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
        }
    }

    private void Arrow(Key key, bool held, ref bool wasHeld)
    {
        if (held != wasHeld)
        {
            wasHeld = held;
            _host.SetKey(key, held);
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
