/*
 * Builds buttons and cards as stacks of filled shapes around the origin, with y growing downwards:
 * shadow first, then outline, body and highlights. The order matters, because a frame or lip is
 * simply the part of a larger shape that the next one leaves uncovered. Measures are shares of the
 * box, with floors and caps so that small controls keep a visible edge and large ones do not grow
 * heavy. Shadows fall outside the w × h box.
 */
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>Glossy casual-style buttons, cards and the dimming veil, drawn to fill a w × h box.</summary>
public static class ButtonArt
{
    private const float EdgeDepth = 0.09f;
    /// <summary>
    /// FocusArt.CornerRadius repeats this 0.3 and the w / 2 cap used in Button, so the focus
    /// outline only follows the corners while both agree.
    /// </summary>
    private const float CornerPerHeight = 0.3f;

    /// <summary>
    /// DangerColours.NotDanger lists this green among the colours danger must stand apart from, so
    /// a new shade has to be checked against the danger colours.
    /// </summary>
    public static readonly Color Green = Palette.Hex(0x5AD23C);
    public static readonly Color Orange = Palette.Hex(0xFFA41F);
    public static readonly Color Blue = Palette.Hex(0x3AA8FF);
    public static readonly Color Red = Palette.Hex(0xF5484F);
    public static readonly Color Gray = Palette.Hex(0xA9B2C0);
    public static readonly Color RoundFace = Palette.Hex(0xFFFFFF);

    public static void Button(Pen pen, float w, float h, Color face)
    {
        float r = MathF.Min(h * CornerPerHeight, w / 2f);
        float depth = MathF.Max(3f, h * EdgeDepth);
        Color edge = Palette.Darken(face, 0.32f);
        Color line = Palette.Darken(face, 0.6f);
        pen.SoftShadow(0f, depth * 1.2f, w, h, r, h * 0.14f, 0.32f);
        pen.RoundBox(0f, 0f, w, h, r, line);
        float inset = MathF.Max(2f, h * 0.035f);
        float iw = w - inset * 2f;
        float ih = h - inset * 2f;
        float ir = MathF.Max(1f, r - inset);
        pen.RoundBox(0f, 0f, iw, ih, ir, edge);
        // The face is shorter than the edge by depth and raised by half of it, so their tops meet
        // and the edge shows only below, as a lip. At 300 x 100, depth is 9 and inset 3.5: the
        // face spans -46.5 to 37.5, the edge -46.5 to 46.5.
        pen.RoundBox(0f, -depth / 2f, iw, ih - depth, ir, face);
        Color light = Palette.Fade(Palette.Lighten(face, 0.55f), 0.55f);
        float hh = (ih - depth) * 0.44f;
        pen.RoundBox(0f, -depth / 2f - (ih - depth) / 2f + hh / 2f + inset * 0.6f, iw - ir * 0.9f, hh, MathF.Min(ir, hh / 2f), light);
        pen.Ellipse(-iw / 2f + ir * 0.95f, -ih / 2f + ir * 0.75f, ir * 0.32f, ir * 0.2f, Palette.Fade(Palette.White, 0.75f));
    }

    public static void Round(Pen pen, float w, float h)
    {
        float r = MathF.Min(w, h) / 2f;
        float depth = r * 0.14f;
        pen.Glow(0f, depth * 1.6f, r * 1.15f, Palette.Fade(Palette.Shadow, 0.9f), new Color(0, 0, 0, 0));
        pen.Circle(0f, 0f, r, Palette.Hex(0x44506E));
        pen.Circle(0f, 0f, r * 0.93f, Palette.Hex(0xB9C6DE));
        // Shrinking the radius and raising the centre by the same depth / 2 keeps the tops level.
        // With r 50 the face has radius 43 at -3.5, and 7 units of rim show below.
        pen.Circle(0f, -depth / 2f, r * 0.93f - depth / 2f, RoundFace);
        pen.Ellipse(0f, -r * 0.38f, r * 0.62f, r * 0.36f, Palette.Fade(Palette.White, 0.7f));
        pen.Ellipse(-r * 0.42f, -r * 0.5f, r * 0.14f, r * 0.09f, Palette.White);
    }

    public static void Panel(Pen pen, float w, float h)
    {
        // The corner grows with the shorter side until that reaches 300, then stays at 36.
        float r = MathF.Min(MathF.Min(w, h) * 0.12f, 36f);
        float border = MathF.Max(4f, MathF.Min(w, h) * 0.02f);
        pen.SoftShadow(0f, border * 1.5f, w, h, r, 26f, 0.35f);
        pen.RoundBox(0f, 0f, w, h, r, Palette.Hex(0x8A5A2E));
        pen.RoundBox(0f, 0f, w - border * 2f, h - border * 2f, r - border, Palette.Hex(0xFFE9C4));
        float inner = border * 2.2f;
        pen.RoundBox(0f, border * 0.6f, w - inner * 2f, h - inner * 2f, MathF.Max(2f, r - inner), Palette.Hex(0xFFF8EA));
        // The highlight strip is 8% of the height but stops at 30, so cards taller than 375 keep
        // the same strip.
        pen.RoundBox(0f, -h / 2f + inner + MathF.Min(h * 0.08f, 30f) / 2f, w - inner * 2.6f, MathF.Min(h * 0.08f, 30f),
            MathF.Min(r, 14f), Palette.Fade(Palette.White, 0.8f));
    }

    public static void PanelDark(Pen pen, float w, float h)
    {
        float r = MathF.Min(MathF.Min(w, h) * 0.14f, 32f);
        float border = MathF.Max(3f, MathF.Min(w, h) * 0.018f);
        pen.SoftShadow(0f, border * 1.5f, w, h, r, 22f, 0.3f);
        pen.RoundBox(0f, 0f, w, h, r, Palette.Hex(0x6E86C8, 235));
        pen.RoundBox(0f, 0f, w - border * 2f, h - border * 2f, r - border, Palette.Hex(0x1C2546, 235));
        // The sheen takes 35% of the height up to 40, a cap reached at a height of about 114.
        float band = MathF.Min(h * 0.35f, 40f);
        pen.RoundBox(0f, -h / 2f + border + band / 2f + 2f, w - border * 2f - r, band, MathF.Min(r, band / 2f), Palette.Fade(Palette.White, 0.07f));
    }

    /// <summary>
    /// Plain black with no fade applied, so how strongly the veil dims is not decided here.
    /// </summary>
    public static void Dim(Pen pen, float w, float h) => pen.Box(0f, 0f, w, h, Palette.Hex(0x000000));

    /// <summary>What a name the front end does not know looks like: a plain rounded panel.</summary>
    /// <summary>A picture the front end has no drawing for: magenta, so nobody mistakes it for art.</summary>
    public static void Missing(Pen pen, float w, float h) => pen.RoundBox(0f, 0f, w, h, MathF.Min(w, h) * 0.2f, Palette.Hex(0xFF00FF));
}
