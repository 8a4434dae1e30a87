using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>The main screen's illustration: a sports bike and rider seen from the side, racing right.</summary>
public static class TitleBikeArt
{
    public const float AspectWidth = 1.6f;
    public const float WheelRadius = 0.2f;
    public const float RearWheelX = -0.48f;
    public const float FrontWheelX = 0.5f;
    public const float WheelY = 0.22f;

    /// <summary>The wheel picture's box, as a share of its radius: room for the outline.</summary>
    public const float WheelBoxPerRadius = 2.16f;
    private const int OutlineDirections = 8;
    private const float OutlineWidth = 0.014f;
    private static readonly Color Paint = Palette.Hex(0xF0323C);
    private static readonly Color BodyDark = Palette.Hex(0xA3172A);
    private static readonly Color Jacket = Palette.Hex(0x2F6BFF);
    private static readonly Color Steel = Palette.Hex(0xC9D2E0);
    private static readonly Color Dark = Palette.Hex(0x2A2A36);

    public static void Draw(Pen pen, float w, float h, float time)
    {
        float s = MathF.Min(w / AspectWidth, h);
        float bob = MathF.Sin(time * 9f) * 0.008f;
        Pen.Push(0f, 0f, 0f, s, s);
        pen.Ellipse(0f, 0.43f, 0.78f, 0.05f, new Color(0, 0, 0, 70));
        SpeedLines(pen, time);
        Outlined(pen, time, bob);
        Pen.Pop();
    }

    /// <summary>What the bike and rider cover at rest, in bike units: from the rear wheel to the front, from the helmet to the tyres.</summary>
    public const float StillWidth = 1.4f;
    public const float StillHeight = 0.99f;
    private const float StillCentreY = -0.065f;

    /// <summary>
    /// The bike and rider at rest, outlined, filling a box of w × h: no shadow, no speed lines (the
    /// game's icon). The outline is at least <paramref name="leastOutline"/> of the box's units wide,
    /// so that it still shows when the picture is small.
    /// </summary>
    public static void Still(Pen pen, float w, float h, float leastOutline = 0f)
    {
        float s = MathF.Min(w / StillWidth, h / StillHeight);
        Pen.Push(0f, -StillCentreY * s, 0f, s, s);
        Outlined(pen, 0f, 0f, MathF.Max(OutlineWidth, leastOutline / s));
        Pen.Pop();
    }

    private static void Outlined(Pen pen, float time, float bob, float outline = OutlineWidth)
    {
        pen.PushTint(Palette.Outline);
        for (int i = 0; i < OutlineDirections; i++)
        {
            float a = i * MathF.Tau / OutlineDirections;
            Pen.Push(MathF.Cos(a) * outline, MathF.Sin(a) * outline + outline * 0.5f);
            Figure(pen, time, bob);
            Pen.Pop();
        }

        pen.PopTint();
        Figure(pen, time, bob);
    }

    /// <summary>The body's box per unit of the bike's scale, and how far above the bike's centre it sits: just what it covers.</summary>
    public const float BodyBoxWidth = 1.26f;
    public const float BodyBoxHeight = 0.82f;
    public const float BodyBoxRise = 0.16f;

    /// <summary>The frame and rider alone, outlined, filling a box of BodyBoxWidth × BodyBoxHeight bike units (the frame adds the wheels).</summary>
    public static void Body(Pen pen, float w, float h)
    {
        float s = MathF.Min(w / BodyBoxWidth, h / BodyBoxHeight);
        Pen.Push(0f, BodyBoxRise * s, 0f, s, s);
        pen.PushTint(Palette.Outline);
        for (int i = 0; i < OutlineDirections; i++)
        {
            float a = i * MathF.Tau / OutlineDirections;
            Pen.Push(MathF.Cos(a) * OutlineWidth, MathF.Sin(a) * OutlineWidth + OutlineWidth * 0.5f);
            Frame(pen);
            Rider(pen);
            Pen.Pop();
        }

        pen.PopTint();
        Frame(pen);
        Rider(pen);
        Pen.Pop();
    }

    /// <summary>One outlined wheel filling its box, spokes at rest (the frame turns it).</summary>
    public static void WheelPicture(Pen pen, float w, float h)
    {
        float s = MathF.Min(w, h) / WheelBoxPerRadius / WheelRadius;
        Pen.Push(0f, 0f, 0f, s, s);
        pen.PushTint(Palette.Outline);
        for (int i = 0; i < OutlineDirections; i++)
        {
            float a = i * MathF.Tau / OutlineDirections;
            Pen.Push(MathF.Cos(a) * OutlineWidth, MathF.Sin(a) * OutlineWidth + OutlineWidth * 0.5f);
            Wheel(pen, 0f, 0f, 0f);
            Pen.Pop();
        }

        pen.PopTint();
        Wheel(pen, 0f, 0f, 0f);
        Pen.Pop();
    }

    private static void Figure(Pen pen, float time, float bob)
    {
        Wheel(pen, -0.48f, 0.22f, time);
        Wheel(pen, 0.5f, 0.22f, time);
        Pen.Push(0f, bob);
        Frame(pen);
        Rider(pen);
        Pen.Pop();
    }

