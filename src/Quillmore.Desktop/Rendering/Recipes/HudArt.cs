using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// The window's own marks over the ride: the hit flash at the screen's edge, the warning arrows and
/// their chevrons, and the marks on the ground under the bikes: a ring under the player's, each enemy
/// kind's own shape under its riders.
/// </summary>
public static class HudArt
{
    private const int FlashSteps = 10;
    private const float FlashInset = 0.32f;
    private const float FlashBand = 0.034f;

    /// <summary>
    /// How far in from the edges the hit flash reaches, as a share of the shorter side: its innermost
    /// band's inner edge, with room for the band's width again and the blur of a picture painted small.
    /// </summary>
    public const float EdgeFlashDepth = FlashInset * (FlashSteps - 1) / FlashSteps + FlashBand * 2f + 0.02f;

    /// <summary>White towards the edges, clear in the middle; tinted red for a hit.</summary>
    public static void EdgeFlash(Pen pen, float w, float h)
    {
        for (int i = 0; i < FlashSteps; i++)
        {
            float t = i / (float)FlashSteps;
            float inset = t * MathF.Min(w, h) * FlashInset;
            float alpha = (1f - t) * (1f - t) * 0.35f;
            pen.RoundFrame(0f, 0f, w - inset * 2f, h - inset * 2f, MathF.Min(w, h) * 0.04f, MathF.Min(w, h) * FlashBand, Palette.Fade(Palette.White, alpha));
        }
    }

    /// <summary>
    /// A warning arrow pointing right in a kind's colour, the kind's own mark in it (the chaser's
    /// diamond, the drifter's arrowhead), so an arrow says which kind comes as well as from where.
    /// </summary>
    public static void Warning(Pen pen, float w, float h, bool chaser)
    {
        float u = MathF.Min(w, h) / 2f;
        Color colour = chaser ? pen.Threats.Chaser : pen.Threats.Drifter;
        Color dark = chaser ? pen.Threats.ChaserDark : pen.Threats.DrifterDark;
        var tip = new Vector2(u, 0f);
        var top = new Vector2(-u * 0.75f, -u * 0.85f);
        var bottom = new Vector2(-u * 0.75f, u * 0.85f);
        var notch = new Vector2(-u * 0.35f, 0f);
        pen.Triangle(tip + new Vector2(u * 0.12f, 0f), top + new Vector2(-u * 0.14f, -u * 0.14f), notch + new Vector2(-u * 0.16f, 0f), Palette.Outline);
        pen.Triangle(tip + new Vector2(u * 0.12f, 0f), notch + new Vector2(-u * 0.16f, 0f), bottom + new Vector2(-u * 0.14f, u * 0.14f), Palette.Outline);
        pen.Triangle(tip, top, notch, colour);
        pen.Triangle(tip, notch, bottom, colour);
        pen.Circle(u * 0.12f, 0f, u * 0.36f, dark);
        if (chaser)
        {
            Diamond(pen, u * 0.12f, 0f, u * 0.26f, Palette.White);
        }
        else
        {
            pen.Triangle(new Vector2(u * 0.38f, 0f), new Vector2(-u * 0.12f, -u * 0.24f), new Vector2(-u * 0.12f, u * 0.24f), Palette.White);
        }
    }

    /// <summary>A chevron pointing right: one to three of them beside an arrow tell how near its enemy is.</summary>
    public static void Chevron(Pen pen, float w, float h)
    {
        float u = MathF.Min(w, h) / 2f;
        pen.Stroke(new Vector2(-u * 0.4f, -u * 0.7f), new Vector2(u * 0.4f, 0f), u * 0.34f, Palette.Outline);
        pen.Stroke(new Vector2(u * 0.4f, 0f), new Vector2(-u * 0.4f, u * 0.7f), u * 0.34f, Palette.Outline);
        pen.Stroke(new Vector2(-u * 0.4f, -u * 0.7f), new Vector2(u * 0.4f, 0f), u * 0.2f, Palette.White);
        pen.Stroke(new Vector2(u * 0.4f, 0f), new Vector2(-u * 0.4f, u * 0.7f), u * 0.2f, Palette.White);
    }

