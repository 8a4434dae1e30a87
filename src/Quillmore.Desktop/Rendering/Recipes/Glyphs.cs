/*
 * Draws icons as layered vector shapes whose offsets and sizes are shares of u, with y growing
 * downwards. Drawing by kind hands Shape to the general Draw, which runs the picture once as a
 * shadow, once more as an outline if asked, and last in its own colours. The under-layers lean on
 * the pen's tint and on the shared transform stack, so whatever is pushed must be popped before
 * the next layer. The public pictures draw only themselves; passing one to Draw adds the shadow
 * and outline.
 */
using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// Icons, each drawn around the origin with radius <c>u</c>. Every icon gets a soft drop shadow and a
/// dark outline: the same shape drawn a little larger, darkened through the pen's tint.
/// </summary>
public static class Glyphs
{
    /// <summary>
    /// Scales the shadow as well as the outline. Growth is measured from the origin, so an edge at
    /// u moves out by 0.09u but one at 0.5u by only 0.045u: the rim thins towards the middle.
    /// </summary>
    private const float OutlineGrow = 1.09f;
    /// <summary>
    /// A share of u: an icon with u = 50 casts its shadow 5 units lower.
    /// </summary>
    private const float ShadowDrop = 0.1f;
    private static readonly Color OutlineTint = new(46, 36, 60, 255);
    /// <summary>
    /// Alpha 80 of 255 lets about two thirds of the background through, while the outline's tint is
    /// opaque.
    /// </summary>
    private static readonly Color ShadowTint = new(0, 0, 0, 80);
    private static readonly Color Ink = Palette.Hex(0x3B4566);

    /// <summary>
    /// The lambda carries the kind along, so the same picture can be run again for each layer.
    /// </summary>
    public static void Draw(Pen pen, GlyphKind kind, float u) => Draw(pen, (p, r) => Shape(p, kind, r), u, outlined: !IsWhiteGlyph(kind));

    /// <summary>An icon drawn by <paramref name="shape"/> (a power-up's, say), with the shadow and outline every icon gets.</summary>
    public static void Draw(Pen pen, Action<Pen, float> shape, float u, bool outlined = true)
    {
        // Checked before anything is pushed, so a null shape leaves the tint and transform stacks
        // as they were.
        ArgumentNullException.ThrowIfNull(shape);
        // Later layers cover earlier ones, so the order must stay shadow, outline, picture. The
        // shape runs three times when outlined and twice when not, so it must draw the same thing
        // each time and pop whatever it pushes.
        Layer(pen, shape, u, u * ShadowDrop, ShadowTint);
        if (outlined)
        {
            Layer(pen, shape, u, 0f, OutlineTint);
        }

        shape(pen, u);
    }

    /// <summary>
    /// Kinds listed here go without the dark outline but keep the shadow. Coin, Trophy, HelmetGold,
    /// HeartOn and HeartOff are left out and so get it, as would any new kind not added here.
    /// </summary>
    private static bool IsWhiteGlyph(GlyphKind kind) => kind is GlyphKind.Gear or GlyphKind.Shop or GlyphKind.Play
        or GlyphKind.Close or GlyphKind.Video or GlyphKind.SoundOn or GlyphKind.SoundOff or GlyphKind.Clock
        or GlyphKind.Pause or GlyphKind.Flag or GlyphKind.Step or GlyphKind.Restart or GlyphKind.ToEnd or GlyphKind.Rides;

    /// <summary>
    /// The shape still receives the plain u; the drop and the growth come from the transform, so no
    /// picture needs to know which layer it is drawn for.
    /// </summary>
    private static void Layer(Pen pen, Action<Pen, float> shape, float u, float dy, Color tint)
    {
        pen.PushTint(tint);
        Pen.Push(0f, dy, 0f, OutlineGrow, OutlineGrow);
        shape(pen, u);
        Pen.Pop();
        pen.PopTint();
    }

