using System.Numerics;

namespace Quillmore.Game.World;

/// <summary>Flat geometry on the road plane: directions and headings between objects.</summary>
public static class Planar
{
    public const float DegreesPerRadian = 57.29578f;

    /// <summary>The unit vector from one point to another on the plane; zero when they coincide.</summary>
    public static Vector2 UnitTowards(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        float length = d.Length();
        return length > 0f ? d / length : Vector2.Zero;
    }

    public static float Distance(Vector3 a, Vector3 b) => new Vector2(b.X - a.X, b.Y - a.Y).Length();

    /// <summary>The direction's angle from the x axis, in degrees.</summary>
    public static float AngleDegrees(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * DegreesPerRadian;
}