    private static void SpeedLines(Pen pen, float time)
    {
        for (int i = 0; i < 5; i++)
        {
            float y = -0.32f + i * 0.15f;
            float slide = (time * 2.2f + i * 0.37f) % 1f;
            float x = -0.62f - slide * 0.25f;
            float len = 0.18f + (i % 2) * 0.1f;
            pen.Stroke(new Vector2(x - len, y), new Vector2(x, y), 0.028f, Palette.Fade(Palette.White, 0.8f * (1f - slide)));
        }
    }

    private static void Wheel(Pen pen, float x, float y, float time)
    {
        pen.Circle(x, y, WheelRadius, Dark);
        pen.Ring(x, y, WheelRadius * 0.62f, WheelRadius * 0.8f, Steel);
        pen.Ring(x, y, WheelRadius * 0.9f, WheelRadius * 0.96f, Palette.Hex(0x4A4A5A));
        float spin = time * 14f;
        for (int i = 0; i < 5; i++)
        {
            float a = spin + i * MathF.Tau / 5f;
            pen.Line(new Vector2(x, y), new Vector2(x + MathF.Cos(a) * WheelRadius * 0.64f, y + MathF.Sin(a) * WheelRadius * 0.64f), 0.022f, Steel);
        }

        pen.Circle(x, y, WheelRadius * 0.22f, Palette.Hex(0x8A94A8));
        pen.Arc(x, y, WheelRadius * 0.82f, WheelRadius * 0.9f, 200f, 250f, Palette.Fade(Palette.White, 0.5f));
    }

    private static void Frame(Pen pen)
    {
        pen.Stroke(new Vector2(-0.48f, 0.22f), new Vector2(-0.1f, 0.1f), 0.06f, Palette.Hex(0x55596A));
        pen.Stroke(new Vector2(-0.08f, 0.14f), new Vector2(-0.5f, -0.02f), 0.07f, Steel);
        pen.Circle(-0.52f, -0.025f, 0.045f, Palette.Hex(0x6C7385));
        pen.Stroke(new Vector2(0.5f, 0.22f), new Vector2(0.35f, -0.18f), 0.05f, Steel);
        pen.Polygon([new(-0.48f, -0.12f), new(-0.06f, -0.13f), new(0.02f, 0.12f), new(-0.32f, 0.04f)], Paint);
        pen.Polygon([new(0.02f, -0.16f), new(0.36f, -0.22f), new(0.56f, -0.03f), new(0.36f, 0.17f), new(-0.04f, 0.17f)], Paint);
        pen.Polygon([new(-0.04f, 0.02f), new(0.45f, 0.02f), new(0.36f, 0.17f), new(-0.04f, 0.17f)], BodyDark);
        pen.Polygon([new(-0.42f, -0.06f), new(0.4f, -0.1f), new(0.44f, -0.05f), new(-0.38f, -0.02f)], Palette.White);
        pen.Triangle(new(0.3f, -0.2f), new(0.43f, -0.35f), new(0.5f, -0.14f), Palette.Fade(Palette.Cyan, 0.75f));
        pen.RoundBox(-0.24f, -0.14f, 0.34f, 0.06f, 0.03f, Dark);
        pen.Circle(0.53f, -0.06f, 0.04f, Palette.Hex(0xFFF2A0));
        pen.Circle(-0.47f, -0.1f, 0.025f, Palette.Red);
        pen.Circle(0.2f, 0.07f, 0.06f, Palette.White);
        pen.Text("1", 0.2f, 0.07f, 0.09f, BodyDark);
    }

    private static void Rider(Pen pen)
    {
        pen.Stroke(new Vector2(-0.16f, -0.16f), new Vector2(0.09f, -0.04f), 0.11f, Palette.Hex(0x233A80));
        pen.Stroke(new Vector2(0.09f, -0.04f), new Vector2(-0.01f, 0.11f), 0.09f, Palette.Hex(0x233A80));
        pen.RoundBox(0.01f, 0.13f, 0.12f, 0.05f, 0.02f, Dark);
        pen.Stroke(new Vector2(-0.15f, -0.18f), new Vector2(0.08f, -0.36f), 0.18f, Jacket);
        pen.Stroke(new Vector2(-0.06f, -0.3f), new Vector2(0.06f, -0.39f), 0.05f, Palette.Fade(Palette.White, 0.6f));
        pen.Stroke(new Vector2(0.08f, -0.35f), new Vector2(0.34f, -0.22f), 0.08f, Jacket);
        pen.Circle(0.35f, -0.215f, 0.04f, Dark);
        pen.Circle(0.16f, -0.455f, 0.1f, Palette.White);
        pen.Sector(0.16f, -0.455f, 0.1f, 200f, 290f, Paint);
        pen.Polygon([new(0.18f, -0.49f), new(0.265f, -0.49f), new(0.255f, -0.415f), new(0.19f, -0.415f)], Palette.Hex(0x1B2440));
        pen.Line(new Vector2(0.2f, -0.47f), new Vector2(0.25f, -0.47f), 0.012f, Palette.Fade(Palette.Cyan, 0.8f));
        pen.Ellipse(0.12f, -0.51f, 0.035f, 0.022f, Palette.Fade(Palette.White, 0.9f));
    }
}
