using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.World.Road;

/// <summary>
/// The road's surfaces as pixels, each in two grains (the two tile kinds the road is laid with), so
/// neighbouring cells never repeat the same speckles: asphalt, slabs, setts, lawn and gravel, in the
/// cool, dusky tones of the menus, darker than anything that rides or lies on them.
/// </summary>
public static class SurfacePainter
{
    public const int Grains = 2;

    public static readonly Color Asphalt = Palette.Hex(0x33363F);
    private static readonly Color CarParkAsphalt = Palette.Hex(0x3E414A);
    private static readonly Color Slab = Palette.Hex(0x6B6F79);
    private static readonly Color SlabJoint = Palette.Hex(0x4E525B);
    private static readonly Color Sett = Palette.Hex(0x7E7466);
    private static readonly Color SettJoint = Palette.Hex(0x575047);
    private static readonly Color Grass = Palette.Hex(0x3A6537);
    private static readonly Color Stones = Palette.Hex(0x7C7468);

    public static void Paint(PixelPainter p, RoadSurface surface, int grain)
    {
        var random = new Random(9173 * ((int)surface + 1) + 31 * grain);
        int n = p.Size;
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                p.Set(x, y, Pixel(surface, random, x / (float)n, y / (float)n));
            }
        }

        switch (surface)
        {
            case RoadSurface.Pavement:
                Slabs(p, random);
                break;
            case RoadSurface.Square:
                Setts(p, random);
                break;
        }
    }

    private static Color Pixel(RoadSurface surface, Random random, float u, float v)
    {
        float noise = (float)(random.NextDouble() - 0.5);
        // Soft wear that joins up across cells (whole periods per cell).
        float wear = 0.03f * MathF.Sin(MathF.Tau * (u + 2f * v)) * MathF.Sin(MathF.Tau * (2f * u - v));
        switch (surface)
        {
            case RoadSurface.Street:
            case RoadSurface.CarPark:
                float grain = noise * (surface == RoadSurface.Street ? 0.13f : 0.08f) + wear;
                grain += random.Next(40) == 0 ? 0.22f : 0f;
                return Shade(surface == RoadSurface.Street ? Asphalt : CarParkAsphalt, grain);
            case RoadSurface.Lawn:
                // Blades: streaks that run north-south, lighter at their tips.
                float blade = MathF.Sin(u * 61f + MathF.Sin(v * 7f) * 2f) * 0.06f;
                return Shade(Grass, noise * 0.16f + blade + wear);
            case RoadSurface.Gravel:
                return Shade(Stones, noise * 0.22f + (random.Next(12) == 0 ? -0.2f : 0f));
            case RoadSurface.Pavement:
                return Shade(Slab, noise * 0.06f + wear);
            default:
                return Shade(Sett, noise * 0.07f + wear);
        }
    }

    /// <summary>Four slabs to a cell, each a hair different in tone, with the joints between them.</summary>
    private static void Slabs(PixelPainter p, Random random)
    {
        for (int i = 0; i < 4; i++)
        {
            float cx = 0.25f + 0.5f * (i % 2);
            float cy = 0.25f + 0.5f * (i / 2);
            float tone = (float)(random.NextDouble() - 0.5) * 0.08f;
            p.Box(cx, cy, 0.5f, 0.5f, Palette.Fade(tone >= 0f ? Palette.White : Palette.Bars, MathF.Abs(tone)));
        }

        Joints(p, 2, 2, SlabJoint, offset: false);
    }

    /// <summary>Small setts in rows, each row set half a sett along from the one before.</summary>
    private static void Setts(PixelPainter p, Random random)
    {
        const int Rows = 4;
        for (int row = 0; row < Rows; row++)
        {
            for (int col = -1; col < Rows; col++)
            {
                float cx = (col + 0.5f + (row % 2) * 0.5f) / Rows;
                float tone = (float)(random.NextDouble() - 0.5) * 0.14f;
                p.Box(cx, (row + 0.5f) / Rows, 1f / Rows, 1f / Rows, Palette.Fade(tone >= 0f ? Palette.White : Palette.Bars, MathF.Abs(tone)));
            }
        }

        Joints(p, Rows, Rows, SettJoint, offset: true);
    }

    private static void Joints(PixelPainter p, int across, int down, Color joint, bool offset)
    {
        float width = MathF.Max(p.Pixel * 1.2f, 0.025f);
        for (int row = 0; row <= down; row++)
        {
            p.Box(0.5f, row / (float)down, 1f, width, joint);
        }

        for (int row = 0; row < down; row++)
        {
            float shift = offset && row % 2 == 1 ? 0.5f / across : 0f;
            for (int col = 0; col <= across; col++)
            {
                p.Box(col / (float)across + shift, (row + 0.5f) / down, width, 1f / down, joint);
            }
        }
    }

    private static Color Shade(Color c, float amount) => amount >= 0f ? Palette.Lighten(c, amount) : Palette.Darken(c, -amount);
}
