using Quillmore.Engine.Input;
using Quillmore.Game.Controls;

namespace Quillmore.Game.Ride;

/// <summary>What the first-ride hint says to hold on each device to steer left and right: the keys and buttons bound now.</summary>
public static class SteeringHintText
{
    public static (string Left, string Right) For(InputDevice device, InputBindings bindings) => device switch
    {
        InputDevice.Pad => (Pad(bindings, GameAction.SteerLeft), Pad(bindings, GameAction.SteerRight)),
        InputDevice.Touch => ("HOLD THIS HALF", "HOLD THIS HALF"),
        _ => (InputLabels.KeysOf(bindings, GameAction.SteerLeft), InputLabels.KeysOf(bindings, GameAction.SteerRight)),
    };

    // The stick and the D-pad always steer; a button bound to steering is named beside them.
    private static string Pad(InputBindings bindings, GameAction action) =>
        bindings.Pad(action) is { } button ? "STICK or " + InputLabels.Of(button) : "STICK or D-PAD";
}
