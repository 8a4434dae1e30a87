using System.Numerics;
using Quillmore.Engine.Physics;

namespace Quillmore.Game.Rider;

/// <summary>
/// The tyres' grip: a push against the sideways part of a bike's velocity, so it travels where it
/// points instead of sliding on like a puck. A weak grip lets a bike drift wide through turns.
/// </summary>
public static class DriftGrip
{
    private static readonly Vector2 Forward = new(0f, 0.5f);

    public static void Apply(RigidBody2D body, float grip)
    {
        // The side axis is the forward point turned a quarter away from the spin; both sides give
        // the same push because the sideways speed is measured along the same axis.
        Vector2 side = Vector2.Normalize(body.AngularVelocity > 0f ? QuarterClockwise(Forward) : QuarterCounterClockwise(Forward));
        float lateral = Vector2.Dot(body.Velocity, body.GetRelativeVector(side));
        body.AddForce(body.GetRelativeVector(side * -1f * (lateral * grip)));
    }

    private static Vector2 QuarterClockwise(Vector2 v) => new(v.Y, -v.X);

    private static Vector2 QuarterCounterClockwise(Vector2 v) => new(-v.Y, v.X);
}
