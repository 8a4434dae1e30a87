/*
 * Draws the pieces from which both the player's bikes and the enemies are put together: shadow,
 * wheels, pipes, bars, lights, rider and heads. Each method paints straight into the caller's
 * current transform and tint and keeps nothing between calls, so the caller decides the order, and
 * later pieces cover earlier ones. Positions are centres, with the front of the bike towards
 * negative y.
 */
using System.Numerics;
using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Bikes;

/// <summary>Pieces shared by every bike seen from above, in bike units (length 1, nose at y = -0.5).</summary>
public static class BikeParts
{
    private const float TreadSpacing = 0.07f;
    private const float TreadSpeed = 2.2f;
    public static readonly Color GroundShadow = new(0, 0, 0, 80);

    /// <summary>
    /// The last two sizes are radii, so the shadow is 1.04 long under a bike of length 1. The
    /// offset is in bike units and turns with the caller's transform.
    /// </summary>
    public static void Shadow(Pen pen, float width) => pen.Ellipse(0.07f, 0.07f, width, 0.52f, GroundShadow);

    public static void Wheel(Pen pen, float y, float width, float length, float time)
    {
        pen.RoundBox(0f, y, width, length, width * 0.45f, Palette.Tyre);
        // Marks slide backwards and wrap after one spacing. As the pattern repeats at that same
        // distance, the wrap does not show.
        float scroll = time * TreadSpeed % TreadSpacing;
        // The inset of 0.3 of the width keeps marks off the rounded ends. For a wheel at 0.34,
        // 0.14 wide and 0.28 long, they run from 0.242 up to 0.438, which fits two or three marks
        // depending on the scroll.
        float top = y - length / 2f + width * 0.3f;
        float bottom = y + length / 2f - width * 0.3f;
        for (float ty = top + scroll; ty < bottom; ty += TreadSpacing)
        {
            pen.Box(0f, ty, width * 0.7f, 0.014f, Palette.Hex(0x50505C));
        }

        pen.Box(-width * 0.22f, y, width * 0.12f, length * 0.7f, Palette.Fade(Palette.White, 0.14f));
    }

