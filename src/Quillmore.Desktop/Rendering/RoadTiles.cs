using Raylib_cs;

namespace Quillmore.Desktop.Rendering;

/// <summary>
/// The road's surfaces as pixels, made once at the size a cell is shown and put in the atlas: the
/// plain tile is dark asphalt with grain and a joint along two edges (the joints make a grid that
/// streams past as the bike moves); the second tile kind is the same asphalt with a reflective road
/// stud in its middle; empty cells are grass. A few variants of each break up repetition.
/// </summary>
public static class RoadTiles
{
    public const int Variants = 4;
    public const int Plain = 0;
    public const int Studded = 1;
    public const int Grass = 2;
    public const int Kinds = 3;

    // Replicated edge texels around each tile, so filtering at a cell's border never reads a neighbour.
    public const int Apron = 2;

    private static readonly Color Asphalt = Palette.Hex(0x40444E);
    private static readonly Color AsphaltStudded = Palette.Hex(0x3C404A);
    private static readonly Color Joint = Palette.Hex(0x2C2F37);
    private static readonly Color StudBody = Palette.Hex(0xE8EAF0);
    private static readonly Color StudLens = Palette.Hex(0xFFC23A);
    private static readonly Color GrassGreen = Palette.Hex(0x4FA83E);

    /// <summary>Pixels of one tile, tileSize texels square plus the apron on every side.</summary>
    public static Color[] Make(int kind, int variant, int tileSize)
    {
        int full = tileSize + Apron * 2;
        var tile = new Color[tileSize * tileSize];
        var random = new Random(7919 * (kind + 1) + 104729 * (variant + 1));
        for (int y = 0; y < tileSize; y++)
        {
            for (int x = 0; x < tileSize; x++)
            {
                tile[y * tileSize + x] = kind == Grass ? GrassPixel(random, x, y, tileSize) : AsphaltPixel(random, kind, x, y, tileSize);
            }
        }

        if (kind == Studded)
        {
            Stud(tile, tileSize, variant);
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

    private static Color AsphaltPixel(Random random, int kind, int x, int y, int size)
    {
        Color baseColour = kind == Plain ? Asphalt : AsphaltStudded;
        float grain = (float)(random.NextDouble() - 0.5) * 0.14f;
        if (random.Next(40) == 0)
        {
            grain += 0.22f;
        }

        if (random.Next(55) == 0)
        {
            grain -= 0.2f;
        }

        // Soft blotches of wear that join up across cells (whole periods per tile).
        float wear = 0.05f * MathF.Sin(MathF.Tau * (x + 2f * y) / size) * MathF.Sin(MathF.Tau * (2f * x - y) / size);
        grain += wear;
        Color c = grain >= 0f ? Palette.Lighten(baseColour, grain) : Palette.Darken(baseColour, -grain);
        // A joint along the top and left edges: every cell has one on each axis, so they make a grid.
        int joint = Math.Max(1, size / 48);
        if (x < joint || y < joint)
        {
            c = Palette.Lerp(c, Joint, 0.8f);
        }
        else if (x < joint * 2 || y < joint * 2)
        {
            c = Palette.Lighten(c, 0.06f);
        }

        return c;
    }

    /// <summary>A small reflective stud: a white body with an amber lens, lit from the top left.</summary>
    private static void Stud(Color[] tile, int size, int variant)
    {
        float cx = size * 0.5f;
        float cy = size * 0.5f;
        float half = size * 0.1f;
        float halfY = size * 0.065f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - cx) / half;
                float dy = (y + 0.5f - cy) / halfY;
                float shadowX = (x + 0.5f - cx - size * 0.025f) / half;
                float shadowY = (y + 0.5f - cy - size * 0.03f) / halfY;
                Color c = tile[y * size + x];
                if (Rounded(shadowX, shadowY) <= 1f)
                {
                    c = Palette.Darken(c, 0.35f);
                }

                float d = Rounded(dx, dy);
                if (d <= 1f)
                {
                    c = Palette.Lerp(StudBody, c, Math.Clamp((d - 0.85f) / 0.15f, 0f, 1f));
                    bool lens = MathF.Abs(dx) < 0.62f && MathF.Abs(dy) < 0.42f;
                    if (lens)
                    {
                        c = variant % 2 == 0 ? StudLens : Palette.Hex(0xFFFFFF);
                        if (dx < -0.2f && dy < 0f)
                        {
                            c = Palette.Lighten(c, 0.5f);
                        }
                    }
                }

                tile[y * size + x] = c;
            }
        }
    }

    private static float Rounded(float x, float y) => MathF.Pow(MathF.Pow(MathF.Abs(x), 4f) + MathF.Pow(MathF.Abs(y), 4f), 0.25f);

    private static Color GrassPixel(Random random, int x, int y, int size)
    {
        float wave = 0.035f * MathF.Sin(MathF.Tau * (2f * x + y) / size) + 0.025f * MathF.Sin(MathF.Tau * 3f * y / size);
        float grain = (float)(random.NextDouble() - 0.5) * 0.12f + wave;
        if (random.Next(40) == 0)
        {
            grain -= 0.2f;
        }

        return grain >= 0f ? Palette.Lighten(GrassGreen, grain) : Palette.Darken(GrassGreen, -grain);
    }
}
