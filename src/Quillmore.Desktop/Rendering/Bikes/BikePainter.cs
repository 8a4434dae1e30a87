/*
 * Paints one player bike at the origin of the current transform, from the ground up: shadow,
 * chassis, rider, head. Draw nests three transforms, for the whole bike, for its lean and for the
 * rider, and lays the hit and crash tints between the first two. Chassis then picks shapes and
 * measures by the look's style and calls BikeParts for the pieces bikes share. Transforms and
 * tints act as stacks, so each push must be matched by a pop in reverse order or whatever is
 * painted next inherits the leftover.
 */
using System.Numerics;
using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Bikes;

/// <summary>
/// The player's bike from above, in bike units (length 1, nose up at y = -0.5): shape, paint and rider
/// from its look, posed by lean, bob, hit flash and crash.
/// </summary>
public static class BikePainter
{
    private const float LeanDegrees = 7f;
    private const float SteerDegrees = 14f;
    private const float LeanShift = 0.05f;
    private const float OutlineGrow = 1.1f;
    private static readonly Color FlashTint = new(255, 70, 70, 255);
    private static readonly Color CrashTint = new(70, 62, 70, 255);

    public static void Draw(Pen pen, BikeLook look, bool goldHelmet, in BikePose pose, float time)
    {
        Pen.Push(0f, 0f, pose.Spin, 1f + pose.Bob, 1f + pose.Bob);
        // Drawn before the condition tints are pushed, so a hit or crash recolours the bike but
        // not its shadow. It does sit inside the first transform, so it spins and bobs with the
        // bike.
        BikeParts.Shadow(pen, Width(look.Style) * 0.6f);
        PushCondition(pen, pose);
        float lean = pose.Lean;
        // Leaning narrows the bike as well as turning it: at a lean of 1 or -1 it is turned 7
        // degrees and drawn at 0.9 of its width.
        Pen.Push(0f, 0f, lean * LeanDegrees, 1f - 0.1f * MathF.Abs(lean), 1f);
        Chassis(pen, look, lean, time);
        float x = lean * LeanShift + pose.Thrown * 0.45f;
        float y = pose.Thrown * 0.2f;
        Pen.Push(x, y, pose.Thrown * 80f);
        float grip = GripHalfWidth(look.Style);
        // The rider is drawn in a frame moved by (x, y), so that shift is subtracted here to keep
        // the hands on the bars. With a sport bike at lean 1 and nobody thrown, x is 0.05 and the
        // left hand is placed at -0.21 - 0.05 = -0.26, which the shift brings back to -0.21. As
        // Thrown rises to 1 the hands slide to fixed spots beside the body, letting go of the
        // bars.
        var reach = new Vector2(0f, -0.2f - y);
        var left = Vector2.Lerp(reach + new Vector2(-grip - x, 0f), new Vector2(-0.26f, -0.1f), pose.Thrown);
        var right = Vector2.Lerp(reach + new Vector2(grip - x, 0f), new Vector2(0.26f, -0.1f), pose.Thrown);
        BikeParts.Rider(pen, 0f, look.Jacket, left, right);
        if (goldHelmet)
        {
            BikeParts.GoldHelmet(pen, 0f, -0.07f);
        }
        else
        {
            BikeParts.BareHead(pen, 0f, -0.07f, look.Hair);
        }

        Pen.Pop();
        Pen.Pop();
        PopCondition(pen, pose);
        Pen.Pop();
    }

    /// <summary>Tints for a hit flash and for a crash, pushed together so they combine.</summary>
    public static void PushCondition(Pen pen, in BikePose pose)
    {
        // Both tints are pushed even when Flash and Darken are 0, where the blend starts from
        // white, so that PopCondition can take off two without looking at the pose.
        pen.PushTint(Palette.Lerp(Palette.White, FlashTint, pose.Flash));
        pen.PushTint(Palette.Lerp(Palette.White, CrashTint, pose.Darken));
    }

    public static void PopCondition(Pen pen, in BikePose pose)
    {
        pen.PopTint();
        pen.PopTint();
    }

