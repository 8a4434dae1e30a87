using System.Numerics;
using Quillmore.Engine.Tiles;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering;

/// <summary>
/// Draws the visible cells of the tile map: the plain road tile as jointed asphalt, the second kind
/// with a road stud, grass where there is no road, and kerbs where road meets grass. The tiles are
/// made once as pixels in the atlas, so a screen of cells is one run of quads in the frame's batch.
/// </summary>
public sealed class RoadPainter
{
    private const float KerbWidth = 0.16f;
    private const byte FirstRoadTile = 1;
    private static readonly Color KerbRed = Palette.Hex(0xE8323C);
    private static readonly Color KerbWhite = Palette.Hex(0xF4F4F4);
    private readonly AtlasRegion[] _tiles = new AtlasRegion[RoadTiles.Kinds * RoadTiles.Variants];
    private int _generation = -1;
    private int _tileSize;

    /// <summary>Puts the tiles in the atlas at <paramref name="texelsPerUnit"/>, when they are not there yet.</summary>
    public void Prepare(PictureAtlas atlas, float texelsPerUnit)
    {
        int size = Math.Max(8, (int)MathF.Ceiling(texelsPerUnit));
        if (_generation == atlas.Generation && _tileSize == size)
        {
            return;
        }

        _tileSize = size;
        _generation = atlas.Generation;
        int full = size + RoadTiles.Apron * 2;
        for (int kind = 0; kind < RoadTiles.Kinds; kind++)
        {
            for (int variant = 0; variant < RoadTiles.Variants; variant++)
            {
                _tiles[kind * RoadTiles.Variants + variant] = atlas.Upload(full, full, RoadTiles.Make(kind, variant, size));
            }
        }
    }

    /// <summary>Draws cells covering the world rectangle [left, right] × [bottom, top].</summary>
    public void Draw(QuadBatch batch, Pictures pictures, in Affine world, TileMap map, float left, float bottom, float right, float top, Color shade)
    {
        int x0 = (int)MathF.Floor(left);
        int x1 = (int)MathF.Floor(right);
        int y0 = (int)MathF.Floor(bottom);
        int y1 = (int)MathF.Floor(top);
        float apron = RoadTiles.Apron / (float)(_tileSize + RoadTiles.Apron * 2);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                byte tile = map.GetTile(x, y);
                int kind = tile == 0 ? RoadTiles.Grass : tile == FirstRoadTile ? RoadTiles.Plain : RoadTiles.Studded;
                AtlasRegion r = _tiles[kind * RoadTiles.Variants + Variant(x, y)];
                float du = (r.U1 - r.U0) * apron;
                float dv = (r.V1 - r.V0) * apron;
                // The tile's top row is the cell's top edge (world y grows upwards).
                batch.Quad(world.Apply(x, y + 1), world.Apply(x, y), world.Apply(x + 1, y), world.Apply(x + 1, y + 1),
                    r.U0 + du, r.V0 + dv, r.U1 - du, r.V1 - dv, shade);
            }
        }

        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (map.HasTile(x, y))
                {
                    Kerbs(pictures, world, map, x, y, shade);
                }
            }
        }
    }

    private static int Variant(int x, int y)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        h ^= h >> 13;
        return (int)(h % RoadTiles.Variants);
    }

    private static void Kerbs(Pictures pictures, in Affine world, TileMap map, int x, int y, Color shade)
    {
        if (!map.HasTile(x - 1, y))
        {
            Kerb(pictures, world, x - KerbWidth / 2f, y + 0.5f, KerbWidth, 1f, y, shade, true);
        }

        if (!map.HasTile(x + 1, y))
        {
            Kerb(pictures, world, x + 1f + KerbWidth / 2f, y + 0.5f, KerbWidth, 1f, y, shade, true);
        }

        if (!map.HasTile(x, y - 1))
        {
            Kerb(pictures, world, x + 0.5f, y - KerbWidth / 2f, 1f, KerbWidth, x, shade, false);
        }

        if (!map.HasTile(x, y + 1))
        {
            Kerb(pictures, world, x + 0.5f, y + 1f + KerbWidth / 2f, 1f, KerbWidth, x, shade, false);
        }
    }

    // Kerbs sit on the verge just outside the road, striped every half unit along the world.
    private static void Kerb(Pictures pictures, in Affine world, float cx, float cy, float w, float h, int along, Color shade, bool upright)
    {
        for (int i = 0; i < 2; i++)
        {
            bool red = (along * 2 + i) % 2 == 0;
            float offset = (i - 0.5f) * 0.5f;
            Vector2 at = upright ? new Vector2(cx, cy + offset) : new Vector2(cx + offset, cy);
            Affine m = world.Translate(at.X, at.Y);
            pictures.Flat(m, upright ? w : 0.5f, upright ? 0.5f : h, Palette.Multiply(red ? KerbRed : KerbWhite, shade));
        }
    }
}
