using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Icon;

/// <summary>
/// Turns the icon painted large, with premultiplied alpha, into its final size with plain alpha:
/// each pixel is the mean of a square of painted ones, so edges come out smooth, and colour is
/// averaged before it is divided by coverage, so a half-covered edge keeps its colour instead of
/// darkening towards the transparent black around it.
/// </summary>
public static class IconPixels
{
    /// <param name="painted">Premultiplied pixels, rows top to bottom, <paramref name="side"/> × <paramref name="factor"/> square.</param>
    /// <param name="side">The final side in pixels.</param>
    /// <param name="factor">How many painted pixels make one final pixel, along each axis.</param>
    public static Color[] Shrink(ReadOnlySpan<Color> painted, int side, int factor)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(side, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(factor, 1);
        int big = side * factor;
        if (painted.Length != big * big)
        {
            throw new ArgumentException($"expected {big} x {big} pixels, got {painted.Length}", nameof(painted));
        }

        var result = new Color[side * side];
        int count = factor * factor;
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < factor; dy++)
                {
                    ReadOnlySpan<Color> row = painted.Slice(((y * factor) + dy) * big + x * factor, factor);
                    foreach (Color c in row)
                    {
                        r += c.R;
                        g += c.G;
                        b += c.B;
                        a += c.A;
                    }
                }

                result[y * side + x] = a == 0 ? default : new Color(Straight(r, a), Straight(g, a), Straight(b, a), (byte)((a + count / 2) / count));
            }
        }

        return result;
    }

    // A premultiplied channel sum over the alpha sum: the colour the covered part had.
    private static byte Straight(int channel, int alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
}
