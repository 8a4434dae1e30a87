using System.Numerics;
using Quillmore.Engine.Input;

namespace Quillmore.Tests.Support;

/// <summary>The device a player's hands are on: the keyboard alone, or a pad alone.</summary>
public enum Device
{
    Keys,
    Pad,
}

/// <summary>The player's hands on one device, through the host's input doors as the window uses them.</summary>
public sealed class Hands(TestGame game, Device device)
{
    public Hands Move(int x, int y)
    {
        if (device == Device.Keys)
        {
            game.Host.PressKey((x, y) switch
            {
                (0, -1) => Key.UpArrow,
                (0, 1) => Key.DownArrow,
                (-1, 0) => Key.LeftArrow,
                _ => Key.RightArrow,
            });
        }
        else
        {
            // A flick of the stick, most of the way over and back.
            game.Host.SetPadStick(new Vector2(x * 0.8f, y * 0.8f));
            game.Frames(1);
            game.Host.SetPadStick(new Vector2(0.05f, -0.03f));
        }

        game.Frames(1);
        return this;
    }

    public Hands Press() => Tap(Key.Enter, PadButton.A);

    public Hands Back() => Tap(Key.Escape, PadButton.B);

    public Hands Pause() => Tap(Key.P, PadButton.Start);

    /// <summary>Holds the left or right arrow, or leans the stick that way; 0 lets go.</summary>
    public void Steer(int side)
    {
        if (device == Device.Keys)
        {
            game.Host.SetKey(Key.LeftArrow, side < 0);
            game.Host.SetKey(Key.RightArrow, side > 0);
        }
        else
        {
            game.Host.SetPadStick(new Vector2(side * 0.9f, 0.2f));
        }
    }

    private Hands Tap(Key key, PadButton button)
    {
        if (device == Device.Keys)
        {
            game.Host.PressKey(key);
        }
        else
        {
            game.Host.PressPadButton(button);
        }

        game.Frames(1);
        return this;
    }
}
