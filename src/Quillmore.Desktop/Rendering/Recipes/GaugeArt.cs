using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>The steering guides and the countdown ring.</summary>
public static class GaugeArt
{
    private const float RingWidth = 0.2f;
    private const float GuidePulseHz = 1.6f;

    /// <summary>Two big translucent chevrons pointing left (dir -1) or right (dir 1), sliding gently outwards.</summary>
    public static void Guide(Pen pen, float w, float h, float dir, float time)
    {
        float u = MathF.Min(w, h * 0.6f) / 2f;
        float phase = (time * GuidePulseHz) % 1f;
        for (int i = 0; i < 2; i++)
        {
            float offset = (i * 0.55f - 0.25f + phase * 0.18f) * u * dir;
            float alpha = i == 0 ? 0.5f : 0.85f;
            Chevron(pen, offset, u, dir, alpha);
        }
    }

    /// <summary>One right-pointing chevron with its shadow, filling a w × h box (the guides slide and mirror it).</summary>
    public static void Chevron(Pen pen, float w, float h)
    {
        float u = MathF.Min(w / 1.2f, h / 1.8f);
        Chevron(pen, u * 0.05f, u, 1f, 1f);
    }

    /// <summary>How wide a chevron's box is for a guide of w × h, and how far apart its two chevrons sit.</summary>
    public static float GuideUnit(float w, float h) => MathF.Min(w, h * 0.6f) / 2f;

    private static void Chevron(Pen pen, float x, float u, float dir, float alpha)
    {
        Color shadow = new(0, 0, 0, (int)(70 * alpha));
        ChevronShape(pen, x, u * 0.07f, u, dir, shadow);
        ChevronShape(pen, x, 0f, u, dir, Palette.Fade(Palette.White, alpha));
    }

    // Two quads meeting at the tip without overlapping, so a translucent chevron has an even tone.
    private static void ChevronShape(Pen pen, float x, float y, float u, float dir, Color c)
    {
        float thick = u * 0.36f;
        var outerTip = new Vector2(x + dir * u * 0.45f, y);
        var innerTip = new Vector2(x + dir * (u * 0.45f - thick), y);
        var topOuter = new Vector2(x - dir * u * 0.3f, y - u * 0.78f);
        var topInner = new Vector2(x - dir * (u * 0.3f + thick), y - u * 0.78f);
        var bottomOuter = new Vector2(x - dir * u * 0.3f, y + u * 0.78f);
        var bottomInner = new Vector2(x - dir * (u * 0.3f + thick), y + u * 0.78f);
        pen.Quad(topInner, topOuter, outerTip, innerTip, c);
        pen.Quad(innerTip, outerTip, bottomOuter, bottomInner, c);
    }

    /// <summary>The countdown ring, filled clockwise from the top by <paramref name="fill"/>.</summary>
    public static void Ring(Pen pen, float w, float h, float fill)
    {
        float outer = MathF.Min(w, h) / 2f;
        float inner = outer * (1f - RingWidth);
        float sweep = Math.Clamp(fill, 0f, 1f) * 360f;
        if (sweep <= 0f)
        {
            return;
        }

        pen.Arc(0f, 0f, inner, outer, -90f, -90f + sweep, Palette.White);
        float mid = (inner + outer) / 2f;
        float cap = (outer - inner) / 2f;
        float end = (-90f + sweep) * MathF.PI / 180f;
        pen.Circle(0f, -mid, cap, Palette.White);
        pen.Circle(MathF.Cos(end) * mid, MathF.Sin(end) * mid, cap, Palette.White);
        pen.Arc(0f, 0f, inner, inner + (outer - inner) * 0.3f, -90f, -90f + sweep, Palette.Hex(0xC8C8C8));
    }

    public static void RingBack(Pen pen, float w, float h)
    {
        float outer = MathF.Min(w, h) / 2f;
        float inner = outer * (1f - RingWidth);
        pen.Ring(0f, 0f, inner - outer * 0.04f, outer + outer * 0.04f, new Color(0, 0, 0, 110));
        pen.Ring(0f, 0f, inner, outer, new Color(255, 255, 255, 40));
    }
}
