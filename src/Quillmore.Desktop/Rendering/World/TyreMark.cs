using System.Numerics;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>One stroke of a tyre mark on the road, from one point to another in world units.</summary>
public readonly record struct TyreMark(Vector2 From, Vector2 To)
{
    public const float Width = 0.11f;
}