    /// <summary>
    /// There is no default case: a kind without a line here draws nothing and raises no error, so a
    /// new member of GlyphKind needs its case added.
    /// </summary>
    private static void Shape(Pen pen, GlyphKind kind, float u)
    {
        switch (kind)
        {
            case GlyphKind.Coin: Coin(pen, u); break;
            case GlyphKind.Trophy: Trophy(pen, u); break;
            case GlyphKind.Gear: Gear(pen, u); break;
            case GlyphKind.Shop: Shop(pen, u); break;
            case GlyphKind.Clock: Clock(pen, u); break;
            case GlyphKind.Play: Play(pen, u); break;
            case GlyphKind.Pause: Pause(pen, u); break;
            case GlyphKind.Flag: Flag(pen, u); break;
            case GlyphKind.Close: Close(pen, u); break;
            case GlyphKind.Video: Video(pen, u); break;
            case GlyphKind.HelmetGold: Helmet(pen, u); break;
            case GlyphKind.SoundOn: Speaker(pen, u, true); break;
            case GlyphKind.SoundOff: Speaker(pen, u, false); break;
            case GlyphKind.HeartOn: Heart(pen, u, Palette.Hex(0xFF3B5C), true); break;
            case GlyphKind.HeartOff: Heart(pen, u, Palette.Hex(0x6B7287, 200), false); break;
            case GlyphKind.Step: Step(pen, u); break;
            case GlyphKind.Restart: Restart(pen, u); break;
            case GlyphKind.ToEnd: ToEnd(pen, u); break;
            case GlyphKind.Rides: Rides(pen, u); break;
        }
    }

    public static void Coin(Pen pen, float u)
    {
        pen.Circle(0f, 0f, u * 0.9f, Palette.GoldDark);
        // Smaller and raised by 0.04u, the gold disc leaves a dark rim 0.10u thick at the bottom
        // and 0.02u at the top, which reads as the coin's thickness.
        pen.Circle(0f, -u * 0.04f, u * 0.84f, Palette.Gold);
        pen.Glow(-u * 0.22f, -u * 0.3f, u * 0.55f, Palette.Fade(Palette.GoldLight, 0.95f), Palette.Fade(Palette.GoldLight, 0f));
        pen.Ring(0f, -u * 0.04f, u * 0.6f, u * 0.68f, Palette.Fade(Palette.GoldDark, 0.55f));
        // The pale sign lies 0.03u right of and 0.04u below the dark one drawn over it, so only a
        // light edge shows and the sign looks stamped in.
        pen.Text("$", u * 0.03f, u * 0.02f, u * 0.98f, Palette.Fade(Palette.White, 0.6f));
        pen.Text("$", 0f, -u * 0.02f, u * 0.98f, Palette.Hex(0xC27A0E));
        pen.Sparkle(u * 0.5f, -u * 0.5f, u * 0.26f, Palette.White);
    }

    private static void Trophy(Pen pen, float u)
    {
        Color gold = Palette.Gold;
        Color dark = Palette.GoldDark;
        // The handles are half rings bulging outwards, drawn before the cup so that it covers
        // their upper ends.
        pen.Arc(-u * 0.5f, -u * 0.3f, u * 0.15f, u * 0.27f, 90f, 270f, dark);
        pen.Arc(u * 0.5f, -u * 0.3f, u * 0.15f, u * 0.27f, -90f, 90f, dark);
        pen.Box(0f, u * 0.42f, u * 0.2f, u * 0.3f, dark);
        pen.RoundBox(0f, u * 0.7f, u * 0.86f, u * 0.26f, u * 0.08f, Palette.Hex(0x8A4B1C));
        pen.RoundBox(0f, u * 0.66f, u * 0.46f, u * 0.1f, u * 0.04f, Palette.GoldLight);
        pen.Box(0f, -u * 0.46f, u * 1.08f, u * 0.4f, gold);
        // The bowl is the lower half disc, as wide as the box above it (radius 0.54u against a
        // width of 1.08u). It starts at -0.27u while the box ends at -0.26u, and that small
        // overlap keeps a seam from showing.
        pen.Sector(0f, -u * 0.27f, u * 0.54f, 0f, 180f, gold);
        pen.RoundBox(0f, -u * 0.66f, u * 1.16f, u * 0.12f, u * 0.05f, Palette.GoldLight);
        pen.RoundBox(-u * 0.3f, -u * 0.22f, u * 0.14f, u * 0.6f, u * 0.07f, Palette.Fade(Palette.White, 0.55f));
        pen.Star(u * 0.08f, -u * 0.24f, u * 0.24f, u * 0.1f, 5, 0f, Palette.Hex(0xFFF4C0));
    }

