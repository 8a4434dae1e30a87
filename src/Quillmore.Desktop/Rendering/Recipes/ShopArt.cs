/*
 * Paints the shop's pictures by stacking shapes on a Pen from back to front, so the order of calls
 * within a method decides what covers what. Coordinates are centred on the origin with y growing
 * downwards, and sizes are shares of the box, so one routine serves different sizes. The badges
 * and the price tag go through Ribbon, the two ticks through Tick, and the arrow through Chevron.
 * Nothing is remembered between calls: animated pictures take their time as an argument and repeat
 * after SelectionSeconds or SparkleSeconds.
 */
using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// The shop's own pictures, each filling a w × h box around the origin: the backdrop, the entry
/// frames and selection glows, the badges, the equipped mark, the turning decorations behind the
/// large picture, and the arrow, back and tick icons.
/// </summary>
public static class ShopArt
{
    private static readonly Color Night = Palette.Hex(0x1B1640);
    private static readonly Color Dusk = Palette.Hex(0x3A2A78);
    /// <summary>
    /// Shared by the entry cards, the equipped mark and the arrow, so a change here recolours the
    /// rim of all three.
    /// </summary>
    private static readonly Color Outline = Palette.Hex(0x2E2450);
    private static readonly Color Green = Palette.Hex(0x4CD43A);
    private static readonly Color Sale = Palette.Hex(0xFF3B5C);
    private static readonly Color AdBlue = Palette.Hex(0x2F8BFF);

    public static void Backdrop(Pen pen, float w, float h)
    {
        pen.VerticalGradient(0f, 0f, w, h, Dusk, Night);

        // Soft diagonal bands, as on a shop's wallpaper.
        for (int i = -6; i <= 6; i++)
        {
            // Each band's foot lies half the height left of its top, so the bands start well
            // beyond the right side to reach the lower right corner. At 1000 × 1600 the last one's
            // right edge is at 1370 on top and 570 at the foot, past the side at 500.
            float x = i * w * 0.22f;
            pen.Quad(new Vector2(x - w * 0.05f, -h / 2f), new Vector2(x + w * 0.05f, -h / 2f),
                new Vector2(x + w * 0.05f - h * 0.5f, h / 2f), new Vector2(x - w * 0.05f - h * 0.5f, h / 2f), Palette.Fade(Palette.White, 0.025f));
        }

        pen.Glow(0f, -h * 0.24f, w * 0.7f, Palette.Fade(Palette.Hex(0x7C5CFF), 0.35f), Palette.Fade(Palette.Hex(0x7C5CFF), 0f));
    }

    /// <summary>An entry's card: bright blue when owned, a dusky purple when not.</summary>
    public static void Frame(Pen pen, float w, float h, bool owned)
    {
        float r = MathF.Min(w, h) * 0.18f;
        Color face = owned ? Palette.Hex(0x5FB8FF) : Palette.Hex(0x4A4270);
        Color deep = owned ? Palette.Hex(0x2C6FD8) : Palette.Hex(0x2E2850);
        pen.SoftShadow(0f, h * 0.04f, w, h, r, h * 0.08f, 0.3f);
        pen.RoundBox(0f, 0f, w, h, r, Outline);
        pen.RoundBox(0f, 0f, w * 0.94f, h * 0.94f, r * 0.9f, deep);
        // The gradient takes no corner radius, so it is inset to keep its square corners inside
        // the rounded outline: on a 100 × 100 card its top corner (43, -44) lies 16.3 from the
        // outline's corner centre (32, -32), within the radius of 18. Sitting 3% high, it leaves a
        // deeper lip below (9) than above (3).
        pen.VerticalGradient(0f, -h * 0.03f, w * 0.86f, h * 0.82f, Palette.Lighten(face, 0.25f), face);
        pen.Glow(0f, h * 0.02f, w * 0.36f, Palette.Fade(Palette.White, owned ? 0.45f : 0.12f), Palette.Fade(Palette.White, 0f));
        pen.RoundBox(0f, -h * 0.36f, w * 0.7f, h * 0.08f, h * 0.04f, Palette.Fade(Palette.White, owned ? 0.35f : 0.12f));
    }

    /// <summary>One cycle of the selection's pulse and of the showcase ring's twinkle, in seconds.</summary>
    public const float SelectionSeconds = MathF.Tau / 6f;
    /// <summary>
    /// About 1.57 s: one full turn of the sine in SparkleRing, whose time factor is 4. Change both
    /// together, or the loop jumps where it restarts.
    /// </summary>
    public const float SparkleSeconds = MathF.Tau / 4f;

