using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.World.Road;

/// <summary>
/// Paints one road cell's pixels on the CPU, so a worker thread can make them before the window needs
/// them: filled shapes with soft edges, in cell units (0..1 across, y down: row 0 is the cell's north
/// edge), blended over what is there with premultiplied alpha, as the atlas keeps its pixels.
/// </summary>
public sealed class PixelPainter
{
    private readonly Vector4[] _pixels;

    public PixelPainter(int size)
    {
        Size = size;
        _pixels = new Vector4[size * size];
    }

    public int Size { get; }

    /// <summary>One pixel's width in cell units: how soft every edge is.</summary>
    public float Pixel => 1f / Size;

    /// <summary>Sets a pixel to an opaque colour (for a surface's grain).</summary>
    public void Set(int x, int y, Color c) => _pixels[y * Size + x] = new Vector4(c.R, c.G, c.B, 255f) / 255f;

    public Color Get(int x, int y)
    {
        Vector4 p = _pixels[y * Size + x] * 255f;
        return new Color((byte)p.X, (byte)p.Y, (byte)p.Z, (byte)p.W);
    }

    /// <summary>A box, its corners rounded by <paramref name="round"/>.</summary>
    public void Box(float cx, float cy, float w, float h, Color c, float round = 0f) => Fill(c, cx - w / 2f, cy - h / 2f, cx + w / 2f, cy + h / 2f, p =>
    {
        Vector2 q = Vector2.Abs(p - new Vector2(cx, cy)) - new Vector2(w / 2f - round, h / 2f - round);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
    });

    public void Circle(float cx, float cy, float r, Color c) =>
        Fill(c, cx - r, cy - r, cx + r, cy + r, p => Vector2.Distance(p, new Vector2(cx, cy)) - r);

    public void Ring(float cx, float cy, float inner, float outer, Color c) =>
        Fill(c, cx - outer, cy - outer, cx + outer, cy + outer, p =>
        {
            float d = Vector2.Distance(p, new Vector2(cx, cy));
            return MathF.Max(d - outer, inner - d);
        });

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color c)
    {
        float r = width / 2f;
        Fill(c, MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r, p =>
        {
            Vector2 ab = b - a;
            float t = ab == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - r;
        });
    }

    /// <summary>A convex polygon, its corners in order either way round.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Color c)
    {
        Vector2[] points = corners.ToArray();
        float left = points.Min(p => p.X);
        float top = points.Min(p => p.Y);
        float right = points.Max(p => p.X);
        float bottom = points.Max(p => p.Y);
        float turn = Cross(points[1] - points[0], points[2] - points[1]) >= 0f ? 1f : -1f;
        Fill(c, left, top, right, bottom, p =>
        {
            float outside = float.MinValue;
            for (int i = 0; i < points.Length; i++)
            {
                Vector2 a = points[i];
                Vector2 edge = Vector2.Normalize(points[(i + 1) % points.Length] - a);
                outside = MathF.Max(outside, -turn * Cross(edge, p - a));
            }

            return outside;
        });
    }

    /// <summary>The pixels as the atlas takes them, with <paramref name="apron"/> rows and columns of the edge repeated round them.</summary>
    public Color[] ToColors(int apron)
    {
        int full = Size + apron * 2;
        var colours = new Color[full * full];
        for (int y = 0; y < full; y++)
        {
            for (int x = 0; x < full; x++)
            {
                colours[y * full + x] = Get(Math.Clamp(x - apron, 0, Size - 1), Math.Clamp(y - apron, 0, Size - 1));
            }
        }

        return colours;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Blends colour over the pixels inside a shape given by its signed distance (negative inside), within a box around it.</summary>
    private void Fill(Color c, float left, float top, float right, float bottom, Func<Vector2, float> distance)
    {
        float soft = Pixel;
        int x0 = Math.Max(0, (int)MathF.Floor((left - soft) * Size));
        int y0 = Math.Max(0, (int)MathF.Floor((top - soft) * Size));
        int x1 = Math.Min(Size - 1, (int)MathF.Ceiling((right + soft) * Size));
        int y1 = Math.Min(Size - 1, (int)MathF.Ceiling((bottom + soft) * Size));
        var colour = new Vector4(c.R / 255f, c.G / 255f, c.B / 255f, 1f) * (c.A / 255f);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float cover = Math.Clamp(0.5f - distance(new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size)) / soft, 0f, 1f);
                if (cover > 0f)
                {
                    ref Vector4 p = ref _pixels[y * Size + x];
                    p = colour * cover + p * (1f - colour.W * cover);
                }
            }
        }
    }
}
