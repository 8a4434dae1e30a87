/*
 * Draws smoke, explosion and coin-burst effects purely from the progress p: nothing is kept
 * between frames, so the same p gives the same picture. Smoke and Boom scale the pen to half the
 * box's shorter side and then draw in unit-radius coordinates, while CoinBurst works in the box's
 * own units. The debris scatter comes from Hash, not a random source, which holds each piece to
 * its path from frame to frame. Nothing here clamps p, so callers keep it within 0 to 1.
 */
using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>One-shot effects driven by their animation's progress <c>p</c> (0 at the start, 1 at the end).</summary>
public static class BurstArt
{
    private const int Debris = 12;
    private const int BurstCoins = 12;
    private static readonly Color SmokeGrey = Palette.Hex(0xB9BEC9);
    private static readonly Color Fire = Palette.Hex(0xFF7A1F);
    private static readonly Color FireCore = Palette.Hex(0xFFE45A);

    /// <summary>
    /// Cubic ease, fast at first and slow at the end: p 0.5 already gives 1 - 0.125 = 0.875.
    /// </summary>
    public static float EaseOut(float p) => 1f - (1f - p) * (1f - p) * (1f - p);

    /// <summary>A puff of exhaust that swells and thins out; unit radius is half its full size.</summary>
    public static void Smoke(Pen pen, float w, float h, float p)
    {
        // A 120 x 80 box gives a scale of 40 on both axes, so the puff stays round in a box that
        // is not square.
        Pen.Push(0f, 0f, 0f, MathF.Min(w, h) / 2f, MathF.Min(w, h) / 2f);
        Smoke(pen, p);
        Pen.Pop();
    }

    public static void Boom(Pen pen, float w, float h, float p)
    {
        Pen.Push(0f, 0f, 0f, MathF.Min(w, h) / 2f, MathF.Min(w, h) / 2f);
        Boom(pen, p);
        Pen.Pop();
    }

    public static void Smoke(Pen pen, float p)
    {
        // Offsets and radii share this factor, so the puff swells from 0.45 to full size without
        // changing shape.
        float grow = 0.45f + 0.55f * EaseOut(p);
        float alpha = 0.65f * (1f - p) * (1f - p * 0.3f);
        Color c = Palette.Fade(SmokeGrey, alpha);
        pen.Circle(-0.22f * grow, 0.06f * grow, 0.42f * grow, c);
        pen.Circle(0.2f * grow, 0.1f * grow, 0.36f * grow, c);
        pen.Circle(0f, -0.16f * grow, 0.44f * grow, c);
        pen.Circle(-0.08f * grow, -0.24f * grow, 0.2f * grow, Palette.Fade(Palette.White, alpha * 0.6f));
    }

    /// <summary>An explosion: white flash, fireball, shock ring, flying debris and a smoky end.</summary>
    public static void Boom(Pen pen, float p)
    {
        float e = EaseOut(p);
        float fade = 1f - p;
        // The smoke is drawn first so the fire covers it. Its own progress s runs over the
        // remaining time: p 0.65 gives s 0.5.
        if (p > 0.3f)
        {
            float s = (p - 0.3f) / 0.7f;
            Color smoke = Palette.Fade(Palette.Hex(0x5A5560), 0.5f * (1f - s));
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.Tau / 5f + 0.4f;
                float d = 0.35f + 0.25f * s;
                pen.Circle(MathF.Cos(a) * d, MathF.Sin(a) * d, 0.28f + 0.2f * s, smoke);
            }
        }

