using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Tiles;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.World.Road;

/// <summary>
/// Draws the road as the city of <see cref="CityPlan"/>: each cell its surface, in the grain of its tile
/// kind, with its decals over it. Surfaces and decals are made once as pixels at the size a cell is
/// shown; cells are painted from them into a wrap-around texture, one slot per cell (a cell's slot is
/// its position modulo the texture's size in cells), and only cells new to their slot are painted
/// again. The whole view is then one quad whose texture coordinates run past the edge, the texture
/// repeating. A screen of small quads costs a software rasteriser several times what one large quad does.
/// </summary>
public sealed class RoadPainter : IDisposable
{
    // Enough rows for the farthest zoom (24 units) with room for a shake; columns follow the window's shape.
    private const int SlotsDown = 32;
    private const int MinSlotsAcross = 16;
    private const float FarthestViewHeight = 24f;

    // The ring's texture stays within what every GL driver takes; a very wide window paints coarser cells.
    private const int MaxRingTexels = 8192;
    private const byte FirstRoadTile = 1;

    // Replicated edge texels around each still, so filtering at a cell's border never reads a neighbour.
    private const int Apron = 2;
    private const int Turns = 4;
    private const float RubberAlpha = 0.3f;
    private static readonly Color Rubber = new(8, 8, 12, 255);
    private static readonly int Surfaces = Enum.GetValues<RoadSurface>().Length;
    private static readonly int Decals = Enum.GetValues<RoadDecal>().Length;
    private readonly AtlasRegion[] _surfaces = new AtlasRegion[Surfaces * SurfacePainter.Grains];
    private readonly AtlasRegion[] _decals = new AtlasRegion[Decals * Turns];
    private int _slotsAcross = MinSlotsAcross;
    private long[] _slotCell = new long[MinSlotsAcross * SlotsDown];
    private int[] _slotLook = new int[MinSlotsAcross * SlotsDown];
    private RenderTexture2D _ring;
    private bool _hasRing;
    private int _generation = -1;
    private int _tileSize;
    private int _clearCount = -1;
    private int _sampleX;
    private int _sampleY;
    private byte _sampleTile = FirstRoadTile;

    /// <summary>Cells painted into the ring during the last frame.</summary>
    public int PaintedCells { get; private set; }

    private Task<(Color[][] Surfaces, Color[][] Decals)>? _making;
    private int _makingSize;

    /// <summary>Starts making the tiles' pixels on a worker thread, ahead of <see cref="Prepare"/>.</summary>
    public void Foresee(float texelsPerUnit) => StartMaking(TileSize(texelsPerUnit));

    private void StartMaking(int size)
    {
        if (_making is not null && _makingSize == size)
        {
            return;
        }

        _makingSize = size;
        _making = Task.Run(() => MakeAll(size));
    }

    private static int TileSize(float texelsPerUnit) => Math.Max(8, (int)MathF.Ceiling(texelsPerUnit));

    /// <summary>Every surface in each grain, and every decal at each quarter turn, as the atlas takes them.</summary>
    private static (Color[][] Surfaces, Color[][] Decals) MakeAll(int size)
    {
        var surfaces = new Color[Surfaces * SurfacePainter.Grains][];
        for (int surface = 0; surface < Surfaces; surface++)
        {
            for (int grain = 0; grain < SurfacePainter.Grains; grain++)
            {
                var painter = new PixelPainter(size);
                SurfacePainter.Paint(painter, (RoadSurface)surface, grain);
                surfaces[surface * SurfacePainter.Grains + grain] = painter.ToColors(Apron);
            }
        }

        var decals = new Color[Decals * Turns][];
        for (int decal = 0; decal < Decals; decal++)
        {
            var painter = new PixelPainter(size);
            DecalPainter.Paint(painter, (RoadDecal)decal);
            Color[] facing = painter.ToColors(Apron);
            for (int turns = 0; turns < Turns; turns++)
            {
                decals[decal * Turns + turns] = facing;
                facing = QuarterClockwise(facing, size + Apron * 2);
            }
        }

        return (surfaces, decals);
    }

