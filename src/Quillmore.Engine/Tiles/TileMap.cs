using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Tiles;

/// <summary>
/// Tiles on a grid of one world unit per cell, cell (0, 0) at the origin. A tile is a small non-zero id;
/// 0 means the cell is empty. Cells are kept in square chunks so a look-up is one probe and an index.
/// </summary>
public sealed class TileMap : Component
{
    public const byte Empty = 0;
    private const int ChunkBits = 5;
    private const int ChunkSize = 1 << ChunkBits;
    private const int ChunkMask = ChunkSize - 1;
    private readonly Dictionary<long, byte[]> _chunks = new();
    private long _lastKey = long.MinValue;
    private byte[]? _lastChunk;

    /// <summary>Tiles set since the last clear.</summary>
    public int Count { get; private set; }

    /// <summary>Bumped by every clear, so streaming code knows its picture of the map is stale.</summary>
    public int ClearCount { get; private set; }

    public static (int X, int Y) WorldToCell(float x, float y) => ((int)MathF.Floor(x), (int)MathF.Floor(y));

    public byte GetTile(int x, int y)
    {
        byte[]? chunk = Chunk(x, y, create: false);
        return chunk is null ? Empty : chunk[Index(x, y)];
    }

    public bool HasTile(int x, int y) => GetTile(x, y) != Empty;

    public void SetTile(int x, int y, byte tile)
    {
        byte[] chunk = Chunk(x, y, create: true)!;
        int index = Index(x, y);
        if (chunk[index] == Empty && tile != Empty)
        {
            Count++;
        }
        else if (chunk[index] != Empty && tile == Empty)
        {
            Count--;
        }

        chunk[index] = tile;
    }

    public void ClearAllTiles()
    {
        foreach (byte[] chunk in _chunks.Values)
        {
            Array.Clear(chunk);
        }

        Count = 0;
        ClearCount++;
    }

    private static int Index(int x, int y) => ((y & ChunkMask) << ChunkBits) | (x & ChunkMask);

    private byte[]? Chunk(int x, int y, bool create)
    {
        long key = ((long)(x >> ChunkBits) << 32) | (uint)(y >> ChunkBits);
        if (key == _lastKey)
        {
            return _lastChunk;
        }

        if (!_chunks.TryGetValue(key, out byte[]? chunk))
        {
            if (!create)
            {
                return null;
            }

            chunk = new byte[ChunkSize * ChunkSize];
            _chunks.Add(key, chunk);
        }

        _lastKey = key;
        _lastChunk = chunk;
        return chunk;
    }
}