    /// <summary>The selection glow around an entry: gold on something owned, orange on something still to get.</summary>
    public static void Selection(Pen pen, float w, float h, bool owned, float time)
    {
        Color glow = owned ? Palette.Hex(0xFFE04A) : Palette.Hex(0xFF8A3D);
        // Runs from 0.5 to 1, so the glow never goes out. The factor 6 pairs with SelectionSeconds
        // (Tau / 6).
        float pulse = 0.75f + 0.25f * MathF.Sin(time * 6f);
        float r = MathF.Min(w, h) * 0.17f;
        // The floor keeps the frame visible on small entries: below a width of about 67, 6% would
        // be thinner than 4 units.
        pen.RoundFrame(0f, 0f, w, h, r, MathF.Max(4f, w * 0.06f), Palette.Fade(glow, pulse));
        pen.RoundFrame(0f, 0f, w * 0.93f, h * 0.93f, r * 0.9f, MathF.Max(2f, w * 0.02f), Palette.Fade(Palette.White, pulse));
        pen.Sparkle(w * 0.42f, -h * 0.42f, w * 0.1f * pulse, Palette.White);
    }

    /// <summary>A ribbon's word (SALE, AD, DAY 7) is this share of the ribbon's height.</summary>
    public const float RibbonTextShare = 0.72f;

    public static void SaleBadge(Pen pen, float w, float h) => Ribbon(pen, w, h, Sale, "SALE");

    public static void AdvertBadge(Pen pen, float w, float h)
    {
        Ribbon(pen, w, h, AdBlue, "AD");
        float u = h * 0.3f;
        // Drawn after the ribbon so that it stays on top. Its place follows the width but its size
        // the height: at 200 × 60 it runs from x = -72 to -45, left of the centred word.
        pen.Triangle(new Vector2(-w * 0.36f, -u), new Vector2(-w * 0.36f, u), new Vector2(-w * 0.36f + u * 1.5f, 0f), Palette.White);
    }

    public static void DaySevenBadge(Pen pen, float w, float h) => Ribbon(pen, w, h, Palette.Hex(0xF2A516), "DAY 7");

    /// <summary>A sale ribbon without words, for a price written over it.</summary>
    public static void PriceTag(Pen pen, float w, float h) => Ribbon(pen, w, h, Sale, string.Empty);

    /// <summary>The green tick of the equipped item.</summary>
    public static void Equipped(Pen pen, float w, float h)
    {
        float r = MathF.Min(w, h) / 2f;
        pen.Circle(0f, r * 0.08f, r, Palette.Fade(Palette.Shadow, 0.8f));
        pen.Circle(0f, 0f, r, Outline);
        pen.Circle(0f, 0f, r * 0.86f, Green);
        pen.Glow(-r * 0.25f, -r * 0.3f, r * 0.5f, Palette.Fade(Palette.White, 0.5f), Palette.Fade(Palette.White, 0f));
        Tick(pen, r * 0.55f, Palette.White);
    }

    /// <summary>Rays fanning out behind the large picture.</summary>
    public static void Rays(Pen pen, float w, float h)
    {
        float r = MathF.Min(w, h) / 2f;
        const int Count = 14;
        Color ray = Palette.Fade(Palette.Hex(0x9FD8FF), 0.16f);
        for (int i = 0; i < Count; i++)
        {
            float a = i * MathF.Tau / Count;
            // Half a ray's angle. Each of the 14 rays has a slot of 25.7° and fills 45% of it,
            // about 11.6°, leaving the rest clear.
            float half = MathF.PI / Count * 0.45f;
            pen.Triangle(Vector2.Zero, new Vector2(MathF.Cos(a - half) * r, MathF.Sin(a - half) * r),
                new Vector2(MathF.Cos(a + half) * r, MathF.Sin(a + half) * r), ray);
        }

        // Comes last to soften the point where the rays meet.
        pen.Glow(0f, 0f, r * 0.75f, Palette.Fade(Palette.Hex(0xFFF2B0), 0.5f), Palette.Fade(Palette.Hex(0xC8B0FF), 0f));
    }

    /// <summary>A ring of twinkles and dashes, turning the other way from the rays.</summary>
    public static void SparkleRing(Pen pen, float w, float h, float time)
    {
        float r = MathF.Min(w, h) / 2f;
        pen.Ring(0f, 0f, r * 0.9f, r * 0.93f, Palette.Fade(Palette.Hex(0x9FE6FF), 0.45f));
        const int Count = 8;
        for (int i = 0; i < Count; i++)
        {
            float a = i * MathF.Tau / Count;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.915f;
            // Runs from 0.2 to 1. The 1.7 radians per mark put neighbours out of step without
            // changing the period: at time 0 the first mark is at 0.6 and the second near 1.
            float twinkle = 0.6f + 0.4f * MathF.Sin(time * 4f + i * 1.7f);
            // Even marks are sparkles that change in size and opacity; odd ones are dots of fixed
            // size that only fade.
            if (i % 2 == 0)
            {
                pen.Sparkle(at.X, at.Y, r * 0.09f * twinkle, Palette.Fade(Palette.White, twinkle));
            }
            else
            {
                pen.Circle(at.X, at.Y, r * 0.03f, Palette.Fade(Palette.Hex(0xFFE27A), twinkle));
            }
        }
    }

