using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>Power-up effects around the player's bike, in a box of side <c>s</c> world units (heading up).</summary>
public static class AuraArt
{
    private const float MagnetPulseHz = 1.4f;
    private const int Sparkles = 10;
    private const int Flames = 5;

    /// <summary>A steady blue ring with ripples drawing in towards the bike, as the magnet pulls coins in.</summary>
    public static void Magnet(Pen pen, float s, float time)
    {
        float u = s / 2f;
        Color blue = Palette.Hex(0x4FB4FF);
        pen.Glow(0f, 0f, u, Palette.Fade(blue, 0.0f), Palette.Fade(blue, 0.22f));
        for (int i = 0; i < 2; i++)
        {
            float t = (time * MagnetPulseHz + i * 0.5f) % 1f;
            float r = u * (1f - 0.55f * t);
            pen.Ring(0f, 0f, r - u * 0.035f, r, Palette.Fade(blue, 0.8f * t));
        }

        float wobble = 1f + 0.03f * MathF.Sin(time * 7f);
        pen.Ring(0f, 0f, u * 0.9f * wobble, u * 0.97f * wobble, Palette.Fade(Palette.Hex(0xB8E2FF), 0.85f));
        pen.Ring(0f, 0f, u * 0.86f * wobble, u * 0.9f * wobble, Palette.Fade(blue, 0.6f));
    }

    /// <summary>One twinkle of the star's sparkles, in seconds (the aura's picture loops in this time).</summary>
    public const float StarTwinkleSeconds = 0.8f;

    /// <summary>
    /// Invincibility: a great golden star under the bike (the window turns it), a bright rim round it and
    /// sparkles at its points; with the bike's own gold shimmer it is the loudest thing on the road.
    /// </summary>
    public static void Star(Pen pen, float s, float time)
    {
        float u = s / 2f;
        float cycle = time / StarTwinkleSeconds * MathF.Tau;
        pen.Glow(0f, 0f, u, Palette.Fade(Palette.GoldLight, 0.55f), Palette.Fade(Palette.Gold, 0f));
        pen.Star(0f, 0f, u * 0.98f, u * 0.48f, 5, 0f, Palette.Fade(Palette.GoldDark, 0.85f));
        pen.Star(0f, 0f, u * 0.9f, u * 0.43f, 5, 0f, Palette.Fade(Palette.Gold, 0.85f));
        pen.Star(0f, 0f, u * 0.62f, u * 0.3f, 5, 0f, Palette.Fade(Palette.GoldLight, 0.7f));
        pen.Ring(0f, 0f, u * 0.5f, u * 0.55f, Palette.Fade(Palette.White, 0.8f));
        for (int i = 0; i < Sparkles; i++)
        {
            float a = i * MathF.Tau / Sparkles - MathF.PI / 2f;
            float r = u * (i % 2 == 0 ? 0.98f : 0.72f);
            float twinkle = 0.5f + 0.5f * MathF.Sin(cycle + i * MathF.Tau / Sparkles * 3f);
            pen.Sparkle(MathF.Cos(a) * r, MathF.Sin(a) * r, u * (0.1f + 0.1f * twinkle), Palette.Fade(Palette.Hex(0xFFF6C8), 0.6f + 0.4f * twinkle));
        }
    }

    /// <summary>Flames and speed streaks behind the bike (the lower half of the box).</summary>
    public static void Dash(Pen pen, float s, float time)
    {
        float u = s / 2f;
        for (int i = 0; i < Flames; i++)
        {
            float x = (i - (Flames - 1) / 2f) * u * 0.12f;
            float flicker = 0.75f + 0.25f * MathF.Sin(time * 31f + i * 2.3f);
            float len = u * (0.55f + 0.3f * ((i + 1) % 2)) * flicker;
            Flame(pen, x, u * 0.32f, u * 0.13f, len);
        }

        for (int i = 0; i < 4; i++)
        {
            float slide = (time * 3f + i * 0.27f) % 1f;
            float x = (i % 2 == 0 ? -1f : 1f) * u * (0.32f + 0.1f * (i / 2));
            float y = u * (0.1f + slide * 0.8f);
            pen.Stroke(new Vector2(x, y), new Vector2(x, y + u * 0.28f), u * 0.035f, Palette.Fade(Palette.White, 0.7f * (1f - slide)));
        }
    }

    private static void Flame(Pen pen, float x, float y, float width, float length)
    {
        Color outer = Palette.Fade(Palette.Hex(0xFF6A1F), 0.85f);
        Color mid = Palette.Fade(Palette.Hex(0xFFC23A), 0.95f);
        pen.Polygon([new Vector2(x - width, y), new Vector2(x + width, y), new Vector2(x, y + length)], outer);
        pen.Circle(x, y, width, outer);
        pen.Polygon([new Vector2(x - width * 0.55f, y), new Vector2(x + width * 0.55f, y), new Vector2(x, y + length * 0.6f)], mid);
        pen.Circle(x, y, width * 0.55f, Palette.Hex(0xFFF6D0));
    }
}
