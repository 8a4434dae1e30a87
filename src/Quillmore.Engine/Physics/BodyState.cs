using System.Numerics;

namespace Quillmore.Engine.Physics;

/// <summary>
/// A body and its object as they stand: the object's place and heading (degrees), the body's own
/// (its angle in radians, which a round trip through degrees would not give back to the bit), and
/// how it moves (units and radians per second).
/// </summary>
public readonly record struct BodyState(Vector3 ObjectPosition, float ObjectRotation, float BodyX, float BodyY, float BodyAngle,
    Vector2 Velocity, float AngularVelocity);
