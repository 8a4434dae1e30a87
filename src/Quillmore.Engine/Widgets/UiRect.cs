using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Widgets;

/// <summary>
/// Marks an object as part of the canvas: its position is in canvas units (y down) and is the
/// centre of a rectangle of <see cref="Size"/>, scaled by the object's scale.
/// </summary>
public sealed class UiRect : Component
{
    public UiRect(float width, float height) => Size = new Vector2(width, height);

    public Vector2 Size { get; set; }

    /// <summary>The rectangle as drawn: centre and size after the scales of the object and its parents.</summary>
    public (Vector2 Centre, Vector2 Size) Bounds
    {
        get
        {
            var p = GameObject.Position;
            var s = GameObject.LossyScale;
            return (new Vector2(p.X, p.Y), new Vector2(Size.X * s.X, Size.Y * s.Y));
        }
    }

    public bool Contains(Vector2 point)
    {
        (Vector2 centre, Vector2 size) = Bounds;
        return Math.Abs(point.X - centre.X) <= size.X / 2f && Math.Abs(point.Y - centre.Y) <= size.Y / 2f;
    }
}
