using System.Numerics;
using Quillmore.Desktop.Rendering.Text;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// Shape primitives in the current local frame, every colour passed through the current tint
/// (so one tint fades or recolours a whole picture) and, for disabled controls, turned grey.
/// </summary>
public sealed class Pen
{
    private const int MaxTints = 16;
    private const int CircleSegments = 40;
    private const int FewestSegments = 8;

    /// <summary>Segments per pixel of radius: enough that edges look round, no more.</summary>
    private const float SegmentsPerPixel = 0.9f;
    private const int RoundSegments = 10;
    private readonly Color[] _tints = new Color[MaxTints];
    private int _tintDepth;

    public Pen(FontBook fonts)
    {
        Fonts = fonts;
        _tints[0] = Palette.White;
    }

    public FontBook Fonts { get; }

    /// <summary>Seconds of game time, for pictures that move by themselves.</summary>
    public float Time { get; set; }

    /// <summary>The colours threats are painted in, by the player's colour-vision setting.</summary>
    public ThreatPalette Threats { get; set; } = ThreatPalette.Normal;

    /// <summary>Draws everything in greys (a control that cannot be pressed).</summary>
    public bool Greyed { get; set; }

    public Color Tint => _tints[_tintDepth];

    public void PushTint(Color tint)
    {
        Color next = Palette.Multiply(_tints[_tintDepth], tint);
        _tintDepth = Math.Min(_tintDepth + 1, MaxTints - 1);
        _tints[_tintDepth] = next;
    }

    public void PopTint() => _tintDepth = Math.Max(0, _tintDepth - 1);

    public void ResetTint()
    {
        _tintDepth = 0;
        Greyed = false;
    }

    public Color Ink(Color c)
    {
        Color tinted = Palette.Multiply(c, _tints[_tintDepth]);
        return Greyed ? Palette.Grey(tinted) : tinted;
    }

    /// <summary>
    /// How finely to cut a circle of radius r (in the current frame): by its size on screen, since
    /// a coin-sized dot cut into forty slivers costs a software rasteriser as much as a big disc.
    /// </summary>
    private static int SegmentsFor(float r)
    {
        // Pushed transforms accumulate apart from the model-view matrix; the picture's scale is both.
        Matrix4x4 pushed = Rlgl.GetMatrixTransform();
        Matrix4x4 view = Rlgl.GetMatrixModelview();
        float pixels = r * Scale(pushed) * Scale(view);
        return Math.Clamp((int)(pixels * SegmentsPerPixel), FewestSegments, CircleSegments);
    }