    /// <summary>The lit disc the large picture stands on.</summary>
    public static void Plinth(Pen pen, float w, float h)
    {
        // Shadow, rim and top shrink as their centres climb, so each lower layer shows beneath the
        // next and the disc seems to have thickness.
        pen.Ellipse(0f, h * 0.1f, w * 0.5f, h * 0.42f, Palette.Fade(Palette.Hex(0x000000), 0.35f));
        pen.Ellipse(0f, 0f, w * 0.46f, h * 0.34f, Palette.Hex(0x5A4FA8));
        pen.Ellipse(0f, -h * 0.04f, w * 0.42f, h * 0.26f, Palette.Hex(0x7C6CE0));
        pen.Glow(0f, -h * 0.06f, w * 0.38f, h * 0.22f, Palette.Fade(Palette.White, 0.4f), Palette.Fade(Palette.White, 0f));
    }

    public static void Arrow(Pen pen, float w, float h, float direction)
    {
        float u = MathF.Min(w, h) / 2f;
        // The direction is a horizontal scale: 1 leaves the chevron pointing left, -1 mirrors it
        // to point right, and other sizes would also stretch it. The Pop below must match this
        // Push.
        Pen.Push(0f, 0f, 0f, direction, 1f);
        Chevron(pen, u * 1.12f, Outline);
        Chevron(pen, u, Palette.Hex(0x3B4566));
        Pen.Pop();
    }

    public static void Back(Pen pen, float w, float h)
    {
        float u = MathF.Min(w, h) / 2f;
        // The shaft stops 0.05u short of the tip, less than half the stroke's width, so it merges
        // with the two head strokes.
        pen.Stroke(new Vector2(u * 0.7f, 0f), new Vector2(-u * 0.55f, 0f), u * 0.3f, Palette.White);
        pen.Stroke(new Vector2(-u * 0.6f, 0f), new Vector2(-u * 0.05f, -u * 0.55f), u * 0.3f, Palette.White);
        pen.Stroke(new Vector2(-u * 0.6f, 0f), new Vector2(-u * 0.05f, u * 0.55f), u * 0.3f, Palette.White);
    }

    public static void Check(Pen pen, float w, float h) => Tick(pen, MathF.Min(w, h) / 2f, Palette.White);

    /// <summary>
    /// Two strokes sharing an elbow: for u = 50, from (-30, 0) down to (-7.5, 22.5), then up to
    /// (32.5, -25). They overlap there, so a translucent colour would show a denser patch.
    /// </summary>
    private static void Tick(Pen pen, float u, Color c)
    {
        pen.Stroke(new Vector2(-u * 0.6f, 0f), new Vector2(-u * 0.15f, u * 0.45f), u * 0.32f, c);
        pen.Stroke(new Vector2(-u * 0.15f, u * 0.45f), new Vector2(u * 0.65f, -u * 0.5f), u * 0.32f, c);
    }

    private static void Chevron(Pen pen, float u, Color c)
    {
        pen.Stroke(new Vector2(u * 0.25f, -u * 0.55f), new Vector2(-u * 0.3f, 0f), u * 0.32f, c);
        pen.Stroke(new Vector2(-u * 0.3f, 0f), new Vector2(u * 0.25f, u * 0.55f), u * 0.32f, c);
    }

    private static void Ribbon(Pen pen, float w, float h, Color face, string text)
    {
        float r = h * 0.35f;
        pen.RoundBox(0f, h * 0.08f, w, h, r, Palette.Fade(Palette.Shadow, 1f));
        pen.RoundBox(0f, 0f, w, h, r, Palette.Darken(face, 0.45f));
        // Raised and shorter than the dark box, the face spans -0.44h to 0.36h, leaving a rim of
        // 0.06h above and 0.14h below.
        pen.RoundBox(0f, -h * 0.04f, w * 0.94f, h * 0.8f, r * 0.85f, face);
        pen.RoundBox(0f, -h * 0.22f, w * 0.8f, h * 0.22f, h * 0.1f, Palette.Fade(Palette.White, 0.3f));
        // With no text the ribbon stays bare, as PriceTag needs.
        if (text.Length > 0)
        {
            pen.Text(text, 0f, -h * 0.02f, h * RibbonTextShare, Palette.White, bold: true, outline: true);
        }
    }
}