    /// <summary>The chaser's mark on the ground: a diamond with sights at its corners, as if it had the bike in them.</summary>
    /// <summary>The chaser's mark lies within this diamond: its strokes' round ends reach 1.12 of its half-size on the axes.</summary>
    public static readonly Vector2[] ChaserMarkHull = [new(0f, -1.2f), new(1.2f, 0f), new(0f, 1.2f), new(-1.2f, 0f)];

    /// <summary>The drifter's mark lies within this trapezoid, its strokes' round ends a twentieth of its half-size inside it.</summary>
    public static readonly Vector2[] DrifterMarkHull = [new(-0.2f, -1.15f), new(0.2f, -1.15f), new(0.95f, 0.82f), new(-0.95f, 0.82f)];

    public static void ChaserMark(Pen pen, float w, float h)
    {
        float r = MathF.Min(w, h) / 2f;
        Color c = pen.Threats.Chaser;
        Diamond(pen, 0f, 0f, r, Palette.Fade(c, 0.22f));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var at = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var next = new Vector2(MathF.Sin(a + MathF.PI / 2f), -MathF.Cos(a + MathF.PI / 2f));
            pen.Stroke(at * r, next * r, r * 0.07f, Palette.Fade(c, 0.75f));
            pen.Stroke(at * r * 1.06f, at * r * 0.72f, r * 0.12f, c);
        }
    }

    /// <summary>The drifter's mark on the ground: an arrowhead pointing where it heads, trailing two swept lines.</summary>
    public static void DrifterMark(Pen pen, float w, float h)
    {
        float r = MathF.Min(w, h) / 2f;
        Color c = pen.Threats.Drifter;
        var tip = new Vector2(0f, -r);
        var left = new Vector2(-r * 0.78f, r * 0.7f);
        var right = new Vector2(r * 0.78f, r * 0.7f);
        var back = new Vector2(0f, r * 0.3f);
        pen.Triangle(tip, left, back, Palette.Fade(c, 0.24f));
        pen.Triangle(tip, back, right, Palette.Fade(c, 0.24f));
        pen.Stroke(tip, left, r * 0.11f, c);
        pen.Stroke(tip, right, r * 0.11f, c);
        pen.Stroke(left, back, r * 0.07f, Palette.Fade(c, 0.7f));
        pen.Stroke(right, back, r * 0.07f, Palette.Fade(c, 0.7f));
    }

    private static void Diamond(Pen pen, float cx, float cy, float r, Color c) =>
        pen.Polygon([new(cx, cy - r), new(cx + r, cy), new(cx, cy + r), new(cx - r, cy)], c);

    /// <summary>A gold "NEW BEST" tag with a star, tilted a little, for a result that beat the record.</summary>
    public static void NewBest(Pen pen, float w, float h)
    {
        Pen.Push(0f, 0f, -6f);
        pen.RoundBox(0f, h * 0.06f, w, h, h * 0.45f, Palette.Fade(Palette.Outline, 0.5f));
        pen.RoundBox(0f, 0f, w, h, h * 0.45f, Palette.GoldDark);
        pen.RoundBox(0f, -h * 0.04f, w - h * 0.14f, h * 0.82f, h * 0.4f, Palette.Gold);
        pen.RoundBox(0f, -h * 0.2f, w - h * 0.5f, h * 0.26f, h * 0.13f, Palette.Fade(Palette.White, 0.45f));
        pen.Star(-w / 2f + h * 0.52f, 0f, h * 0.42f, h * 0.18f, 5, 0f, Palette.White);
        pen.Text("NEW BEST!", h * 0.3f, h * 0.02f, h * 0.55f, Palette.Hex(0x6A3A08));
        Pen.Pop();
    }

    /// <summary>A ring on the ground under the player's bike: faint fill, bright rim, in the cyan every palette's danger keeps apart from.</summary>
    public static void GroundRing(Pen pen, float w, float h)
    {
        float r = MathF.Min(w, h) / 2f;
        Color colour = Palette.Cyan;
        pen.Circle(0f, 0f, r, Palette.Fade(colour, 0.16f));
        pen.Ring(0f, 0f, r * 0.9f, r, Palette.Fade(colour, 0.85f));
        pen.Ring(0f, 0f, r, r * 1.06f, Palette.Fade(Palette.Outline, 0.5f));
    }
}
