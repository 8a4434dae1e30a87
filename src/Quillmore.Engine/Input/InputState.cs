using System.Numerics;

namespace Quillmore.Engine.Input;

/// <summary>
/// What the player is doing this frame. The front end (or a script) writes it before the frame;
/// behaviours only read it.
/// </summary>
public sealed class InputState
{
    /// <summary>How far the pad's stick must lean before it counts as pointing a way.</summary>
    public const float PadThreshold = 0.5f;

    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly List<Touch> _touches = new(2);
    private bool _pointerDown;
    private bool _pointerWasDown;
    private Vector2 _pointer;
    private Vector2 _lastPointer;

    /// <summary>Window size in pixels; touches are measured against it.</summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    public int TouchCount => _touches.Count;

    /// <summary>
    /// Which way the player steers this frame, as the host reads it from keys, touches or a pad:
    /// -1 left, +1 right, 0 straight on. Game code reads the intent, never the devices behind it.
    /// </summary>
    public int Steering { get; set; }

    /// <summary>
    /// Where a pad's left stick points, each axis -1..1 with y down; the window gives its D-pad here too,
    /// as a full push, while one is pressed.
    /// </summary>
    public Vector2 PadStick { get; set; }

    /// <summary>
    /// The way the pad points: along the stick's larger axis once it is past half way, else (0, 0).
    /// One reading for steering and for moving the focus, so both agree on where the stick is.
    /// </summary>
    public (int X, int Y) PadDirection
    {
        get
        {
            Vector2 s = PadStick;
            if (Math.Max(Math.Abs(s.X), Math.Abs(s.Y)) < PadThreshold)
            {
                return (0, 0);
            }

            return Math.Abs(s.X) >= Math.Abs(s.Y) ? (Math.Sign(s.X), 0) : (0, Math.Sign(s.Y));
        }
    }

    /// <summary>The device of the player's last input; the host sets it as input arrives.</summary>
    public InputDevice LastDevice { get; set; } = InputDevice.Keyboard;

    /// <summary>Whether the pointer (the mouse, or a script's finger) is down.</summary>
    public bool PointerIsDown => _pointerDown;

    /// <summary>Where the pointer is, in window pixels.</summary>
    public Vector2 PointerPosition => _pointer;

    public IReadOnlyList<Touch> Touches => _touches;

    public Touch GetTouch(int index) => _touches[index];

    public bool GetKey(Key key) => _held[(int)key];

    /// <summary>True only in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => _down[(int)key];

    public void SetKey(Key key, bool held)
    {
        if (held && !_held[(int)key])
        {
            _down[(int)key] = true;
        }

        _held[(int)key] = held;
    }

    /// <summary>A key pressed and released within one frame, as the back key usually is.</summary>
    public void TapKey(Key key) => _down[(int)key] = true;

    /// <summary>The pointer (the left mouse button, or a script's touch) as one finger.</summary>
    public void SetPointer(bool down, Vector2 windowPosition)
    {
        _pointerDown = down;
        _pointer = windowPosition;
    }

    /// <summary>Turns the pointer into this frame's touch list; called once at the start of each frame.</summary>
    public void BeginFrame()
    {
        _touches.Clear();
        if (_pointerDown && !_pointerWasDown)
        {
            _touches.Add(new Touch(TouchPhase.Began, _pointer));
        }
        else if (_pointerDown)
        {
            _touches.Add(new Touch(_pointer == _lastPointer ? TouchPhase.Stationary : TouchPhase.Moved, _pointer));
        }
        else if (_pointerWasDown)
        {
            _touches.Add(new Touch(TouchPhase.Ended, _lastPointer));
        }

        _pointerWasDown = _pointerDown;
        _lastPointer = _pointer;
    }

    /// <summary>Clears the one-frame key edges; called at the end of each frame.</summary>
    public void EndFrame() => Array.Clear(_down);

    /// <summary>Lets go of everything, as when the application loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_held);
        _pointerDown = false;
        PadStick = Vector2.Zero;
    }
}