    private static void Chassis(Pen pen, BikeLook look, float lean, float time)
    {
        float frontY = look.Style == BikeStyle.Chopper ? -0.4f : -0.38f;
        BikeParts.Wheel(pen, 0.34f, 0.14f, 0.28f, time);
        // The transform moves the origin to the front hub and the wheel is drawn at y = 0, so it
        // steers about its own centre and not about the middle of the bike.
        Pen.Push(0f, frontY, lean * SteerDegrees);
        BikeParts.Wheel(pen, 0f, 0.12f, 0.25f, time);
        Pen.Pop();
        // Pipes go down before the body, which hides their inner parts. Cruisers set them wider,
        // at 0.15, so that they come out behind the side boxes; scooters and dirt bikes have none.
        if (look.Style is BikeStyle.Sport or BikeStyle.Cruiser or BikeStyle.Chopper)
        {
            BikeParts.Exhausts(pen, look.Style == BikeStyle.Cruiser ? 0.15f : 0.11f, 0.3f, 0.22f);
        }

        pen.PushTint(Palette.Outline);
        // The outline is the body drawn first in the outline tint and slightly enlarged, then
        // covered by the body at its own size. The growth differs by axis because a bike is longer
        // than it is wide: for a sport bike 0.16 across grows by 0.016 and 0.47 at the nose by
        // 0.014, so the rim looks even.
        Pen.Push(0f, 0f, 0f, OutlineGrow, 1.03f);
        Body(pen, look);
        Pen.Pop();
        pen.PopTint();
        Body(pen, look);
        Decoration(pen, look);
        BikeParts.Lights(pen, NoseY(look.Style), 0.4f);
        // The bars turn about their own middle by 0.6 of the wheel's angle, 8.4 degrees at full
        // lean against 14.
        Pen.Push(0f, -0.2f, lean * SteerDegrees * 0.6f);
        BikeParts.Handlebars(pen, 0f, GripHalfWidth(look.Style), Palette.Hex(0x1E1E24));
        Pen.Pop();
    }

    /// <summary>
    /// Used for the shadow, not for the body, whose measures are fixed in each shape method. Sport
    /// takes the default arm here, as would a style added without an arm of its own.
    /// </summary>
    private static float Width(BikeStyle style) => style switch
    {
        BikeStyle.Scooter => 0.36f,
        BikeStyle.Cruiser => 0.38f,
        BikeStyle.Dirt => 0.26f,
        BikeStyle.Chopper => 0.28f,
        _ => 0.32f,
    };

    /// <summary>
    /// Sets both the length of the bars and where the rider's hands go, so the two stay together
    /// when a value changes.
    /// </summary>
    private static float GripHalfWidth(BikeStyle style) => style switch
    {
        BikeStyle.Chopper => 0.25f,
        BikeStyle.Dirt => 0.23f,
        BikeStyle.Scooter => 0.19f,
        _ => 0.21f,
    };

    /// <summary>
    /// Where the headlight sits. The chopper's is further back than the others because its tank
    /// ends near -0.31 and only the fork runs on ahead to the wheel.
    /// </summary>
    private static float NoseY(BikeStyle style) => style switch
    {
        BikeStyle.Sport => -0.45f,
        BikeStyle.Chopper => -0.3f,
        _ => -0.4f,
    };

    private static void Body(Pen pen, BikeLook look)
    {
        Color c = look.Body;
        switch (look.Style)
        {
            case BikeStyle.Sport: Sport(pen, c); break;
            case BikeStyle.Scooter: Scooter(pen, c); break;
            case BikeStyle.Chopper: Chopper(pen, c); break;
            case BikeStyle.Dirt: Dirt(pen, c); break;
            // Any style without a case is drawn as a cruiser, so a new style needs a case here as
            // well as a look at the measures above.
            default: Cruiser(pen, c); break;
        }
    }

    private static void Sport(Pen pen, Color c)
    {
        // Points run in order around the edge and the left side mirrors the right, so a change to
        // one point needs the same change with x negated.
        pen.Polygon([new(0f, -0.47f), new(0.12f, -0.36f), new(0.16f, -0.12f), new(0.15f, 0.08f), new(0.09f, 0.36f),
            new(-0.09f, 0.36f), new(-0.15f, 0.08f), new(-0.16f, -0.12f), new(-0.12f, -0.36f)], c);
        pen.Ellipse(0f, -0.33f, 0.08f, 0.06f, Palette.Fade(Palette.Hex(0x9FE6FF), 0.85f));
        pen.Ellipse(-0.02f, -0.35f, 0.03f, 0.02f, Palette.Fade(Palette.White, 0.8f));
        pen.Ellipse(-0.07f, -0.1f, 0.03f, 0.14f, Palette.Fade(Palette.White, 0.25f));
    }

    private static void Scooter(Pen pen, Color c)
    {
        pen.RoundBox(0f, 0.06f, 0.34f, 0.6f, 0.16f, c);
        pen.Ellipse(0f, -0.3f, 0.16f, 0.12f, c);
        pen.RoundBox(0f, -0.08f, 0.2f, 0.22f, 0.06f, Palette.Darken(c, 0.25f));
        pen.Ellipse(-0.08f, 0.1f, 0.035f, 0.16f, Palette.Fade(Palette.White, 0.3f));
    }

