using System.Numerics;

namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// A 2D affine map (x' = M11 x + M21 y + Tx, y' = M12 x + M22 y + Ty), worked out on the CPU so a
/// whole frame of quads goes to the GPU without touching rlgl's matrix stack.
/// </summary>
public readonly struct Affine
{
    public float M11 { get; }
    public float M12 { get; }
    public float M21 { get; }
    public float M22 { get; }
    public float Tx { get; }
    public float Ty { get; }

    public Affine(float m11, float m12, float m21, float m22, float tx, float ty)
    {
        M11 = m11;
        M12 = m12;
        M21 = m21;
        M22 = m22;
        Tx = tx;
        Ty = ty;
    }

    public static Affine Identity => new(1f, 0f, 0f, 1f, 0f, 0f);

    public static Affine Translation(float x, float y) => new(1f, 0f, 0f, 1f, x, y);

    public static Affine Scaling(float x, float y) => new(x, 0f, 0f, y, 0f, 0f);

    /// <summary>A turn by degrees, clockwise on a y-down screen.</summary>
    public static Affine Rotation(float degrees)
    {
        if (degrees == 0f)
        {
            return Identity;
        }

        (float sin, float cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Affine(cos, sin, -sin, cos, 0f, 0f);
    }

    /// <summary>This map applied after <paramref name="inner"/>: (this ∘ inner)(p) = this(inner(p)).</summary>
    public Affine Then(in Affine inner) => new(
        M11 * inner.M11 + M21 * inner.M12,
        M12 * inner.M11 + M22 * inner.M12,
        M11 * inner.M21 + M21 * inner.M22,
        M12 * inner.M21 + M22 * inner.M22,
        M11 * inner.Tx + M21 * inner.Ty + Tx,
        M12 * inner.Tx + M22 * inner.Ty + Ty);

    public Affine Translate(float x, float y) => Then(Translation(x, y));

    public Affine Scale(float x, float y) => Then(Scaling(x, y));

    public Affine Rotate(float degrees) => degrees == 0f ? this : Then(Rotation(degrees));

    public Vector2 Apply(float x, float y) => new(M11 * x + M21 * y + Tx, M12 * x + M22 * y + Ty);

    /// <summary>How much the map stretches lengths, on average over its two axes.</summary>
    public float Stretch => 0.5f * (MathF.Sqrt(M11 * M11 + M12 * M12) + MathF.Sqrt(M21 * M21 + M22 * M22));
}
