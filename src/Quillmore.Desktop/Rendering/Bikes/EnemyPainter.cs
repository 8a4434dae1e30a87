/*
 * Paints the two enemy kinds around the current origin, the chaser through Spiky and the drifter
 * through Flaming. The overloads with a width and height only scale bike units to fit a box and
 * call the ones without, which do the drawing. Those build each enemy from the ground up out of
 * BikeParts pieces and the private hull, flame and helmet methods here, taking the hull colours
 * from the pen's threat palette. All motion is worked out from the time passed in, so the same
 * time gives the same picture.
 */
using System.Numerics;
using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Bikes;

/// <summary>
/// The hostile riders, in bike units (length 1, nose up), in the colours of danger (by the player's
/// colour-vision palette) so nobody takes them for fellow players, and each kind its own silhouette:
/// the chaser a narrow hull bristling with blades down both flanks, the drifter a broad, blunt hull
/// with swept fins, trailing fire.
/// </summary>
public static class EnemyPainter
{
    /// <summary>
    /// Both kinds lie within this many bike lengths across: the drifter's outlined fins reach 0.37 to
    /// either side, the chaser's blades 0.3, with room for the shake and the edges' softening.
    /// </summary>
    public const float ContentWidth = 0.84f;

    /// <summary>
    /// Multiplied by the time inside a sine, which takes radians, so one full shake lasts 2π / 23,
    /// about 0.27 of a time unit. The drifter's runs 1.2 times as fast.
    /// </summary>
    private const float ShakeHz = 23f;
    private static readonly Color Black = Palette.Hex(0x1C1C24);
    private static readonly Color Ember = Palette.Hex(0xFFD23A);

    /// <summary>The enemy in a box whose side is the bike's length.</summary>
    public static void Spiky(Pen pen, float w, float h, float time)
    {
        // One bike length becomes the shorter side, so the shape is never stretched: a box of 80
        // by 120 gives a bike 80 long.
        Pen.Push(0f, 0f, 0f, MathF.Min(w, h), MathF.Min(w, h));
        Spiky(pen, time);
        Pen.Pop();
    }

    public static void Flaming(Pen pen, float w, float h, float time)
    {
        Pen.Push(0f, 0f, 0f, MathF.Min(w, h), MathF.Min(w, h));
        Flaming(pen, time);
        Pen.Pop();
    }

    public static void Spiky(Pen pen, float time)
    {
        // The sideways shake is at most 0.006 either way and moves the shadow too, as everything
        // below is drawn inside the same push.
        float shake = MathF.Sin(time * ShakeHz) * 0.006f;
        Pen.Push(shake, 0f);
        BikeParts.Shadow(pen, 0.22f);
        BikeParts.Wheel(pen, 0.34f, 0.16f, 0.28f, time);
        BikeParts.Wheel(pen, -0.35f, 0.14f, 0.26f, time);
        Color hull = pen.Threats.Chaser;
        ExhaustFire(pen, 0.12f, time, hull);
        // Blades go down before the hull, which covers their roots and leaves the tips sticking
        // out.
        Spikes(pen);
        Hull(pen, hull, Black);
        BikeParts.Handlebars(pen, -0.2f, 0.22f, Black);
        // The hands match the bars drawn just above, at y = -0.2 with a half width of 0.22; the
        // numbers must change together here and in Flaming.
        BikeParts.Rider(pen, 0f, Palette.Hex(0x2A2A34), new Vector2(-0.22f, -0.2f), new Vector2(0.22f, -0.2f));
        // These come after the rider so that they lie on top of the jacket.
        ShoulderSpikes(pen);
        AngryHelmet(pen, Black, Palette.Hex(0xFF3030));
        Pen.Pop();
    }

    public static void Flaming(Pen pen, float time)
    {
        float shake = MathF.Sin(time * ShakeHz * 1.2f) * 0.006f;
        Pen.Push(shake, 0f);
        // Drawn first, so the shadow, rear wheel and hull all cover the base of the flames and
        // only the tongues show behind.
        TailFlames(pen, time);
        BikeParts.Shadow(pen, 0.22f);
        BikeParts.Wheel(pen, 0.34f, 0.15f, 0.28f, time);
        BikeParts.Wheel(pen, -0.36f, 0.13f, 0.26f, time);
        BroadHull(pen, pen.Threats.Drifter, pen.Threats.DrifterDark);
        SideFlames(pen);
        BikeParts.Handlebars(pen, -0.2f, 0.22f, Palette.Hex(0x3A0A08));
        BikeParts.Rider(pen, 0f, Palette.Hex(0x3A1410), new Vector2(-0.22f, -0.2f), new Vector2(0.22f, -0.2f));
        HornedHelmet(pen);
        Pen.Pop();
    }