    private static void Chopper(Pen pen, Color c)
    {
        // The fork legs come first so that the tank, drawn over them, hides their inner ends.
        pen.Stroke(new Vector2(-0.05f, -0.2f), new Vector2(-0.035f, -0.38f), 0.03f, Palette.Hex(0xC9D2E0));
        pen.Stroke(new Vector2(0.05f, -0.2f), new Vector2(0.035f, -0.38f), 0.03f, Palette.Hex(0xC9D2E0));
        pen.Ellipse(0f, -0.15f, 0.11f, 0.16f, c);
        pen.RoundBox(0f, 0.12f, 0.22f, 0.2f, 0.08f, Palette.Hex(0x3A2A22));
        pen.RoundBox(0f, 0.34f, 0.16f, 0.18f, 0.07f, c);
        pen.Ellipse(-0.04f, -0.19f, 0.03f, 0.07f, Palette.Fade(Palette.White, 0.4f));
    }

    private static void Dirt(Pen pen, Color c)
    {
        pen.RoundBox(0f, 0.02f, 0.2f, 0.66f, 0.08f, c);
        pen.Ellipse(0f, -0.36f, 0.1f, 0.08f, c);
        pen.Ellipse(0f, -0.35f, 0.07f, 0.05f, Palette.White);
        pen.RoundBox(0f, 0.1f, 0.14f, 0.3f, 0.06f, Palette.Hex(0x2A2A36));
        pen.Ellipse(-0.05f, -0.12f, 0.025f, 0.1f, Palette.Fade(Palette.White, 0.3f));
    }

    private static void Cruiser(Pen pen, Color c)
    {
        pen.RoundBox(-0.15f, 0.24f, 0.1f, 0.2f, 0.04f, Palette.Darken(c, 0.3f));
        pen.RoundBox(0.15f, 0.24f, 0.1f, 0.2f, 0.04f, Palette.Darken(c, 0.3f));
        pen.Ellipse(0f, -0.36f, 0.15f, 0.09f, c);
        pen.Ellipse(0f, -0.12f, 0.15f, 0.2f, c);
        pen.RoundBox(0f, 0.16f, 0.24f, 0.28f, 0.1f, Palette.Hex(0x3A2A22));
        pen.RoundBox(0f, 0.36f, 0.2f, 0.14f, 0.06f, c);
        pen.Ellipse(0f, -0.36f, 0.09f, 0.05f, Palette.Fade(Palette.Hex(0x9FE6FF), 0.8f));
        pen.Ellipse(-0.06f, -0.16f, 0.035f, 0.09f, Palette.Fade(Palette.White, 0.3f));
    }

    private static void Decoration(Pen pen, BikeLook look)
    {
        Color a = look.Accent;
        switch (look.Pattern)
        {
            case BikePattern.Stripe:
                // The stripe is two pieces, from -0.3 to -0.1 and from 0.25 to 0.35, leaving out
                // the stretch the rider's back covers. The twin stripes split the same way.
                pen.RoundBox(0f, -0.2f, 0.045f, 0.2f, 0.02f, a);
                pen.RoundBox(0f, 0.3f, 0.045f, 0.1f, 0.02f, a);
                break;
            case BikePattern.TwinStripes:
                for (int side = -1; side <= 1; side += 2)
                {
                    pen.RoundBox(side * 0.04f, -0.2f, 0.025f, 0.2f, 0.012f, a);
                    pen.RoundBox(side * 0.04f, 0.3f, 0.025f, 0.1f, 0.012f, a);
                }

                break;
            case BikePattern.Flames:
                for (int i = -1; i <= 1; i++)
                {
                    float x = i * 0.05f;
                    // Tongues start near the nose and trail backwards. The outer two end at -0.1
                    // and bend outwards by 0.015; the middle one ends at -0.15, as only i = 0 gets
                    // the extra 0.05.
                    pen.Triangle(new Vector2(x - 0.03f, -0.28f), new Vector2(x + 0.03f, -0.28f), new Vector2(x + i * 0.015f, -0.1f - (1 - Math.Abs(i)) * 0.05f), a);
                    pen.Circle(x, -0.28f, 0.03f, a);
                }

                break;
            case BikePattern.Checker:
                for (int row = 0; row < 3; row++)
                {
                    for (int col = -1; col <= 1; col++)
                    {
                        // The column starts at -1, and in C# -1 % 2 is -1, so the test is against
                        // 0 and not 1. The centre square of the first row gets the accent, then
                        // the two outer ones of the second.
                        Color sq = (row + col) % 2 == 0 ? a : Palette.White;
                        pen.Box(col * 0.04f, -0.26f + row * 0.04f, 0.04f, 0.04f, sq);
                    }
                }

                break;
            case BikePattern.Dots:
                pen.Circle(0f, -0.24f, 0.03f, a);
                pen.Circle(-0.055f, -0.17f, 0.02f, a);
                pen.Circle(0.055f, -0.17f, 0.02f, a);
                pen.Circle(0f, 0.3f, 0.025f, a);
                break;
        }
    }
}
