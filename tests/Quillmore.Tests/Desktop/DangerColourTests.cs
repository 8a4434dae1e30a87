/*
 * Measures how far the colours of ThreatPalette stand apart for a given colour vision. Each case
 * pairs a palette with the name of a vision; Simulation turns that name into a 3 × 3 matrix, and
 * Difference puts both colours through Seen and Lab before taking the straight-line distance
 * between the two results. Two tests demand a minimum distance for the danger and drifter colours,
 * and a third demands that the normal palette's danger colour falls short for red-green visions.
 */
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Game.Settings;
using Raylib_cs;

namespace Quillmore.Tests.Desktop;

/// <summary>
/// The danger colour of each colour-vision palette, seen as a player with that colour vision sees it
/// (the full-strength simulation of Machado, Oliveira and Fernandes, 2009, in linear RGB), stays apart
/// from every colour that is not danger, by a CIE76 difference of at least <see cref="Apart"/>; the
/// drifter's colour, a second danger backed by its own shape, by at least <see cref="TellApart"/> from
/// those and from the chaser's.
/// </summary>
public sealed class DangerColourTests
{
    /// <summary>
    /// Both limits are distances in Lab, where black and white lie 100 apart.
    /// </summary>
    private const double Apart = 50;
    private const double TellApart = 30;

    /// <summary>
    /// Each row gives one output channel from linear red, green and blue. A row adds up to 1 within
    /// rounding, so greys and white pass through unchanged and only hues move.
    /// </summary>
    private static readonly double[,] Protanopia = { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } };
    private static readonly double[,] Deuteranopia = { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } };
    private static readonly double[,] Tritanopia = { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } };
    private static readonly double[,] Typical = { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } };

    /// <summary>
    /// The red-green palette is listed twice because one set of colours has to serve both
    /// protanopia and deuteranopia.
    /// </summary>
    public static TheoryData<ColourVision, string> Cases => new()
    {
        { ColourVision.Off, "typical" },
        { ColourVision.RedGreen, "protanopia" },
        { ColourVision.RedGreen, "deuteranopia" },
        { ColourVision.BlueYellow, "tritanopia" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_palettes_danger_stands_apart_from_everything_else_for_its_colour_vision(ColourVision palette, string vision)
    {
        Color danger = ThreatPalette.For(palette).Danger;
        foreach (Color other in ThreatPalette.NotDanger)
        {
            double difference = Difference(danger, other, Simulation(vision));
            Assert.True(difference >= Apart, $"{vision}: danger {danger} and {other} differ by {difference:0}");
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_drifter_keeps_apart_from_the_chaser_and_from_everything_that_is_not_danger(ColourVision palette, string vision)
    {
        ThreatPalette threats = ThreatPalette.For(palette);
        foreach (Color other in ThreatPalette.NotDanger.Append(threats.Chaser))
        {
            double difference = Difference(threats.Drifter, other, Simulation(vision));
            Assert.True(difference >= TellApart, $"{vision}: the drifter's {threats.Drifter} and {other} differ by {difference:0}");
        }
    }

    [Theory]
    [InlineData("protanopia")]
    [InlineData("deuteranopia")]
    public void The_usual_red_would_run_into_the_greens_for_red_green_colour_vision(string vision)
    {
        // The closest of the other colours decides, and here the test passes only if it is too
        // close: that is what justifies a separate red-green palette.
        double least = ThreatPalette.NotDanger.Min(other => Difference(ThreatPalette.Normal.Danger, other, Simulation(vision)));
        Assert.True(least < Apart, $"{vision}: the usual red stands {least:0} apart, the palette is there for nothing");
    }

    /// <summary>
    /// A name without an arm of its own gets the identity matrix, so a new vision in Cases needs an
    /// arm here too.
    /// </summary>
    private static double[,] Simulation(string vision) => vision switch
    {
        "protanopia" => Protanopia,
        "deuteranopia" => Deuteranopia,
        "tritanopia" => Tritanopia,
        _ => Typical,
    };

    private static double Difference(Color a, Color b, double[,] seen)
    {
        (double l1, double a1, double b1) = Lab(Seen(a, seen));
        (double l2, double a2, double b2) = Lab(Seen(b, seen));
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    private static double[] Seen(Color c, double[,] m)
    {
        double[] linear = [Linear(c.R), Linear(c.G), Linear(c.B)];
        // The matrices can leave the displayable range: under protanopia pure green gives a red of
        // 1.052583 and pure blue one of -0.204868, which are clamped to 1 and 0.
        return [.. Enumerable.Range(0, 3).Select(i => Math.Clamp(m[i, 0] * linear[0] + m[i, 1] * linear[1] + m[i, 2] * linear[2], 0, 1))];
    }

    /// <summary>
    /// Undoes the sRGB curve, since the matrices and the Lab weights apply to linear light: 255
    /// gives 1, and 10 (0.039) takes the straight part and gives about 0.003.
    /// </summary>
    private static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static (double L, double A, double B) Lab(double[] rgb)
    {
        // Dividing by the white point brings x, y and z to about 1 for white, so white comes out
        // at L = 100 with a and b near 0.
        double x = (0.4124 * rgb[0] + 0.3576 * rgb[1] + 0.1805 * rgb[2]) / 0.95047;
        double y = 0.2126 * rgb[0] + 0.7152 * rgb[1] + 0.0722 * rgb[2];
        double z = (0.0193 * rgb[0] + 0.1192 * rgb[1] + 0.9505 * rgb[2]) / 1.08883;
        // Near black a straight line replaces the cube root; F(0) is 16/116, which makes L exactly
        // 0 for black.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
