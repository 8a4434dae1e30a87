using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>Things lying on the road, each drawn in a box of side <c>s</c> world units around the origin.</summary>
public static class PickupArt
{
    private const float SpinHz = 0.9f;
    private const float BobHz = 1.7f;
    private static readonly Color GroundShadow = new(0, 0, 0, 85);

    /// <summary>A gold coin turning slowly about its vertical axis.</summary>
    public static void Coin(Pen pen, float s, float time)
    {
        float u = s / 2f;
        float turn = MathF.Cos(time * MathF.Tau * SpinHz);
        float squash = 0.62f + 0.38f * MathF.Abs(turn);
        pen.Ellipse(u * 0.12f, u * 0.2f, u * 0.86f * squash, u * 0.86f, GroundShadow);
        float edge = (1f - squash) * u * 0.16f * MathF.Sign(turn == 0f ? 1f : turn);
        Pen.Push(edge, 0f, 0f, squash, 1f);
        pen.Circle(0f, 0f, u * 0.92f, Palette.Hex(0x7A4A08));
        Pen.Pop();
        Pen.Push(0f, 0f, 0f, squash, 1f);
        Glyphs.Coin(pen, u);
        Pen.Pop();
    }

    /// <summary>The share of a coin's box its solid body covers (the rest is its shadow).</summary>
    public const float CoinSolidShare = 0.92f;

    /// <summary>The share of a power-up's box its solid disc covers (the rest is its glow and shadow).</summary>
    public const float FloatingSolidShare = 0.86f;

    /// <summary>The share of a mine's box its solid body covers (the rest is its glow).</summary>
    public const float MineSolidShare = 0.95f;

    /// <summary>A power-up hovering over a glow of its colour, bobbing a little: its icon on a white disc.</summary>
    public static void Floating(Pen pen, float s, float time, Action<Pen, float> icon, Color glow)
    {
        float u = s / 2f;
        float bob = (MathF.Sin(time * MathF.Tau * BobHz) + 1f) * 0.5f;
        float pulse = 1f + 0.08f * MathF.Sin(time * MathF.Tau * BobHz * 1.3f);
        pen.Glow(0f, 0f, u * 1.15f * pulse, Palette.Fade(glow, 0.55f), Palette.Fade(glow, 0f));
        pen.Ellipse(u * 0.1f, u * 0.32f, u * (0.62f - bob * 0.1f), u * 0.36f, GroundShadow);
        pen.Circle(0f, -bob * u * 0.1f, u * 0.86f, Palette.Fade(Palette.White, 0.92f));
        pen.Ring(0f, -bob * u * 0.1f, u * 0.76f, u * 0.86f, Palette.Fade(glow, 0.9f));
        Pen.Push(0f, -bob * u * 0.1f);
        Glyphs.Draw(pen, icon, u * 0.62f);
        Pen.Pop();
    }

    /// <summary>
    /// A spiked road mine ringed in hazard red, so it stands out on dark asphalt and light patches
    /// alike; its blinking light is a separate child picture.
    /// </summary>
    public static void Mine(Pen pen, float s)
    {
        const int Spikes = 8;
        float u = s / 2f;
        pen.Glow(0f, 0f, u * 1.25f, Palette.Fade(Palette.Hex(0xFF2A2A), 0.45f), Palette.Fade(Palette.Hex(0xFF2A2A), 0f));
        pen.Ellipse(u * 0.12f, u * 0.16f, u * 0.85f, u * 0.85f, GroundShadow);
        pen.Ring(0f, 0f, u * 0.78f, u * 0.9f, Palette.Hex(0xFF3B30));
        for (int i = 0; i < Spikes; i++)
        {
            float a = i * MathF.Tau / Spikes;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            pen.Triangle(dir * u * 0.98f, dir * u * 0.5f + side * u * 0.17f, dir * u * 0.5f - side * u * 0.17f, Palette.Hex(0x1E2129));
            pen.Triangle(dir * u * 0.92f, dir * u * 0.55f + side * u * 0.1f, dir * u * 0.55f - side * u * 0.1f, Palette.Hex(0xFFD23A));
        }

        pen.Circle(0f, 0f, u * 0.66f, Palette.Hex(0x1E2129));
        pen.Circle(0f, 0f, u * 0.6f, Palette.Hex(0x3A3F4C));
        pen.Glow(-u * 0.2f, -u * 0.22f, u * 0.4f, Palette.Fade(Palette.White, 0.35f), Palette.Fade(Palette.White, 0f));
        pen.Ring(0f, 0f, u * 0.34f, u * 0.42f, Palette.Hex(0xFFC928));
        for (int i = 0; i < 4; i++)
        {
            Pen.Push(0f, 0f, 45f + i * 90f);
            pen.Box(0f, -u * 0.38f, u * 0.1f, u * 0.1f, Palette.Hex(0x1E2129));
            Pen.Pop();
        }

        pen.Circle(0f, 0f, u * 0.2f, Palette.Hex(0x5A1015));
    }

    /// <summary>The mine's light: a red glow with a hot centre.</summary>
    public static void MineLight(Pen pen, float s)
    {
        float u = s / 2f;
        // White: the light is drawn in the palette's danger colour.
        pen.Glow(0f, 0f, u, Palette.Fade(Palette.White, 0.85f), Palette.Fade(Palette.White, 0f));
        pen.Circle(0f, 0f, u * 0.32f, Palette.White);
    }
}
