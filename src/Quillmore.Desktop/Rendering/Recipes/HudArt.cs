using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>The window's own marks over the ride: the hit flash at the screen's edge, the warning arrow, the ring under a bike.</summary>
public static class HudArt
{
    /// <summary>White towards the edges, clear in the middle; tinted red for a hit.</summary>
    public static void EdgeFlash(Pen pen, float w, float h)
    {
        const int Steps = 10;
        for (int i = 0; i < Steps; i++)
        {
            float t = i / (float)Steps;
            float inset = t * MathF.Min(w, h) * 0.32f;
            float alpha = (1f - t) * (1f - t) * 0.35f;
            pen.RoundFrame(0f, 0f, w - inset * 2f, h - inset * 2f, MathF.Min(w, h) * 0.04f, MathF.Min(w, h) * 0.034f, Palette.Fade(Palette.White, alpha));
        }
    }

    /// <summary>A warning arrow pointing right, in greys: it is drawn in the palette's danger colour, with its mark over it.</summary>
    public static void Warning(Pen pen, float w, float h)
    {
        float u = MathF.Min(w, h) / 2f;
        var tip = new Vector2(u, 0f);
        var top = new Vector2(-u * 0.7f, -u * 0.85f);
        var bottom = new Vector2(-u * 0.7f, u * 0.85f);
        pen.Triangle(tip + new Vector2(u * 0.12f, 0f), top + new Vector2(-u * 0.14f, -u * 0.14f), bottom + new Vector2(-u * 0.14f, u * 0.14f), Palette.Hex(0x1E1E1E));
        pen.Triangle(tip, top, bottom, Palette.Hex(0xDDDDDD));
        pen.Triangle(tip * 0.62f, top * 0.62f, bottom * 0.62f, Palette.White);
    }

    /// <summary>The warning arrow's bold "!", drawn white over the tinted arrow.</summary>
    public static void WarningMark(Pen pen, float w, float h)
    {
        float u = MathF.Min(w, h) / 2f;
        pen.RoundBox(-u * 0.12f, -u * 0.14f, u * 0.16f, u * 0.42f, u * 0.07f, Palette.White);
        pen.Circle(-u * 0.12f, u * 0.26f, u * 0.09f, Palette.White);
    }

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

    /// <summary>A ring on the ground the size of what hits: faint fill, bright rim.</summary>
    public static void GroundRing(Pen pen, float w, float h, Color colour)
    {
        float r = MathF.Min(w, h) / 2f;
        pen.Circle(0f, 0f, r, Palette.Fade(colour, 0.16f));
        pen.Ring(0f, 0f, r * 0.9f, r, Palette.Fade(colour, 0.85f));
        pen.Ring(0f, 0f, r, r * 1.06f, Palette.Fade(Palette.Outline, 0.5f));
    }
}
