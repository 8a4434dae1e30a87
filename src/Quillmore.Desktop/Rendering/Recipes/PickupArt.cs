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

    /// <summary>The share of a mine's box its body covers, inside its spikes (the rest is spikes and glow).</summary>
    public const float MineSolidShare = 0.8f;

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
    /// A spiked road mine: a black dome in a ring of hazard stripes, six spikes round it, so its star
    /// outline reads apart from every round pickup and every bike; its blinking light is a separate
    /// child picture. The body inside the spikes is what touches.
    /// </summary>
    public static void Mine(Pen pen, float s)
    {
        const int Spikes = 6;
        const int Stripes = 12;
        float u = s / 2f;
        Color hazard = pen.Threats.Hazard;
        Color black = Palette.Hex(0x15171C);
        pen.Glow(0f, 0f, u * 1.3f, Palette.Fade(pen.Threats.Danger, 0.35f), Palette.Fade(pen.Threats.Danger, 0f));
        pen.Ellipse(u * 0.1f, u * 0.14f, u * 0.9f, u * 0.9f, GroundShadow);
        for (int i = 0; i < Spikes; i++)
        {
            float a = i * MathF.Tau / Spikes;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var side = new Vector2(-dir.Y, dir.X);
            pen.Triangle(dir * u * 1.02f, dir * u * 0.6f + side * u * 0.2f, dir * u * 0.6f - side * u * 0.2f, black);
            pen.Triangle(dir * u * 0.95f, dir * u * 0.66f + side * u * 0.1f, dir * u * 0.66f - side * u * 0.1f, hazard);
        }

        pen.Circle(0f, 0f, u * 0.8f, black);
        for (int i = 0; i < Stripes; i += 2)
        {
            float from = i * 360f / Stripes + 15f;
            pen.Arc(0f, 0f, u * 0.6f, u * 0.76f, from, from + 360f / Stripes, hazard);
        }

        pen.Circle(0f, 0f, u * 0.56f, black);
        pen.Circle(0f, 0f, u * 0.48f, Palette.Hex(0x30343E));
        pen.Glow(-u * 0.16f, -u * 0.18f, u * 0.3f, Palette.Fade(Palette.White, 0.3f), Palette.Fade(Palette.White, 0f));
        pen.Circle(0f, 0f, u * 0.2f, Palette.Darken(pen.Threats.Danger, 0.6f));
    }

    /// <summary>The mine's light: a glow of the danger colour with a hot centre.</summary>
    public static void MineLight(Pen pen, float s)
    {
        float u = s / 2f;
        Color light = pen.Threats.Danger;
        pen.Glow(0f, 0f, u, Palette.Fade(light, 0.85f), Palette.Fade(light, 0f));
        pen.Circle(0f, 0f, u * 0.3f, light);
        pen.Circle(-u * 0.07f, -u * 0.07f, u * 0.13f, Palette.Lighten(light, 0.7f));
    }
}
