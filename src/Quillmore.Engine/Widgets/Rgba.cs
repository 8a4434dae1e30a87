/*
 * Holds a colour as four bytes compared by value, built from channels or a packed number, with
 * alpha also readable and settable as a fraction.
 */
namespace Quillmore.Engine.Widgets;

/// <summary>A colour with alpha, 0..255 per channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>The same colour with alpha 0..1.</summary>
    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };

    public float Alpha => A / 255f;

    /// <summary>
    /// Red sits in bits 16 to 23, green in 8 to 15, blue lowest: 0xFF8000 gives 255, 128, 0.
    /// </summary>
    public static Rgba Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);
}