    private static float Scale(Matrix4x4 m) => MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);

    // ---- transforms ---------------------------------------------------------------------

    public static void Push(float x, float y, float rotationDegrees = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0f);
        if (rotationDegrees != 0f)
        {
            Rlgl.Rotatef(rotationDegrees, 0f, 0f, 1f);
        }

        if (scaleX != 1f || scaleY != 1f)
        {
            Rlgl.Scalef(scaleX, scaleY, 1f);
        }
    }

    public static void Pop() => Rlgl.PopMatrix();

    // ---- shapes (centre-based) ------------------------------------------------------------

    public void Box(float cx, float cy, float w, float h, Color c) =>
        Raylib.DrawRectangleRec(new Rectangle(cx - w / 2f, cy - h / 2f, w, h), Ink(c));

    public void RoundBox(float cx, float cy, float w, float h, float radius, Color c)
    {
        if (w <= 0f || h <= 0f)
        {
            return;
        }

        float roundness = Math.Clamp(2f * radius / MathF.Min(w, h), 0f, 1f);
        Raylib.DrawRectangleRounded(new Rectangle(cx - w / 2f, cy - h / 2f, w, h), roundness, RoundSegments, Ink(c));
    }

    /// <summary>A rounded box outline of the given thickness, drawn inside the box's edge.</summary>
    public void RoundFrame(float cx, float cy, float w, float h, float radius, float thickness, Color c)
    {
        float roundness = Math.Clamp(2f * radius / MathF.Min(w, h), 0f, 1f);
        var rect = new Rectangle(cx - w / 2f + thickness / 2f, cy - h / 2f + thickness / 2f, w - thickness, h - thickness);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, RoundSegments, thickness, Ink(c));
    }

    public void VerticalGradient(float cx, float cy, float w, float h, Color top, Color bottom) =>
        Raylib.DrawRectangleGradientEx(new Rectangle(cx - w / 2f, cy - h / 2f, w, h), Ink(top), Ink(bottom), Ink(bottom), Ink(top));

    public void Circle(float cx, float cy, float r, Color c)
    {
        if (r > 0f)
        {
            Raylib.DrawCircleSector(new Vector2(cx, cy), r, 0f, 360f, SegmentsFor(r), Ink(c));
        }
    }

    public void Ring(float cx, float cy, float inner, float outer, Color c) => Arc(cx, cy, inner, outer, 0f, 360f, c);

    /// <summary>Part of a ring; angles in degrees, 0 pointing right, growing clockwise on a y-down canvas.</summary>
    public void Arc(float cx, float cy, float inner, float outer, float startDegrees, float endDegrees, Color c)
    {
        if (outer > 0f && endDegrees > startDegrees)
        {
            int segments = Math.Max(4, (int)((endDegrees - startDegrees) / 360f * SegmentsFor(outer) * 1.5f));
            Raylib.DrawRing(new Vector2(cx, cy), MathF.Max(0f, inner), outer, startDegrees, endDegrees, segments, Ink(c));
        }
    }

    public void Sector(float cx, float cy, float r, float startDegrees, float endDegrees, Color c)
    {
        if (r > 0f && endDegrees > startDegrees)
        {
            Raylib.DrawCircleSector(new Vector2(cx, cy), r, startDegrees, endDegrees, SegmentsFor(r), Ink(c));
        }
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color c) => Glow(cx, cy, rx, ry, c, c);

    /// <summary>A radial gradient disc: <paramref name="centre"/> in the middle fading to <paramref name="edge"/>.</summary>
    public void Glow(float cx, float cy, float r, Color centre, Color edge) => Glow(cx, cy, r, r, centre, edge);

    public void Glow(float cx, float cy, float rx, float ry, Color centre, Color edge)
    {
        if (rx <= 0f || ry <= 0f)
        {
            return;
        }

        Color a = Ink(centre);
        Color b = Ink(edge);
        int segments = SegmentsFor(MathF.Max(rx, ry));
        BeginTriangles(segments * 3);
        float step = MathF.Tau / segments;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * step;
            float a1 = a0 + step;
            Vertex(cx, cy, a);
            Vertex(cx + MathF.Cos(a1) * rx, cy + MathF.Sin(a1) * ry, b);
            Vertex(cx + MathF.Cos(a0) * rx, cy + MathF.Sin(a0) * ry, b);
        }

        EndTriangles();
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Color ink = Ink(color);
        BeginTriangles(3);
        Vertex(a.X, a.Y, ink);
        Vertex(b.X, b.Y, ink);
        Vertex(c.X, c.Y, ink);
        EndTriangles();
    }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>A convex polygon, as a fan from its first point.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Color ink = Ink(color);
        BeginTriangles(points.Length * 3);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0].X, points[0].Y, ink);
            Vertex(points[i].X, points[i].Y, ink);
            Vertex(points[i + 1].X, points[i + 1].Y, ink);
        }

        EndTriangles();
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Raylib.DrawLineEx(a, b, thickness, Ink(c));

    /// <summary>A line with round ends.</summary>
    public void Stroke(Vector2 a, Vector2 b, float thickness, Color c)
    {
        Line(a, b, thickness, c);
        Circle(a.X, a.Y, thickness / 2f, c);
        Circle(b.X, b.Y, thickness / 2f, c);
    }

    public void Star(float cx, float cy, float outer, float inner, int points, float rotationDegrees, Color c)
    {
        Color ink = Ink(c);
        float step = MathF.PI / points;
        float start = rotationDegrees * MathF.PI / 180f - MathF.PI / 2f;
        BeginTriangles(points * 6);
        for (int i = 0; i < points * 2; i++)
        {
            float a0 = start + i * step;
            float a1 = a0 + step;
            float r0 = i % 2 == 0 ? outer : inner;
            float r1 = i % 2 == 0 ? inner : outer;
            Vertex(cx, cy, ink);
            Vertex(cx + MathF.Cos(a0) * r0, cy + MathF.Sin(a0) * r0, ink);
            Vertex(cx + MathF.Cos(a1) * r1, cy + MathF.Sin(a1) * r1, ink);
        }

        EndTriangles();
    }

    /// <summary>A soft drop shadow: stacked translucent rounded boxes growing outwards.</summary>
    public void SoftShadow(float cx, float cy, float w, float h, float radius, float spread, float alpha)
    {
        const int Layers = 4;
        for (int i = Layers; i >= 1; i--)
        {
            float grow = spread * i / Layers;
            RoundBox(cx, cy, w + grow, h + grow, radius + grow / 2f, new Color(0, 0, 0, (int)(255 * alpha / Layers)));
        }
    }

    /// <summary>A small four-pointed twinkle.</summary>
    public void Sparkle(float cx, float cy, float size, Color c)
    {
        Star(cx, cy, size, size * 0.22f, 4, 0f, c);
        Circle(cx, cy, size * 0.25f, Palette.Fade(Palette.White, c.A / 255f));
    }

    // ---- text ------------------------------------------------------------------------

    /// <summary>Text centred vertically on cy; <paramref name="anchorX"/> 0 = left edge at cx, 0.5 = centred, 1 = right edge.</summary>
    public void Text(string text, float cx, float cy, float size, Color c, bool bold = true, bool outline = false, float anchorX = 0.5f)
    {
        Color ink = Ink(c);
        Color outlineInk = Ink(Palette.Fade(Palette.Outline, c.A / 255f));
        Fonts.Draw(text, cx, cy, size, ink, bold, outline ? outlineInk : default, outline, anchorX);
    }

    private static void BeginTriangles(int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Triangles);
    }

    private static void EndTriangles()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(float x, float y, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x, y);
    }
}
