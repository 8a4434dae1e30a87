using Quillmore.Engine.Tiles;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering;

/// <summary>Draws the visible cells of the tile map in world units: asphalt, grass, and kerbs where they meet.</summary>
public sealed class RoadPainter : IDisposable
{
    private const float KerbWidth = 0.16f;
    private const float KerbStripe = 0.5f;
    private const byte FirstAsphalt = 1;
    private static readonly Color KerbRed = Palette.Hex(0xE8323C);
    private static readonly Color KerbWhite = Palette.Hex(0xF4F4F4);
    private static readonly Color VergeShade = new(0, 0, 0, 60);
    private readonly TileAtlas _atlas = new();

    /// <summary>Draws cells covering the world rectangle [left, right] × [bottom, top].</summary>
    public void Draw(Pen pen, TileMap map, float left, float bottom, float right, float top)
    {
        int x0 = (int)MathF.Floor(left) - 1;
        int x1 = (int)MathF.Floor(right) + 1;
        int y0 = (int)MathF.Floor(bottom) - 1;
        int y1 = (int)MathF.Floor(top) + 1;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                DrawCell(map.GetTile(x, y), x, y);
            }
        }

        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (map.HasTile(x, y))
                {
                    Kerbs(pen, map, x, y);
                }
            }
        }
    }

    public void Dispose() => _atlas.Dispose();

    private void DrawCell(byte tile, int x, int y)
    {
        int kind = tile == 0 ? TileAtlas.Grass : tile == FirstAsphalt ? TileAtlas.AsphaltLight : TileAtlas.AsphaltDark;
        Raylib.DrawTexturePro(_atlas.Texture, TileAtlas.Source(kind), new Rectangle(x, y, 1f, 1f), System.Numerics.Vector2.Zero, 0f, Palette.White);
    }

    private static void Kerbs(Pen pen, TileMap map, int x, int y)
    {
        if (!map.HasTile(x - 1, y))
        {
            VerticalKerb(pen, x - KerbWidth / 2f, y, -1f);
        }

        if (!map.HasTile(x + 1, y))
        {
            VerticalKerb(pen, x + 1f + KerbWidth / 2f, y, 1f);
        }

        if (!map.HasTile(x, y - 1))
        {
            HorizontalKerb(pen, x, y - KerbWidth / 2f);
        }

        if (!map.HasTile(x, y + 1))
        {
            HorizontalKerb(pen, x, y + 1f + KerbWidth / 2f);
        }
    }

    // Kerbs sit on the verge just outside the road, striped every half unit along the world.
    private static void VerticalKerb(Pen pen, float cx, int y, float outward)
    {
        pen.Box(cx + outward * KerbWidth * 0.75f, y + 0.5f, KerbWidth * 0.5f, 1f, VergeShade);
        for (int i = 0; i < 2; i++)
        {
            bool red = (y * 2 + i) % 2 == 0;
            pen.Box(cx, y + (i + 0.5f) * KerbStripe, KerbWidth, KerbStripe, red ? KerbRed : KerbWhite);
        }
    }

    private static void HorizontalKerb(Pen pen, int x, float cy)
    {
        for (int i = 0; i < 2; i++)
        {
            bool red = (x * 2 + i) % 2 == 0;
            pen.Box(x + (i + 0.5f) * KerbStripe, cy, KerbStripe, KerbWidth, red ? KerbRed : KerbWhite);
        }
    }
}
