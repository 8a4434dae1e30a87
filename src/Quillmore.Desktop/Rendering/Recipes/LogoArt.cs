/*
 * Draws the title logo around the origin, sized by w and h. The full drawing lays slowly turning
 * rays first, then the badge: a tilted plate with its face, shine, chequers and name, and a level
 * ribbon over its lower edge. A still, round, white sunburst can be drawn on its own instead;
 * RayReach and RayColour then give the reach and colour that the turning rays work out for
 * themselves, so the two sets of numbers must change together.
 */
using System.Numerics;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>The title plate: a tilted badge with sun rays behind it and the game's name in bold.</summary>
public static class LogoArt
{
    private const string Title = "QUILLMORE";
    private const float Tilt = -4f;
    private const int Rays = 14;

    /// <summary>The logo's colours, which the game's icon wears too.</summary>
    public static readonly Raylib_cs.Color Plate = Palette.Hex(0x2B1B54);
    public static readonly Raylib_cs.Color Face = Palette.Hex(0xFF5A2D);
    public static readonly Raylib_cs.Color Shine = Palette.Fade(Palette.Hex(0xFFB04A), 0.75f);
    public static readonly Raylib_cs.Color Name = Palette.Hex(0xFFE14D);

    public static void Draw(Pen pen, float w, float h, float time)
    {
        Sunburst(pen, w, h, time);
        Badge(pen, w, h);
    }

    /// <summary>The rays alone, round (the frame squashes and turns them).</summary>
    public static void Sunburst(Pen pen, float w, float h)
    {
        float reach = MathF.Min(w, h) * 0.5f;
        for (int i = 0; i < Rays; i++)
        {
            float a = i * MathF.Tau / Rays;
            // Each ray fills 0.45 of its step: with 14 rays the step is about 25.7 degrees and a
            // ray about 11.6 wide.
            float half = MathF.PI / Rays * 0.45f;
            var tipA = new Vector2(MathF.Cos(a - half) * reach, MathF.Sin(a - half) * reach);
            var tipB = new Vector2(MathF.Cos(a + half) * reach, MathF.Sin(a + half) * reach);
            pen.Triangle(Vector2.Zero, tipA, tipB, Palette.White);
        }
    }

    /// <summary>How far the rays reach for a logo of w × h.</summary>
    public static float RayReach(float w, float h) => MathF.Max(w, h) * 0.44f;

    public static readonly Raylib_cs.Color RayColour = Palette.Fade(Palette.Hex(0xFFC928), 0.24f);

    /// <summary>Everything but the rays: the tilted plate with its name, and the ribbon.</summary>
    public static void Badge(Pen pen, float w, float h)
    {
        // The tilt covers everything up to the pop; the ribbon comes after it and so stays level.
        Pen.Push(0f, 0f, Tilt);
        float pw = w * 0.94f;
        float ph = h * 0.6f;
        float r = ph * 0.3f;
        pen.SoftShadow(0f, ph * 0.1f, pw, ph, r, ph * 0.18f, 0.4f);
        pen.RoundBox(0f, 0f, pw, ph, r, Plate);
        // Raised a little within the plate, the face leaves a border of 0.04ph above and 0.10ph
        // below, like a thick lower edge.
        pen.RoundBox(0f, -ph * 0.03f, pw - ph * 0.1f, ph * 0.86f, r * 0.85f, Face);
        pen.RoundBox(0f, -ph * 0.2f, pw - ph * 0.24f, ph * 0.36f, r * 0.6f, Shine);
        Checker(pen, pw, ph);
        TitleText(pen, pw, ph);
        Pen.Pop();
        Ribbon(pen, w, h);
    }

    private static void Sunburst(Pen pen, float w, float h, float time)
    {
        float reach = MathF.Max(w, h) * 0.44f;
        // Eight degrees for each unit of time; the rays being alike, the pattern repeats about
        // every 3.2 units.
        float spin = time * 8f;
        for (int i = 0; i < Rays; i++)
        {
            float a = (spin + i * 360f / Rays) * MathF.PI / 180f;
            float half = MathF.PI / Rays * 0.45f;
            // Only the height is scaled by 0.75, after the angle is turned, so the rays sweep
            // within a fixed, flattened oval.
            var tipA = new Vector2(MathF.Cos(a - half) * reach, MathF.Sin(a - half) * reach * 0.75f);
            var tipB = new Vector2(MathF.Cos(a + half) * reach, MathF.Sin(a + half) * reach * 0.75f);
            pen.Triangle(Vector2.Zero, tipA, tipB, Palette.Fade(Palette.Hex(0xFFC928), 0.24f));
        }
    }

    private static void Checker(Pen pen, float pw, float ph)
    {
        const int Squares = 6;
        float s = ph * 0.09f;
        // Steps from -1 to 1, so one strip is drawn at each end of the plate.
        for (int side = -1; side <= 1; side += 2)
        {
            float x0 = side * (pw / 2f - ph * 0.36f);
            for (int i = 0; i < Squares; i++)
            {
                for (int j = 0; j < 2; j++)
                {
                    bool dark = (i + j) % 2 == 0;
                    float x = x0 + (j - 0.5f) * s;
                    float y = (i - (Squares - 1) / 2f) * s;
                    pen.Box(x, y, s, s, dark ? Plate : Palette.White);
                }
            }
        }
    }

    private static void TitleText(Pen pen, float pw, float ph)
    {
        float size = ph * 0.44f;
        Vector2 extent = pen.Fonts.Measure(Title, size, true);
        // The strips end 0.45ph in from each side, so taking off 0.95ph leaves the name a sliver
        // of space beside them.
        float room = pw - ph * 0.95f;
        if (extent.X > room)
        {
            // Only ever shrinks the name: a width of 400 in a room of 300 turns size 40 into 30.
            size *= room / extent.X;
        }

        // The dark outlined copy goes first and 0.03ph lower, giving the bright name a rim and
        // some depth.
        pen.Text(Title, 0f, ph * 0.02f, size, Plate, outline: true);
        pen.Text(Title, 0f, -ph * 0.01f, size, Name);
    }

    private static void Ribbon(Pen pen, float w, float h)
    {
        float rw = w * 0.46f;
        float rh = h * 0.16f;
        // Spans 0.26h to 0.42h, across the plate's lower edge at about 0.3h.
        float y = h * 0.34f;
        pen.RoundBox(0f, y + rh * 0.12f, rw, rh, rh * 0.5f, Palette.Fade(Palette.Shadow, 1.4f));
        pen.RoundBox(0f, y, rw, rh, rh * 0.5f, Plate);
        pen.RoundBox(0f, y - rh * 0.04f, rw - rh * 0.2f, rh * 0.76f, rh * 0.38f, Palette.Hex(0x3AA8FF));
        for (int i = -1; i <= 1; i++)
        {
            // The middle star is about a quarter larger than its neighbours.
            float big = i == 0 ? 1.2f : 0.95f;
            pen.Star(i * rh * 0.95f, y - rh * 0.02f, rh * 0.36f * big, rh * 0.16f * big, 5, 0f, Name);
        }
    }
}
