using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// The road's surfaces as pixels, made once at the size a cell is shown: the plain tile is dark
/// asphalt with grain; the second tile kind, which the road laying puts where plain tiles meet at a
/// corner, is a lighter, finer-grained patch, so the two read apart without shouting. Variants carry
/// the lane grid's dashes along a cell's left edge, its bottom edge, or both; a dashed grid every few
/// cells streams past as the bike rides and shows its speed and heading.
/// </summary>
public static class RoadTiles
{
    /// <summary>Variants per kind: bit 0 a dash along the left edge, bit 1 one along the bottom edge.</summary>
    public const int Variants = 4;
    public const int Plain = 0;
    public const int Patched = 1;
    public const int Kinds = 2;

    /// <summary>Lane lines run along every this many cells, both ways.</summary>
    public const int LaneEvery = 4;

    // Replicated edge texels around each tile, so filtering at a cell's border never reads a neighbour.
    public const int Apron = 2;

    public static readonly Color Asphalt = Palette.Hex(0x3D414B);
    private static readonly Color Patch = Palette.Hex(0x474B55);
    private static readonly Color Paint = Palette.Hex(0xE9ECF2);

    /// <summary>Pixels of one tile, tileSize texels square plus the apron on every side; rows from the tile's top.</summary>
    public static Color[] Make(int kind, int variant, int tileSize)
    {
        int full = tileSize + Apron * 2;
        var tile = new Color[tileSize * tileSize];
        var random = new Random(7919 * (kind + 1) + 104729 * (variant + 1));
        for (int y = 0; y < tileSize; y++)
        {
            for (int x = 0; x < tileSize; x++)
            {
                tile[y * tileSize + x] = Lanes(SurfacePixel(random, kind, x, y, tileSize), random, variant, x, y, tileSize);
            }
        }

        var pixels = new Color[full * full];
        for (int y = 0; y < full; y++)
        {
            for (int x = 0; x < full; x++)
            {
                int sx = Math.Clamp(x - Apron, 0, tileSize - 1);
                int sy = Math.Clamp(y - Apron, 0, tileSize - 1);
                pixels[y * full + x] = tile[sy * tileSize + sx];
            }
        }

        return pixels;
    }

    private static Color SurfacePixel(Random random, int kind, int x, int y, int size)
    {
        bool patch = kind == Patched;
        Color baseColour = patch ? Patch : Asphalt;
        float grain = (float)(random.NextDouble() - 0.5) * (patch ? 0.07f : 0.12f);
        if (random.Next(patch ? 90 : 45) == 0)
        {
            grain += 0.18f;
        }

        if (random.Next(60) == 0)
        {
            grain -= 0.16f;
        }

        // Soft wear that joins up across cells (whole periods per tile).
        grain += 0.035f * MathF.Sin(MathF.Tau * (x + 2f * y) / size) * MathF.Sin(MathF.Tau * (2f * x - y) / size);
        if (patch)
        {
            // A patch's edge is a little darker, where it was sealed.
            int edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
            if (edge < Math.Max(1, size / 40))
            {
                grain -= 0.08f;
            }
        }

        return grain >= 0f ? Palette.Lighten(baseColour, grain) : Palette.Darken(baseColour, -grain);
    }

    /// <summary>Painted dashes along the left edge (bit 0) and bottom edge (bit 1), worn in places.</summary>
    private static Color Lanes(Color c, Random random, int variant, int x, int y, int size)
    {
        float width = size * 0.07f;
        float from = size * 0.18f;
        float to = size * 0.82f;
        bool left = (variant & 1) != 0 && x < width && y >= from && y < to;
        bool bottom = (variant & 2) != 0 && y >= size - width && x >= from && x < to;
        if (!left && !bottom)
        {
            return c;
        }

        float wear = (float)random.NextDouble();
        return Palette.Lerp(c, Paint, wear < 0.12f ? 0.35f : 0.78f);
    }
}
