namespace Quillmore.Engine.Physics;

/// <summary>
/// The shape a body touches with, in its own frame: a circle, or a capsule lying along the body's up
/// axis (a bike from above: <see cref="HalfLength"/> from the centre to each end's round cap's centre).
/// </summary>
public readonly record struct ColliderShape(float Radius, float HalfLength = 0f)
{
    /// <summary>How long it is along the body's up axis, caps included.</summary>
    public float Length => 2f * (HalfLength + Radius);

    /// <summary>How wide it is across.</summary>
    public float Width => 2f * Radius;

    public bool IsCircle => HalfLength <= 0f;

    public static ColliderShape Circle(float radius) => new(radius);

    /// <summary>A capsule <paramref name="length"/> long and <paramref name="width"/> wide, lying along the up axis.</summary>
    public static ColliderShape Capsule(float length, float width) => new(width / 2f, Math.Max(0f, length / 2f - width / 2f));
}