    private static void Hull(Pen pen, Color body, Color trim)
    {
        Outlined(pen, 1.12f, body, HullShape);
        pen.Polygon([new(0f, -0.44f), new(0.05f, -0.3f), new(-0.05f, -0.3f)], trim);
        pen.RoundBox(-0.1f, 0.05f, 0.025f, 0.34f, 0.012f, trim);
        pen.RoundBox(0.1f, 0.05f, 0.025f, 0.34f, 0.012f, trim);
        pen.Ellipse(0f, -0.31f, 0.07f, 0.05f, Palette.Fade(trim, 0.7f));
        pen.Ellipse(0f, 0.4f, 0.05f, 0.02f, Palette.Hex(0xFF3030));
    }

    /// <summary>The drifter's hull: wide and blunt-nosed, with fins swept back past the rear wheel.</summary>
    private static void BroadHull(Pen pen, Color body, Color trim)
    {
        Outlined(pen, 1.1f, body, BroadHullShape);
        pen.RoundBox(0f, -0.05f, 0.2f, 0.5f, 0.06f, Palette.Darken(body, 0.18f));
        pen.Polygon([new(0f, -0.42f), new(0.08f, -0.32f), new(-0.08f, -0.32f)], trim);
        pen.Ellipse(0f, 0.4f, 0.06f, 0.02f, Ember);
    }

    /// <summary>A hull in its colour over the same shape a little larger in the outline's, so it stands off the road.</summary>
    private static void Outlined(Pen pen, float growAcross, Color body, Action<Pen, Color> shape)
    {
        // The shape is run twice, first tinted and enlarged and then as it is, so a shape method
        // must draw the same both times and leave no push behind. For the chaser, 0.18 across
        // grows by about 0.022 and 0.48 at the nose by about 0.019, close to an even rim.
        pen.PushTint(Palette.Outline);
        Pen.Push(0f, 0f, 0f, growAcross, 1.04f);
        shape(pen, body);
        Pen.Pop();
        pen.PopTint();
        shape(pen, body);
    }

    private static void BroadHullShape(Pen pen, Color body)
    {
        pen.Polygon([new(-0.1f, -0.46f), new(0.1f, -0.46f), new(0.21f, -0.3f), new(0.23f, 0.05f), new(0.12f, 0.4f), new(-0.12f, 0.4f),
            new(-0.23f, 0.05f), new(-0.21f, -0.3f)], body);
        for (int side = -1; side <= 1; side += 2)
        {
            // The fin tips are the widest point of the drifter: 0.33 grown by the outline's 1.1 is
            // 0.363, and the shake brings it to about 0.37. Moving them outwards means checking
            // ContentWidth as well.
            pen.Triangle(new Vector2(side * 0.2f, -0.05f), new Vector2(side * 0.33f, 0.36f), new Vector2(side * 0.14f, 0.3f), body);
        }
    }

    private static void HullShape(Pen pen, Color body) =>
        pen.Polygon([new(0f, -0.48f), new(0.14f, -0.34f), new(0.18f, -0.05f), new(0.16f, 0.2f), new(0.1f, 0.38f),
            new(-0.1f, 0.38f), new(-0.16f, 0.2f), new(-0.18f, -0.05f), new(-0.14f, -0.34f)], body);

