using Quillmore.Engine.Input;

namespace Quillmore.Game.Host;

/// <summary>
/// Turns keys and the pointer into the rider's steering. A finger steers to the side of the window
/// it went down on (the middle line counts as left) until it lifts; the frame it lifts it steers
/// nothing; without a finger the arrow keys steer, left before right, and without those a pad's stick or D-pad.
/// A finger that went down on a control (the ride's pause control) is pressing it, not steering.
/// </summary>
public sealed class SteeringReader
{
    private bool _wasDown;
    private int _touchSide;

    /// <param name="onControl">The pointer is down on a control.</param>
    public int Read(InputState input, bool onControl = false)
    {
        bool down = input.PointerIsDown;
        if (down && !_wasDown)
        {
            _touchSide = onControl ? 0 : input.PointerPosition.X <= input.ScreenWidth / 2 ? -1 : 1;
        }

        int side;
        if (down)
        {
            side = _touchSide;
        }
        else if (_wasDown)
        {
            side = 0;
        }
        else
        {
            side = input.GetKey(Key.LeftArrow) ? -1 : input.GetKey(Key.RightArrow) ? 1 : input.PadDirection.X;
        }

        _wasDown = down;
        return side;
    }
}
