using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Tiles;

/// <summary>
/// Tiles on a grid of one world unit per cell, cell (0, 0) at the origin. A tile is a small non-zero id;
/// 0 means the cell is empty. Cells are kept in square chunks so a look-up is one probe and an index;
/// chunks are cut from large slabs, made ahead for about twenty minutes of riding into new road, so a
/// ride does not allocate as the map grows, and a longer one only now and then.
/// </summary>
public sealed class TileMap : Component
{
    public const byte Empty = 0;
    private const int ChunkBits = 5;
    private const int ChunkSize = 1 << ChunkBits;
    private const int ChunkMask = ChunkSize - 1;
    private const int ChunkCells = ChunkSize * ChunkSize;
    private const int ChunksPerSlab = 64;

    // A bike rides into about 20 new chunks a minute.
    private const int SlabsAhead = 6;
    private readonly Dictionary<long, int> _chunks = new(SlabsAhead * ChunksPerSlab);
    private readonly List<byte[]> _slabs = new(SlabsAhead * 2);
    private long _lastKey = long.MinValue;
    private byte[]? _lastSlab;
    private int _lastOffset;

    /// <summary>Tiles set since the last clear.</summary>
    public int Count { get; private set; }

    /// <summary>Bumped by every clear, so streaming code knows its picture of the map is stale.</summary>
    public int ClearCount { get; private set; }

    public static (int X, int Y) WorldToCell(float x, float y) => ((int)MathF.Floor(x), (int)MathF.Floor(y));

    public byte GetTile(int x, int y) =>
        Chunk(x, y, create: false, out byte[]? slab, out int offset) ? slab![offset + Index(x, y)] : Empty;

    public bool HasTile(int x, int y) => GetTile(x, y) != Empty;

    public void SetTile(int x, int y, byte tile)
    {
        Chunk(x, y, create: true, out byte[]? slab, out int offset);
        int index = offset + Index(x, y);
        if (slab![index] == Empty && tile != Empty)
        {
            Count++;
        }
        else if (slab[index] != Empty && tile == Empty)
        {
            Count--;
        }

        slab[index] = tile;
    }

    public void ClearAllTiles()
    {
        foreach (byte[] slab in _slabs)
        {
            Array.Clear(slab);
        }

        Count = 0;
        ClearCount++;
    }

    private void MakeSlabs(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _slabs.Add(new byte[ChunksPerSlab * ChunkCells]);
        }
    }

    private static int Index(int x, int y) => ((y & ChunkMask) << ChunkBits) | (x & ChunkMask);

    private bool Chunk(int x, int y, bool create, out byte[]? slab, out int offset)
    {
        long key = ((long)(x >> ChunkBits) << 32) | (uint)(y >> ChunkBits);
        if (key == _lastKey)
        {
            slab = _lastSlab;
            offset = _lastOffset;
            return true;
        }

        if (!_chunks.TryGetValue(key, out int chunk))
        {
            if (!create)
            {
                slab = null;
                offset = 0;
                return false;
            }

            chunk = _chunks.Count;
            if (chunk / ChunksPerSlab == _slabs.Count)
            {
                MakeSlabs(chunk == 0 ? SlabsAhead : 1);
            }

            _chunks.Add(key, chunk);
        }

        slab = _slabs[chunk / ChunksPerSlab];
        offset = chunk % ChunksPerSlab * ChunkCells;
        _lastKey = key;
        _lastSlab = slab;
        _lastOffset = offset;
        return true;
    }
}