        pen.Star(0f, 0f, 0.4f + 0.65f * e, 0.3f + 0.4f * e, 10, p * 40f, Palette.Fade(Fire, fade));
        pen.Glow(0f, 0f, 0.3f + 0.55f * e, Palette.Fade(FireCore, fade), Palette.Fade(Fire, fade * 0.6f));
        pen.Circle(0f, 0f, (0.25f + 0.25f * e) * fade, Palette.Fade(Palette.Hex(0xFFFBE0), fade));
        // The outer radius runs from 0.25 to 1.05, a little past the unit radius, while the band
        // thins from 0.08 to 0.01.
        float ring = 0.25f + 0.8f * e;
        pen.Ring(0f, 0f, ring - 0.07f * fade - 0.01f, ring, Palette.Fade(Palette.White, 0.8f * fade));
        DebrisField(pen, e, fade);
        // Drawn last to cover the rest; its alpha falls to 0 just as p reaches 0.12, so the flash
        // ends without a jump.
        if (p < 0.12f)
        {
            pen.Circle(0f, 0f, 0.6f * (p / 0.12f) + 0.2f, Palette.Fade(Palette.White, 1f - p / 0.12f));
        }
    }

    private static void DebrisField(Pen pen, float e, float fade)
    {
        for (int i = 0; i < Debris; i++)
        {
            // The jitter is at most 0.5 radians, less than the 0.52 between slots, so pieces keep
            // their order around the circle.
            float a = i * MathF.Tau / Debris + Hash(i) * 0.5f;
            float d = (0.3f + 0.75f * e) * (0.7f + 0.4f * Hash(i + 31));
            var at = new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d);
            if (i % 3 == 0)
            {
                pen.Sparkle(at.X, at.Y, 0.08f * fade + 0.02f, Palette.Fade(FireCore, fade));
                continue;
            }

            Pen.Push(at.X, at.Y, e * 500f * (Hash(i + 7) - 0.5f));
            pen.Box(0f, 0f, 0.09f, 0.06f, Palette.Fade(Palette.Hex(0x2A2630), fade));
            pen.Box(-0.015f, -0.01f, 0.05f, 0.025f, Palette.Fade(Fire, fade));
            Pen.Pop();
        }
    }

    /// <summary>A ring of coins bursting out from the centre with sparkles, fading at the end.</summary>
    public static void CoinBurst(Pen pen, float w, float h, float p)
    {
        float reach = MathF.Min(w, h) * 0.45f;
        float e = EaseOut(p);
        float fade = p < 0.7f ? 1f : 1f - (p - 0.7f) / 0.3f;
        // One tint fades the whole burst, from full at p 0.7 to half at 0.85 and nothing at 1; it
        // needs the matching PopTint below.
        pen.PushTint(Palette.Fade(Palette.White, fade));
        if (p < 0.25f)
        {
            pen.Glow(0f, 0f, reach * (0.3f + p * 2f), Palette.Fade(Palette.GoldLight, 1f - p * 4f), Palette.Fade(Palette.Gold, 0f));
        }

        float coin = MathF.Min(w, h) * 0.075f;
        for (int i = 0; i < BurstCoins; i++)
        {
            float a = i * MathF.Tau / BurstCoins + e * 0.6f;
            float d = reach * e * (i % 2 == 0 ? 1f : 0.78f);
            float x = MathF.Cos(a) * d;
            float y = MathF.Sin(a) * d;
            // Squeezing the width between 0.35 and 1 makes the coin seem to spin without ever
            // vanishing edge-on.
            float turn = 0.35f + 0.65f * MathF.Abs(MathF.Cos(p * 12f + i));
            Pen.Push(x, y, 0f, turn, 1f);
            Glyphs.Coin(pen, coin);
            Pen.Pop();
            // Half the angle between two coins, so each sparkle flies in the gap between
            // neighbours.
            float sa = a + MathF.PI / BurstCoins;
            pen.Sparkle(MathF.Cos(sa) * d * 0.85f, MathF.Sin(sa) * d * 0.85f, coin * 0.5f * (0.5f + 0.5f * MathF.Sin(p * 30f + i)), Palette.White);
        }

        pen.PopTint();
    }

    /// <summary>
    /// The shift folds high bits of the product into the low 16, which are the ones kept; the
    /// result lies in 0 to 1, both ends included.
    /// </summary>
    private static float Hash(int i)
    {
        uint x = (uint)i * 2654435761u;
        x ^= x >> 15;
        return (x & 0xFFFF) / 65535f;
    }
}