    private static void Gear(Pen pen, float u)
    {
        const int Teeth = 8;
        for (int i = 0; i < Teeth; i++)
        {
            // Each tooth is drawn at the top and turned into place, 45 degrees apart. It runs from
            // 0.5u to 0.9u, so its foot is buried in the ring, which ends at 0.64u.
            Pen.Push(0f, 0f, i * 360f / Teeth);
            pen.RoundBox(0f, -u * 0.7f, u * 0.34f, u * 0.4f, u * 0.08f, Palette.White);
            Pen.Pop();
        }

        // A ring rather than a disc, so the hole in the middle stays open to what lies behind.
        pen.Ring(0f, 0f, u * 0.26f, u * 0.64f, Palette.White);
    }

    private static void Shop(Pen pen, float u)
    {
        // Angles from 180 to 360 give the upper half of the ring, as y points down: the bag's
        // handle.
        pen.Arc(0f, -u * 0.36f, u * 0.28f, u * 0.4f, 180f, 360f, Palette.White);
        pen.RoundBox(0f, u * 0.22f, u * 1.3f, u * 1.1f, u * 0.18f, Palette.White);
        pen.Circle(-u * 0.34f, -u * 0.12f, u * 0.08f, Palette.Hex(0xB8C4DA));
        pen.Circle(u * 0.34f, -u * 0.12f, u * 0.08f, Palette.Hex(0xB8C4DA));
        pen.Star(0f, u * 0.32f, u * 0.3f, u * 0.13f, 5, 0f, Palette.Gold);
    }

    private static void Clock(Pen pen, float u)
    {
        // The bells come first so that the face hides their inner parts.
        pen.Circle(-u * 0.55f, -u * 0.62f, u * 0.2f, Palette.White);
        pen.Circle(u * 0.55f, -u * 0.62f, u * 0.2f, Palette.White);
        pen.Circle(0f, u * 0.06f, u * 0.8f, Palette.White);
        pen.Ring(0f, u * 0.06f, u * 0.6f, u * 0.66f, Palette.Hex(0xC8D2E4));
        pen.Stroke(new Vector2(0f, u * 0.06f), new Vector2(0f, -u * 0.4f), u * 0.13f, Ink);
        // The short hand points about 27 degrees below the horizontal and the long one straight
        // up, so the clock reads close to four.
        pen.Stroke(new Vector2(0f, u * 0.06f), new Vector2(u * 0.32f, u * 0.22f), u * 0.13f, Ink);
        pen.Circle(0f, u * 0.06f, u * 0.1f, Palette.Red);
    }

