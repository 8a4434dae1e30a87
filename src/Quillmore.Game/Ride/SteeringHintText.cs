using Quillmore.Engine.Input;

namespace Quillmore.Game.Ride;

/// <summary>What the first-ride hint says to hold on each device, to steer left and right.</summary>
public static class SteeringHintText
{
    public static (string Left, string Right) For(InputDevice device) => device switch
    {
        InputDevice.Pad => ("STICK or D-PAD", "STICK or D-PAD"),
        InputDevice.Touch => ("HOLD THIS HALF", "HOLD THIS HALF"),
        _ => ("LEFT or A", "RIGHT or D"),
    };
}
