using Raylib_cs;

namespace Quillmore.Desktop.Rendering;

/// <summary>
/// The road's surfaces, generated once into one texture so a whole screen of cells is a single batch:
/// two asphalt tones with grain and a soft bevel, and grass for empty cells.
/// </summary>
public sealed unsafe class TileAtlas : IDisposable
{
    public const int AsphaltLight = 0;
    public const int AsphaltDark = 1;
    public const int Grass = 2;
    private const int Tile = 128;
    private const int Pad = 2;
    private const int Cell = Tile + Pad * 2;
    private const int Kinds = 3;
    private const int Bevel = 3;
    private readonly Texture2D _texture;

    public TileAtlas()
    {
        var pixels = new Color[Cell * Kinds * Cell];
        for (int kind = 0; kind < Kinds; kind++)
        {
            Fill(pixels, kind);
        }

        fixed (Color* data = pixels)
        {
            var image = new Image { Data = data, Width = Cell * Kinds, Height = Cell, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
    }

    public Texture2D Texture => _texture;

    public static Rectangle Source(int kind) => new(kind * Cell + Pad, Pad, Tile, Tile);

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private static void Fill(Color[] pixels, int kind)
    {
        var random = new Random(1234 + kind);
        var tile = new Color[Tile * Tile];
        for (int y = 0; y < Tile; y++)
        {
            for (int x = 0; x < Tile; x++)
            {
                tile[y * Tile + x] = kind == Grass ? GrassPixel(random, x, y) : AsphaltPixel(random, kind, x, y);
            }
        }

        for (int y = 0; y < Cell; y++)
        {
            for (int x = 0; x < Cell; x++)
            {
                int sx = Math.Clamp(x - Pad, 0, Tile - 1);
                int sy = Math.Clamp(y - Pad, 0, Tile - 1);
                pixels[y * Cell * Kinds + kind * Cell + x] = tile[sy * Tile + sx];
            }
        }
    }

    private static Color AsphaltPixel(Random random, int kind, int x, int y)
    {
        Color baseColour = kind == AsphaltLight ? Palette.Hex(0x565C6B) : Palette.Hex(0x474C59);
        float grain = (float)(random.NextDouble() - 0.5) * 0.09f;
        if (random.Next(60) == 0)
        {
            grain += 0.12f;
        }

        if (random.Next(90) == 0)
        {
            grain -= 0.12f;
        }

        // Row 0 lands at the bottom of a cell on screen (the world's y points up), so the lit edge is the last rows.
        if (y >= Tile - Bevel || x < Bevel)
        {
            grain += 0.07f;
        }
        else if (y < Bevel || x >= Tile - Bevel)
        {
            grain -= 0.07f;
        }

        return grain >= 0f ? Palette.Lighten(baseColour, grain) : Palette.Darken(baseColour, -grain);
    }

    private static Color GrassPixel(Random random, int x, int y)
    {
        Color baseColour = Palette.Hex(0x58B845);
        // Whole periods across the tile, so neighbouring cells join without a seam.
        float wave = 0.035f * MathF.Sin(MathF.Tau * (2f * x + y) / Tile) + 0.025f * MathF.Sin(MathF.Tau * 3f * y / Tile);
        float grain = (float)(random.NextDouble() - 0.5) * 0.12f + wave;
        if (random.Next(40) == 0)
        {
            grain -= 0.2f;
        }

        if (random.Next(70) == 0)
        {
            grain += 0.2f;
        }

        return grain >= 0f ? Palette.Lighten(baseColour, grain) : Palette.Darken(baseColour, -grain);
    }
}