    /// <summary>A chequered finish flag on its pole: END RIDE.</summary>
    private static void Flag(Pen pen, float u)
    {
        pen.RoundBox(-u * 0.52f, u * 0.05f, u * 0.14f, u * 1.3f, u * 0.06f, Palette.White);
        // The cloth runs from -0.45u to 0.65u, starting just where the pole's right edge ends.
        pen.Box(u * 0.1f, -u * 0.3f, u * 1.1f, u * 0.66f, Palette.White);
        for (int row = 0; row < 2; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                if ((row + col) % 2 == 1)
                {
                    // Only the four dark squares are drawn, the white cloth serving as the others.
                    // Four columns of 0.275u and two rows of 0.33u fill the cloth's 1.1u by 0.66u
                    // exactly; the first centre is half a square in from its corner, -0.45u +
                    // 0.1375u = -0.3125u.
                    pen.Box(-u * 0.3125f + col * u * 0.275f, -u * 0.465f + row * u * 0.33f, u * 0.275f, u * 0.33f, Palette.Hex(0x2A2238));
                }
            }
        }
    }

    private static void Play(Pen pen, float u)
    {
        var a = new Vector2(-u * 0.32f, -u * 0.58f);
        var b = new Vector2(u * 0.62f, 0f);
        var c = new Vector2(-u * 0.32f, u * 0.58f);
        pen.Triangle(a, b, c, Palette.White);
        // Stroking the edges rounds the corners and fattens the triangle by half the stroke's
        // width, so the tip at 0.62u really reaches 0.75u.
        float t = u * 0.26f;
        pen.Stroke(a, b, t, Palette.White);
        pen.Stroke(b, c, t, Palette.White);
        pen.Stroke(c, a, t, Palette.White);
    }

    private static void Pause(Pen pen, float u)
    {
        // The two bars leave a gap of 0.26u between them.
        pen.RoundBox(-u * 0.3f, 0f, u * 0.34f, u * 1.16f, u * 0.1f, Palette.White);
        pen.RoundBox(u * 0.3f, 0f, u * 0.34f, u * 1.16f, u * 0.1f, Palette.White);
    }

    /// <summary>One frame on: a small play mark against a bar.</summary>
    private static void Step(Pen pen, float u)
    {
        pen.Triangle(new Vector2(-u * 0.62f, -u * 0.52f), new Vector2(u * 0.22f, 0f), new Vector2(-u * 0.62f, u * 0.52f), Palette.White);
        // The bar begins at 0.33u, which leaves 0.11u clear of the mark's tip at 0.22u.
        pen.RoundBox(u * 0.46f, 0f, u * 0.26f, u * 1.04f, u * 0.08f, Palette.White);
    }

    /// <summary>Back to the start: a bar, then two marks pointing back at it.</summary>
    private static void Restart(Pen pen, float u)
    {
        pen.RoundBox(-u * 0.66f, 0f, u * 0.22f, u * 1.0f, u * 0.07f, Palette.White);
        pen.Triangle(new Vector2(u * 0.2f, -u * 0.5f), new Vector2(-u * 0.5f, 0f), new Vector2(u * 0.2f, u * 0.5f), Palette.White);
        // This mark's tip reaches 0.1u into the base of the first, joining the two into one shape.
        pen.Triangle(new Vector2(u * 0.8f, -u * 0.5f), new Vector2(u * 0.1f, 0f), new Vector2(u * 0.8f, u * 0.5f), Palette.White);
    }

    /// <summary>To the last seconds: two play marks against a bar.</summary>
    private static void ToEnd(Pen pen, float u)
    {
        // The numbers mirror Restart's from left to right, so a change to one of the pair should
        // be made to the other.
        pen.Triangle(new Vector2(-u * 0.8f, -u * 0.5f), new Vector2(-u * 0.1f, 0f), new Vector2(-u * 0.8f, u * 0.5f), Palette.White);
        pen.Triangle(new Vector2(-u * 0.2f, -u * 0.5f), new Vector2(u * 0.5f, 0f), new Vector2(-u * 0.2f, u * 0.5f), Palette.White);
        pen.RoundBox(u * 0.66f, 0f, u * 0.22f, u * 1.0f, u * 0.07f, Palette.White);
    }

    /// <summary>The board of best rides: a play mark in a ring, a ride to watch again.</summary>
    private static void Rides(Pen pen, float u)
    {
        pen.Ring(0f, 0f, u * 0.64f, u * 0.84f, Palette.White);
        // The corners average to almost zero across, so the mark looks centred in the ring
        // although its tip reaches further out than its base.
        pen.Triangle(new Vector2(-u * 0.24f, -u * 0.4f), new Vector2(u * 0.44f, 0f), new Vector2(-u * 0.24f, u * 0.4f), Palette.White);
    }

    private static void Close(Pen pen, float u)
    {
        // With d at half of u the arms end about 0.71u from the middle, and their width still
        // keeps them inside u.
        float d = u * 0.5f;
        pen.Stroke(new Vector2(-d, -d), new Vector2(d, d), u * 0.34f, Palette.White);
        pen.Stroke(new Vector2(d, -d), new Vector2(-d, d), u * 0.34f, Palette.White);
    }

    private static void Video(Pen pen, float u)
    {
        pen.RoundBox(-u * 0.18f, 0f, u * 1.08f, u * 0.84f, u * 0.18f, Palette.White);
        // The lens starts at 0.3u, inside the body that ends at 0.36u, and widens outwards from
        // 0.24u to 0.88u high.
        pen.Quad(new Vector2(u * 0.3f, -u * 0.12f), new Vector2(u * 0.86f, -u * 0.44f),
            new Vector2(u * 0.86f, u * 0.44f), new Vector2(u * 0.3f, u * 0.12f), Palette.White);
        pen.Circle(-u * 0.46f, -u * 0.16f, u * 0.13f, Palette.Red);
    }

    private static void Helmet(Pen pen, float u)
    {
        Color gold = Palette.Gold;
        pen.Sector(0f, u * 0.08f, u * 0.82f, 180f, 360f, gold);
        // The lower shell is as wide as the dome and begins 0.08u above the dome's flat edge, so
        // the two join without a gap.
        pen.RoundBox(0f, u * 0.28f, u * 1.64f, u * 0.56f, u * 0.24f, gold);
        pen.RoundBox(0f, -u * 0.3f, u * 0.26f, u * 0.9f, u * 0.1f, Palette.GoldDark);
        // The visor is shifted 0.2u to the right, which makes the helmet face that way.
        pen.RoundBox(u * 0.2f, u * 0.18f, u * 1.2f, u * 0.42f, u * 0.2f, Palette.Hex(0x1B2440));
        pen.RoundBox(u * 0.12f, u * 0.1f, u * 0.8f, u * 0.1f, u * 0.05f, Palette.Fade(Palette.Cyan, 0.7f));
        pen.Glow(-u * 0.35f, -u * 0.35f, u * 0.4f, Palette.Fade(Palette.White, 0.85f), Palette.Fade(Palette.White, 0f));
        pen.Sparkle(u * 0.45f, -u * 0.5f, u * 0.22f, Palette.White);
    }

    private static void Speaker(Pen pen, float u, bool on)
    {
        pen.RoundBox(-u * 0.52f, 0f, u * 0.34f, u * 0.5f, u * 0.06f, Palette.White);
        // The cone's narrow end matches the box's height of 0.5u and overlaps it by 0.1u, so they
        // read as one piece.
        pen.Quad(new Vector2(-u * 0.45f, -u * 0.25f), new Vector2(u * 0.02f, -u * 0.62f),
            new Vector2(u * 0.02f, u * 0.62f), new Vector2(-u * 0.45f, u * 0.25f), Palette.White);
        if (on)
        {
            // Both waves are centred on the cone's mouth and open to the right, angle zero
            // pointing that way.
            pen.Arc(u * 0.02f, 0f, u * 0.3f, u * 0.42f, -50f, 50f, Palette.White);
            pen.Arc(u * 0.02f, 0f, u * 0.56f, u * 0.68f, -55f, 55f, Palette.White);
            return;
        }

        // Reached only when the sound is off: the cross takes the place where the waves would be.
        Color cross = Palette.Red;
        pen.Stroke(new Vector2(u * 0.3f, -u * 0.28f), new Vector2(u * 0.78f, u * 0.28f), u * 0.17f, cross);
        pen.Stroke(new Vector2(u * 0.78f, -u * 0.28f), new Vector2(u * 0.3f, u * 0.28f), u * 0.17f, cross);
    }

    public static void Heart(Pen pen, float u, Color c, bool shiny)
    {
        float r = u * 0.43f;
        pen.Circle(-u * 0.38f, -u * 0.2f, r, c);
        pen.Circle(u * 0.38f, -u * 0.2f, r, c);
        // The side corners lie just inside the lobes' rims (0.427u from their centres against a
        // radius of 0.43u), so the outline runs on smoothly from lobe to point. Moving or resizing
        // the lobes means moving these corners too.
        pen.Polygon([new Vector2(-u * 0.79f, -u * 0.08f), new Vector2(0f, -u * 0.1f), new Vector2(u * 0.79f, -u * 0.08f), new Vector2(0f, u * 0.82f)], c);
        if (shiny)
        {
            pen.Ellipse(-u * 0.42f, -u * 0.32f, u * 0.18f, u * 0.12f, Palette.Fade(Palette.White, 0.85f));
            pen.Circle(-u * 0.16f, -u * 0.42f, u * 0.05f, Palette.Fade(Palette.White, 0.85f));
        }
        else
        {
            // Without the shine, a smaller, darker heart is laid inside, built again from two
            // circles and a point, so the heart looks hollow.
            pen.Circle(-u * 0.38f, -u * 0.2f, r * 0.62f, Palette.Fade(Palette.Darken(c, 0.3f), 0.7f));
            pen.Circle(u * 0.38f, -u * 0.2f, r * 0.62f, Palette.Fade(Palette.Darken(c, 0.3f), 0.7f));
            pen.Polygon([new Vector2(-u * 0.5f, -u * 0.1f), new Vector2(u * 0.5f, -u * 0.1f), new Vector2(0f, u * 0.5f)], Palette.Fade(Palette.Darken(c, 0.3f), 0.7f));
        }
    }

    public static void Star(Pen pen, float u)
    {
        pen.Star(0f, u * 0.06f, u * 0.95f, u * 0.44f, 5, 0f, Palette.Hex(0xFFC928));
        // The paler star is smaller and set 0.04u higher, leaving more of the deep gold showing
        // below.
        pen.Star(0f, u * 0.02f, u * 0.62f, u * 0.29f, 5, 0f, Palette.Hex(0xFFE46B));
        pen.Ellipse(-u * 0.18f, -u * 0.2f, u * 0.14f, u * 0.09f, Palette.Fade(Palette.White, 0.9f));
    }

    public static void Magnet(Pen pen, float u)
    {
        Color red = Palette.Hex(0xF0323C);
        Color steel = Palette.Hex(0xE4EAF3);
        // The bend's band is 0.48u thick around a radius of 0.5u, matching the width and place of
        // the legs below. Change one and the legs no longer meet it.
        pen.Arc(0f, -u * 0.12f, u * 0.26f, u * 0.74f, 180f, 360f, red);
        pen.Box(-u * 0.5f, u * 0.17f, u * 0.48f, u * 0.6f, red);
        pen.Box(u * 0.5f, u * 0.17f, u * 0.48f, u * 0.6f, red);
        pen.RoundBox(-u * 0.5f, u * 0.6f, u * 0.48f, u * 0.3f, u * 0.05f, steel);
        pen.RoundBox(u * 0.5f, u * 0.6f, u * 0.48f, u * 0.3f, u * 0.05f, steel);
        pen.Arc(0f, -u * 0.12f, u * 0.56f, u * 0.66f, 200f, 262f, Palette.Fade(Palette.White, 0.7f));
        pen.Box(-u * 0.62f, u * 0.12f, u * 0.1f, u * 0.4f, Palette.Fade(Palette.White, 0.45f));
    }

    /// <summary>The dash's icon: a blue lightning bolt.</summary>
    public static void Dash(Pen pen, float u) => Bolt(pen, u, Palette.Hex(0x3AA8FF), Palette.Hex(0xCFF0FF));

    /// <summary>A lightning bolt.</summary>
    public static void Bolt(Pen pen, float u, Color body, Color core)
    {
        BoltShape(pen, u, body);
        // The core is the same bolt shrunk about the origin to 0.55 of its width and 0.6 of its
        // height, drawn after the body so it lies on top.
        Pen.Push(0f, 0f, 0f, 0.55f, 0.6f);
        BoltShape(pen, u, core);
        Pen.Pop();
    }

    /// <summary>
    /// The bolt is a six-cornered outline with inward corners at p2 and p5, cut by hand into four
    /// triangles. They share edges without overlapping, so moving a corner means changing it once
    /// here, and a see-through colour is not laid on twice.
    /// </summary>
    private static void BoltShape(Pen pen, float u, Color c)
    {
        var p0 = new Vector2(u * 0.28f, -u * 0.95f);
        var p1 = new Vector2(-u * 0.5f, u * 0.12f);
        var p2 = new Vector2(-u * 0.02f, u * 0.12f);
        var p3 = new Vector2(-u * 0.28f, u * 0.95f);
        var p4 = new Vector2(u * 0.52f, -u * 0.2f);
        var p5 = new Vector2(u * 0.06f, -u * 0.2f);
        pen.Triangle(p0, p1, p2, c);
        pen.Triangle(p0, p2, p5, c);
        pen.Triangle(p5, p2, p4, c);
        pen.Triangle(p2, p3, p4, c);
    }
}
