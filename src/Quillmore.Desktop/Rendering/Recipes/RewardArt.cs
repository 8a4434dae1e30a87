using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// The reward popups' pictures: the daily popup's day cell, its two covers (today's glowing frame,
/// and the stamp over the days already paid), a stack of coins, and the offline popup's top-level badge.
/// Each fills a w × h box centred on the origin.
/// </summary>
public static class RewardArt
{
    private static readonly Color CellFace = Palette.Hex(0x3D6FE0);
    private static readonly Color CellEdge = Palette.Hex(0x22408E);
    private static readonly Color Claimed = Palette.Hex(0x43C83A);

    /// <summary>A blue tile with a lighter band at the top for the day's caption.</summary>
    public static void DayCell(Pen pen, float w, float h)
    {
        float r = MathF.Min(w, h) * 0.14f;
        float edge = MathF.Max(4f, MathF.Min(w, h) * 0.035f);
        pen.SoftShadow(0f, edge * 1.4f, w, h, r, 14f, 0.25f);
        pen.RoundBox(0f, 0f, w, h, r, CellEdge);
        pen.RoundBox(0f, -edge * 0.5f, w - edge * 2f, h - edge * 2.4f, r - edge * 0.6f, CellFace);
        float band = MathF.Min(56f, h * 0.26f);
        pen.RoundBox(0f, -h / 2f + edge + band / 2f, w - edge * 2f, band, MathF.Min(r, band / 2f), Palette.Lighten(CellFace, 0.22f));
        pen.Glow(0f, h * 0.08f, MathF.Min(w, h) * 0.42f, Palette.Fade(Palette.White, 0.22f), Palette.Fade(Palette.White, 0f));
    }

    /// <summary>One cycle of today's cover's pulse, in seconds.</summary>
    public const float CoverSeconds = MathF.Tau / 4f;

    /// <summary>Today's cell: a thick gold frame with corner sparkles, open in the middle so the cell shows through.</summary>
    public static void CoverOn(Pen pen, float w, float h, float time)
    {
        float r = MathF.Min(w, h) * 0.14f;
        float pulse = 0.5f + 0.5f * MathF.Sin(time * 4f);
        pen.RoundFrame(0f, 0f, w + 14f, h + 14f, r + 7f, 10f + 3f * pulse, Palette.Fade(Palette.GoldLight, 0.55f + 0.3f * pulse));
        pen.RoundFrame(0f, 0f, w + 4f, h + 4f, r + 2f, 7f, Palette.Gold);
        float s = MathF.Min(w, h) * 0.11f;
        pen.Sparkle(w / 2f - s * 0.6f, -h / 2f + s * 0.6f, s * (0.8f + 0.4f * pulse), Palette.White);
        pen.Sparkle(-w / 2f + s * 0.6f, h / 2f - s * 0.6f, s * (1.2f - 0.4f * pulse), Palette.White);
    }

    /// <summary>A day already paid: the cell darkened under a green tick.</summary>
    public static void CoverOff(Pen pen, float w, float h)
    {
        float r = MathF.Min(w, h) * 0.14f;
        pen.RoundBox(0f, 0f, w, h, r, Palette.Fade(Palette.Hex(0x0E1430), 0.62f));
        float u = MathF.Min(w, h) * 0.3f;
        pen.Circle(0f, u * 0.08f, u * 1.06f, Palette.Darken(Claimed, 0.45f));
        pen.Circle(0f, 0f, u, Claimed);
        pen.Glow(-u * 0.3f, -u * 0.35f, u * 0.6f, Palette.Fade(Palette.White, 0.5f), Palette.Fade(Palette.White, 0f));
        var a = new Vector2(-u * 0.48f, u * 0.02f);
        var b = new Vector2(-u * 0.12f, u * 0.4f);
        var c = new Vector2(u * 0.52f, -u * 0.38f);
        pen.Stroke(a, b, u * 0.24f, Palette.White);
        pen.Stroke(b, c, u * 0.24f, Palette.White);
    }

    /// <summary>Three coins stacked, and one standing in front.</summary>
    public static void CoinStack(Pen pen, float w, float h)
    {
        float u = MathF.Min(w, h) / 2f;
        for (int i = 0; i < 3; i++)
        {
            float y = u * (0.55f - i * 0.22f);
            pen.Ellipse(-u * 0.18f, y + u * 0.07f, u * 0.56f, u * 0.2f, Palette.GoldDark);
            pen.Ellipse(-u * 0.18f, y, u * 0.56f, u * 0.2f, i == 2 ? Palette.GoldLight : Palette.Gold);
        }

        Pen.Push(u * 0.3f, u * 0.12f);
        Glyphs.Coin(pen, u * 0.56f);
        Pen.Pop();
    }

    /// <summary>A red rosette with "MAX" across it.</summary>
    public static void BadgeMax(Pen pen, float w, float h)
    {
        float u = MathF.Min(w, h) / 2f;
        pen.Star(0f, 0f, u * 0.98f, u * 0.8f, 14, 0f, Palette.RedDark);
        pen.Star(0f, 0f, u * 0.9f, u * 0.74f, 14, 0f, Palette.Red);
        pen.Circle(0f, 0f, u * 0.64f, Palette.Lighten(Palette.Red, 0.12f));
        pen.Ring(0f, 0f, u * 0.56f, u * 0.62f, Palette.Fade(Palette.White, 0.7f));
        pen.Text("MAX", 0f, u * 0.02f, u * 0.5f, Palette.White, outline: true);
    }
}