    /// <summary>A square picture turned a quarter clockwise: what faced north faces east.</summary>
    private static Color[] QuarterClockwise(Color[] pixels, int side)
    {
        var turned = new Color[pixels.Length];
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                turned[y * side + (side - 1 - x)] = pixels[x * side + y];
            }
        }

        return turned;
    }

    /// <summary>
    /// Puts the tiles in the atlas at <paramref name="texelsPerUnit"/>, when they are not there yet, and
    /// makes the ring wide enough for a view of this <paramref name="aspect"/> (width over height).
    /// </summary>
    public void Prepare(PictureAtlas atlas, float texelsPerUnit, float aspect)
    {
        int across = Math.Max(MinSlotsAcross, (int)MathF.Ceiling(FarthestViewHeight * aspect) + 4);
        int size = Math.Min(TileSize(texelsPerUnit), MaxRingTexels / Math.Max(across, SlotsDown));
        if (_generation == atlas.Generation && _tileSize == size && across <= _slotsAcross)
        {
            return;
        }

        if (_generation != atlas.Generation)
        {
            // A cleared page holds none of the old stills.
            Array.Clear(_surfaces);
            Array.Clear(_decals);
        }

        _generation = atlas.Generation;
        if (_tileSize != size || !_hasRing || across > _slotsAcross)
        {
            if (_hasRing)
            {
                Raylib.UnloadRenderTexture(_ring);
            }

            _slotsAcross = Math.Max(_slotsAcross, across);
            _slotCell = new long[_slotsAcross * SlotsDown];
            _slotLook = new int[_slotsAcross * SlotsDown];
            _ring = ColourTarget.Load(_slotsAcross * size, SlotsDown * size);
            Raylib.SetTextureFilter(_ring.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_ring.Texture, TextureWrap.Repeat);
            _hasRing = true;
        }

        _tileSize = size;
        int full = size + Apron * 2;
        StartMaking(size);
        (Color[][] surfaces, Color[][] decals) = _making!.GetAwaiter().GetResult();
        for (int i = 0; i < surfaces.Length; i++)
        {
            // Surfaces and decals stay in the atlas for as long as they are this size: the ring is painted from them whenever a cell is new.
            atlas.Release(_surfaces[i]);
            _surfaces[i] = atlas.Upload(full, full, surfaces[i], pinned: true);
        }

        for (int i = 0; i < decals.Length; i++)
        {
            atlas.Release(_decals[i]);
            _decals[i] = atlas.Upload(full, full, decals[i], pinned: true);
        }

        Array.Fill(_slotCell, long.MinValue);
    }

    /// <summary>
    /// Draws the road under the world rectangle [left, right] × [bottom, top], which the view
    /// maps onto the screen rectangle <paramref name="screen"/>.
    /// </summary>
    /// <param name="marks">Tyre marks laid since the last frame, painted into the road where they lie; the list is emptied.</param>
    public void Draw(QuadBatch batch, PictureAtlas atlas, TileMap map, float left, float bottom, float right, float top, Rectangle screen, Color shade,
        List<TyreMark> marks)
    {
        if (map.ClearCount != _clearCount)
        {
            _clearCount = map.ClearCount;
            Array.Fill(_slotCell, long.MinValue);
        }

        int x0 = (int)MathF.Floor(left);
        int x1 = (int)MathF.Floor(right);
        int y0 = (int)MathF.Floor(bottom);
        int y1 = (int)MathF.Floor(top);
        if (x1 - x0 + 1 > _slotsAcross || y1 - y0 + 1 > SlotsDown)
        {
            // A view wider than the ring (never at the game's zoom): leave the backdrop showing.
            return;
        }

        UpdateSlots(batch, atlas, map, x0, y0, x1, y1, marks);
        marks.Clear();
        // World x runs along u and world y along v, a cell per slot; offsets keep the numbers small.
        float baseX = _slotsAcross * MathF.Floor(left / _slotsAcross);
        float baseY = SlotsDown * MathF.Floor(bottom / SlotsDown);
        float u0 = (left - baseX) / _slotsAcross;
        float u1 = (right - baseX) / _slotsAcross;
        float vTop = (top - baseY) / SlotsDown;
        float vBottom = (bottom - baseY) / SlotsDown;
        batch.SetOpaque(true);
        batch.SetTexture(_ring.Texture.Id);
        batch.Quad(new(screen.X, screen.Y), new(screen.X, screen.Y + screen.Height), new(screen.X + screen.Width, screen.Y + screen.Height),
            new(screen.X + screen.Width, screen.Y), u0, vTop, u1, vBottom, shade);
        batch.SetTexture(batch.FrameTexture);
        batch.SetOpaque(false);
    }

    public void Dispose()
    {
        if (_hasRing)
        {
            Raylib.UnloadRenderTexture(_ring);
            _hasRing = false;
        }
    }

    private void UpdateSlots(QuadBatch batch, PictureAtlas atlas, TileMap map, int x0, int y0, int x1, int y1, List<TyreMark> marks)
    {
        PaintedCells = 0;
        _sampleX = (x0 + x1) / 2;
        _sampleY = (y0 + y1) / 2;
        _sampleTile = map.GetTile(_sampleX, _sampleY) is 0 ? FirstRoadTile : map.GetTile(_sampleX, _sampleY);
        bool painting = false;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int slot = Mod(y, SlotsDown) * _slotsAcross + Mod(x, _slotsAcross);
                long cell = ((long)x << 32) | (uint)y;
                int look = Look(map, x, y);
                if (_slotCell[slot] == cell && _slotLook[slot] == look)
                {
                    continue;
                }

                if (!painting)
                {
                    painting = BeginPainting(batch, atlas);
                }

                _slotCell[slot] = cell;
                _slotLook[slot] = look;
                PaintCell(x, y, look);
                PaintedCells++;
            }
        }

        // Over the cells, so a mark laid on a cell painted this frame lies on top of it.
        for (int i = 0; i < marks.Count; i++)
        {
            TyreMark mark = marks[i];
            if (mark.To.X < x0 || mark.To.X > x1 + 1 || mark.To.Y < y0 || mark.To.Y > y1 + 1)
            {
                continue;
            }

            if (!painting)
            {
                painting = BeginPainting(batch, atlas);
            }

            PaintMark(atlas, mark);
        }

        if (painting)
        {
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
            Raylib.EndTextureMode();
            batch.Resume();
        }
    }

    private bool BeginPainting(QuadBatch batch, PictureAtlas atlas)
    {
        batch.Suspend();
        atlas.EndPainting();
        // Surfaces are opaque; decals and tyre marks blend over them with premultiplied alpha, as the batch does.
        Raylib.BeginTextureMode(_ring);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(atlas.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        return true;
    }

    /// <summary>A tyre mark as a dark stroke in the slots it lies over, placed by the slot of the cell it ends in.</summary>
    private void PaintMark(PictureAtlas atlas, in TyreMark mark)
    {
        AtlasRegion white = atlas.White;
        float u = (white.U0 + white.U1) / 2f;
        float v = (white.V0 + white.V1) / 2f;
        Vector2 along = mark.To - mark.From;
        Vector2 side = along == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(new Vector2(-along.Y, along.X)) * (TyreMark.Width / 2f);
        // The ring's texture coordinates of the cell the mark ends in, and the mark's offset from that cell.
        int cx = (int)MathF.Floor(mark.To.X);
        int cy = (int)MathF.Floor(mark.To.Y);
        var origin = new Vector2(Mod(cx, _slotsAcross) - cx, Mod(cy, SlotsDown) - cy);
        int height = SlotsDown * _tileSize;
        Vector2 Corner(Vector2 world)
        {
            Vector2 slot = world + origin;
            return new Vector2(slot.X * _tileSize, height - slot.Y * _tileSize);
        }

        Vector2 a = Corner(mark.From + side);
        Vector2 b = Corner(mark.From - side);
        Vector2 c = Corner(mark.To - side);
        Vector2 d = Corner(mark.To + side);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub((byte)(Rubber.R * RubberAlpha), (byte)(Rubber.G * RubberAlpha), (byte)(Rubber.B * RubberAlpha), (byte)(255 * RubberAlpha));
        foreach (Vector2 p in (ReadOnlySpan<Vector2>)[a, b, c, d])
        {
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>
    /// What a cell shows: its tile. The road goes on past the cells laid so far (a wide window sees
    /// beyond them): a cell not laid yet carries on the laid road's chequer of plain and patched cells,
    /// read from a laid cell in view.
    /// </summary>
    private int Look(TileMap map, int x, int y)
    {
        byte tile = map.GetTile(x, y);
        if (tile != 0)
        {
            return tile;
        }

        bool sameAsSample = ((x + y - _sampleX - _sampleY) & 1) == 0;
        return sameAsSample == (_sampleTile == FirstRoadTile) ? FirstRoadTile : FirstRoadTile + 1;
    }

    private void PaintCell(int x, int y, int look)
    {
        CellPlan plan = CityPlan.At(x, y);
        int grain = look == FirstRoadTile ? 0 : 1;
        // In the target, row 0 is the texture's last row: the cell's top (world y + 1) is drawn lowest in y.
        float left = Mod(x, _slotsAcross) * _tileSize;
        float topY = SlotsDown * _tileSize - (Mod(y, SlotsDown) + 1) * _tileSize;
        Still(_surfaces[(int)plan.Surface * SurfacePainter.Grains + grain], left, topY);
        Decal(plan.First, plan.FirstTurns, left, topY);
        Decal(plan.Second, plan.SecondTurns, left, topY);
        Decal(plan.Third, plan.ThirdTurns, left, topY);
    }

    private void Decal(RoadDecal decal, int turns, float left, float topY)
    {
        if (decal != RoadDecal.None)
        {
            Still(_decals[(int)decal * Turns + (turns & (Turns - 1))], left, topY);
        }
    }

    private void Still(in AtlasRegion r, float left, float topY)
    {
        float apron = Apron / (float)(_tileSize + Apron * 2);
        float du = (r.U1 - r.U0) * apron;
        float dv = (r.V1 - r.V0) * apron;
        Quad(left, topY, _tileSize, _tileSize, r.U0 + du, r.V0 + dv, r.U1 - du, r.V1 - dv, Palette.White);
    }

    private static void Quad(float x, float y, float w, float h, float u0, float v0, float u1, float v1, Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x, y + h);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x + w, y + h);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x + w, y);
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;
}