    private static void Spikes(Pen pen)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 3; i++)
            {
                // Three blades a side, at y = -0.22, -0.05 and 0.12. Each tip reaches 0.16 + 0.14
                // = 0.3 from the middle and points slightly backwards.
                float y = -0.22f + i * 0.17f;
                float x = side * 0.16f;
                pen.Triangle(new Vector2(x, y - 0.06f), new Vector2(x, y + 0.05f), new Vector2(x + side * 0.14f, y + 0.04f), Palette.Hex(0x1C1C24));
                // The lighter blade shares the tip and rear corner of the dark one but starts 0.04
                // further back, so a dark leading edge stays visible.
                pen.Triangle(new Vector2(x, y - 0.02f), new Vector2(x, y + 0.05f), new Vector2(x + side * 0.14f, y + 0.04f), Palette.Hex(0x4A4E5C));
            }
        }
    }

    private static void ShoulderSpikes(Pen pen)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            pen.Triangle(new Vector2(side * 0.09f, 0.0f), new Vector2(side * 0.15f, 0.05f), new Vector2(side * 0.22f, -0.08f), Black);
        }
    }

    private static void AngryHelmet(Pen pen, Color shell, Color visor)
    {
        const float Y = -0.07f;
        // The helmet's own visor is a fixed dark red; the visor argument colours the glow and the
        // two slanted strokes on top of it.
        BikeParts.Helmet(pen, 0f, Y, shell, Palette.Hex(0x3A0A10));
        pen.Glow(0f, Y - 0.06f, 0.07f, Palette.Fade(visor, 0.8f), Palette.Fade(visor, 0f));
        pen.Stroke(new Vector2(-0.06f, Y - 0.075f), new Vector2(-0.01f, Y - 0.045f), 0.02f, visor);
        pen.Stroke(new Vector2(0.06f, Y - 0.075f), new Vector2(0.01f, Y - 0.045f), 0.02f, visor);
    }

    private static void HornedHelmet(Pen pen)
    {
        const float Y = -0.07f;
        Color horn = Palette.Hex(0x1C1C24);
        // The horns' roots lie within the helmet's radius of 0.1, so drawing the shell afterwards
        // hides them and only the points show.
        pen.Triangle(new Vector2(-0.07f, Y - 0.03f), new Vector2(-0.04f, Y + 0.02f), new Vector2(-0.15f, Y - 0.1f), horn);
        pen.Triangle(new Vector2(0.07f, Y - 0.03f), new Vector2(0.04f, Y + 0.02f), new Vector2(0.15f, Y - 0.1f), horn);
        BikeParts.Helmet(pen, 0f, Y, Palette.Hex(0x2A1410), Palette.Hex(0x3A0A08));
        pen.Glow(0f, Y - 0.06f, 0.07f, Palette.Fade(Ember, 0.8f), Palette.Fade(Ember, 0f));
        pen.Circle(-0.03f, Y - 0.06f, 0.014f, Ember);
        pen.Circle(0.03f, Y - 0.06f, 0.014f, Ember);
    }

    private static void SideFlames(Pen pen)
    {
        Color flame = Palette.Hex(0xFFD23A);
        Color core = Palette.Hex(0xFFF4B0);
        for (int side = -1; side <= 1; side += 2)
        {
            // Painted on the hull and still, unlike the tail flames: nothing here depends on time.
            // The pale core is drawn second, over the flame and further back.
            pen.Triangle(new Vector2(side * 0.15f, -0.2f), new Vector2(side * 0.09f, -0.24f), new Vector2(side * 0.12f, 0.1f), flame);
            pen.Triangle(new Vector2(side * 0.16f, -0.05f), new Vector2(side * 0.1f, -0.1f), new Vector2(side * 0.13f, 0.22f), core);
        }
    }

    private static void TailFlames(Pen pen, float time)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 0.07f;
            // Flick runs between 0.4 and 1. The step of 2.1 radians is about a third of a turn, so
            // the three flames rise and fall out of step.
            float flick = 0.7f + 0.3f * MathF.Sin(time * 29f + i * 2.1f);
            // The middle flame can be 0.38 long and the outer ones 0.28. At full length the middle
            // one ends at 0.38 + 0.38 = 0.76, well behind the bike's own end at 0.5.
            float len = (0.28f + (i == 1 ? 0.1f : 0f)) * flick;
            pen.Triangle(new Vector2(x - 0.05f, 0.38f), new Vector2(x + 0.05f, 0.38f), new Vector2(x, 0.38f + len), Palette.Fade(Palette.Hex(0xFF2A10), 0.85f));
            pen.Triangle(new Vector2(x - 0.03f, 0.38f), new Vector2(x + 0.03f, 0.38f), new Vector2(x, 0.38f + len * 0.65f), Palette.Fade(Ember, 0.95f));
        }
    }

    private static void ExhaustFire(Pen pen, float x, float time, Color fire)
    {
        BikeParts.Exhausts(pen, x, 0.3f, 0.22f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Flick runs from 0.2 to 1, so the glow's radius goes from 0.03 to 0.07. Adding side
            // sets the two pipes two radians apart, so they do not pulse together.
            float flick = 0.6f + 0.4f * MathF.Sin(time * 37f + side);
            pen.Glow(side * x, 0.44f, 0.05f * flick + 0.02f, Palette.Fade(Palette.Hex(0xFFD040), 0.95f), Palette.Fade(fire, 0f));
        }
    }
}