    public static void Exhausts(Pen pen, float x, float y, float length)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            pen.RoundBox(side * x, y, 0.06f, length, 0.03f, Palette.Hex(0x8A94A8));
            // The highlight is moved left on both pipes, not mirrored, so the light seems to come
            // from one side.
            pen.RoundBox(side * x - 0.008f, y, 0.02f, length * 0.8f, 0.01f, Palette.Hex(0xE4EAF3));
            pen.Circle(side * x, y + length / 2f, 0.022f, Palette.Hex(0x30343E));
        }
    }

    public static void Handlebars(Pen pen, float y, float halfWidth, Color grips)
    {
        pen.Stroke(new Vector2(-halfWidth, y), new Vector2(halfWidth, y), 0.032f, Palette.Hex(0x3A3F4C));
        pen.RoundBox(-halfWidth, y, 0.07f, 0.045f, 0.02f, grips);
        pen.RoundBox(halfWidth, y, 0.07f, 0.045f, 0.02f, grips);
        // Mirror stalks and mirrors are placed as shares of the half width, so they follow wide
        // and narrow bars alike.
        pen.Stroke(new Vector2(-halfWidth * 0.6f, y), new Vector2(-halfWidth * 0.8f, y - 0.07f), 0.015f, Palette.Hex(0x3A3F4C));
        pen.Stroke(new Vector2(halfWidth * 0.6f, y), new Vector2(halfWidth * 0.8f, y - 0.07f), 0.015f, Palette.Hex(0x3A3F4C));
        pen.Ellipse(-halfWidth * 0.8f, y - 0.08f, 0.03f, 0.018f, Palette.Hex(0xC9D2E0));
        pen.Ellipse(halfWidth * 0.8f, y - 0.08f, 0.03f, 0.018f, Palette.Hex(0xC9D2E0));
    }

    public static void Lights(Pen pen, float noseY, float tailY)
    {
        // The outer colour is the same yellow at zero opacity, so the glow thins out without
        // shifting towards another colour.
        pen.Glow(0f, noseY - 0.04f, 0.12f, Palette.Fade(Palette.Hex(0xFFF6B0), 0.55f), Palette.Fade(Palette.Hex(0xFFF6B0), 0f));
        pen.Ellipse(0f, noseY + 0.01f, 0.045f, 0.022f, Palette.Hex(0xFFF6C8));
        pen.Ellipse(0f, tailY, 0.04f, 0.018f, Palette.Hex(0xFF3030));
    }

    /// <summary>The rider from above: back, shoulders and arms reaching the two grips.</summary>
    public static void Rider(Pen pen, float x, Color jacket, Vector2 leftGrip, Vector2 rightGrip)
    {
        Color sleeve = Palette.Darken(jacket, 0.18f);
        // Sleeves go first so the back hides their shoulder ends. The grips are absolute points in
        // the caller's frame and do not move with x.
        pen.Stroke(new Vector2(x - 0.13f, -0.02f), leftGrip + new Vector2(0.01f, 0.02f), 0.06f, sleeve);
        pen.Stroke(new Vector2(x + 0.13f, -0.02f), rightGrip + new Vector2(-0.01f, 0.02f), 0.06f, sleeve);
        // The darker ellipse reaches back to 0.19 and the jacket only to 0.165, while in front the
        // jacket covers it, so the shade shows mainly along the rear.
        pen.Ellipse(x, 0.06f, 0.155f, 0.13f, Palette.Darken(jacket, 0.35f));
        pen.Ellipse(x, 0.045f, 0.145f, 0.12f, jacket);
        pen.Ellipse(x - 0.04f, 0.0f, 0.06f, 0.04f, Palette.Fade(Palette.White, 0.25f));
        pen.RoundBox(x, 0.09f, 0.03f, 0.12f, 0.015f, Palette.Fade(Palette.White, 0.35f));
    }

    public static void BareHead(Pen pen, float x, float y, Color hair)
    {
        pen.Circle(x - 0.082f, y + 0.005f, 0.022f, Palette.Skin);
        pen.Circle(x + 0.082f, y + 0.005f, 0.022f, Palette.Skin);
        pen.Circle(x, y, 0.085f, Palette.Darken(Palette.Skin, 0.15f));
        pen.Circle(x, y - 0.004f, 0.08f, Palette.Skin);
        // Angles run clockwise from the right with y pointing down, so -10 to 190 is the rear of
        // the head. Together with the ellipse below this leaves a strip of skin at the front.
        pen.Sector(x, y - 0.004f, 0.085f, -10f, 190f, hair);
        pen.Ellipse(x, y + 0.01f, 0.075f, 0.065f, hair);
        pen.Ellipse(x - 0.025f, y + 0.02f, 0.025f, 0.015f, Palette.Fade(Palette.White, 0.3f));
    }

    public static void GoldHelmet(Pen pen, float x, float y)
    {
        pen.Circle(x, y, 0.1f, Palette.GoldDark);
        pen.Circle(x, y - 0.005f, 0.092f, Palette.Gold);
        // 200 to 340 degrees is centred on 270, straight ahead, so the visor faces the nose of the
        // bike.
        pen.Sector(x, y - 0.01f, 0.085f, 200f, 340f, Palette.Hex(0x1B2440));
        pen.Arc(x, y - 0.01f, 0.06f, 0.07f, 230f, 280f, Palette.Fade(Palette.Cyan, 0.8f));
        pen.RoundBox(x, y + 0.03f, 0.03f, 0.1f, 0.015f, Palette.GoldLight);
        pen.Glow(x - 0.035f, y + 0.01f, 0.045f, Palette.Fade(Palette.White, 0.85f), Palette.Fade(Palette.White, 0f));
    }

    /// <summary>A full-face helmet in a colour, with a visor of another.</summary>
    public static void Helmet(Pen pen, float x, float y, Color shell, Color visor)
    {
        pen.Circle(x, y, 0.1f, Palette.Darken(shell, 0.45f));
        pen.Circle(x, y - 0.004f, 0.092f, shell);
        pen.Sector(x, y - 0.01f, 0.085f, 200f, 340f, visor);
        pen.Glow(x - 0.035f, y + 0.015f, 0.04f, Palette.Fade(Palette.White, 0.5f), Palette.Fade(Palette.White, 0f));
    }
}
