/*
 * Makes the raylib colours the painters use, from fixed swatches, conversions and arithmetic that
 * returns new values. Pen multiplies each ink by its current tint here, then passes it through
 * Grey when it is greyed, so a change to either step shows across its shapes and text.
 */
using Quillmore.Engine.Widgets;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>Colour arithmetic shared by the painters.</summary>
public static class Palette
{
    public static readonly Color Bars = new(12, 14, 22, 255);
    public static readonly Color Outline = new(34, 28, 46, 255);
    public static readonly Color Shadow = new(0, 0, 0, 70);
    public static readonly Color White = new(255, 255, 255, 255);
    public static readonly Color Gold = new(255, 196, 40, 255);
    public static readonly Color GoldLight = new(255, 232, 120, 255);
    public static readonly Color GoldDark = new(196, 120, 16, 255);
    public static readonly Color Red = new(238, 58, 64, 255);
    public static readonly Color RedDark = new(150, 24, 40, 255);
    public static readonly Color Blue = new(52, 150, 255, 255);
    public static readonly Color BlueDark = new(24, 76, 180, 255);
    public static readonly Color Cyan = new(90, 220, 255, 255);
    public static readonly Color Tyre = new(36, 36, 42, 255);
    public static readonly Color Skin = new(246, 196, 150, 255);

    /// <summary>
    /// The casts keep one byte each and drop the top eight bits, so alpha comes from the second
    /// argument alone: 0x5A5F73 gives 90, 95, 115, 255.
    /// </summary>
    public static Color Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static Color From(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Scales the alpha already there, so fades compound: Shadow's 70 at 0.5 becomes 35.
    /// </summary>
    public static Color Fade(Color c, float alpha) => new(c.R, c.G, c.B, ToByte(c.A * alpha));

    /// <summary>Moves a colour towards black (amount 0..1).</summary>
    public static Color Darken(Color c, float amount) =>
        new(ToByte(c.R * (1f - amount)), ToByte(c.G * (1f - amount)), ToByte(c.B * (1f - amount)), c.A);

    /// <summary>Moves a colour towards white (amount 0..1).</summary>
    public static Color Lighten(Color c, float amount) =>
        new(ToByte(c.R + (255 - c.R) * amount), ToByte(c.G + (255 - c.G) * amount), ToByte(c.B + (255 - c.B) * amount), c.A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(ToByte(a.R + (b.R - a.R) * t), ToByte(a.G + (b.G - a.G) * t), ToByte(a.B + (b.B - a.B) * t), ToByte(a.A + (b.A - a.A) * t));

    /// <summary>
    /// White is the neutral tint, as v * 255 / 255 is v. Other products round down: 128 by 128
    /// gives 64.
    /// </summary>
    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>The colour's brightness as a grey, a little lifted so disabled controls stay readable.</summary>
    public static Color Grey(Color c)
    {
        const float Lift = 0.25f;
        float lum = (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) / 255f;
        // Squeezes brightness into a narrower band: black comes out near 38 and white near 230.
        byte v = ToByte((lum * (1f - Lift) + Lift * 0.6f) * 255f);
        return new Color(v, v, v, c.A);
    }

    /// <summary>
    /// Clamping before the cast stops an overshoot, such as Lerp with t above 1, from wrapping
    /// round to a wrong shade.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
