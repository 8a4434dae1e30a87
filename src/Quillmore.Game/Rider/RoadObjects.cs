using Quillmore.Engine.Scene;
using Quillmore.Game.World;

namespace Quillmore.Game.Rider;

/// <summary>
/// Every coin, power-up and mine the road has laid, by square chunks of the map. Chunks near the bike
/// are awake: their objects are in the scene, with bodies, drawn and stepped. Chunks the bike has left
/// far behind are asleep: their objects leave the scene and only where they lay is kept, so the cost
/// of a frame does not grow with the length of a ride, and a bike that rides back finds them as they were.
/// </summary>
public sealed class RoadObjects
{
    public const int ChunkCells = 16;

    /// <summary>Chunks reaching within this many cells of the bike's cell are awake (the road is laid 14 out).</summary>
    public const int WakeReach = 20;

    /// <summary>Awake chunks go to sleep once every cell of them is this far off; the gap keeps a bike on a border from flapping.</summary>
    public const int SleepReach = 28;

    // Chunks are made ahead for about twenty minutes of riding into new road (a bike lays about 50 a
    // minute), and kept for the next ride, so a ride does not allocate them as it goes; a longer one
    // makes more in batches, only now and then.
    private const int ChunksAhead = 1024;
    private const int ChunkBatch = 64;

    private readonly GameScene _scene;
    private readonly Dictionary<long, RoadChunk> _chunks = new(ChunksAhead);
    private readonly List<RoadChunk> _awake = new(64);
    private readonly Stack<RoadChunk> _spare = new(ChunksAhead);
    private readonly Stack<RoadLiveSlots> _spareSlots = new(ChunkBatch);

    // Asleep objects by kind, as indices into RoadObjectKinds.All (what a record's Kind holds).
    private readonly int[] _sleeping = new int[RoadObjectKinds.All.Count];

    public RoadObjects(GameScene scene)
    {
        _scene = scene;
        MakeChunks(ChunksAhead);
    }

    /// <summary>An object was laid on a cell (its kind and the cell), whether it went to the scene or not.</summary>
    public event Action<RoadObjectKind, int, int>? Laid;

    /// <summary>Objects of a tag that are asleep, out in the part of the road the bike has left.</summary>
    public int SleepingWithTag(string tag)
    {
        int count = 0;
        for (int kind = 0; kind < _sleeping.Length; kind++)
        {
            if (RoadObjectKinds.All[kind].Tag == tag)
            {
                count += _sleeping[kind];
            }
        }

        return count;
    }

    /// <summary>Lays a coin, a power-up or a mine (its index in <see cref="RoadObjectKinds.All"/>) on a cell.</summary>
    internal void Lay(int kind, int x, int y)
    {
        ChunkOf(x, y).Add(new RoadEntry((byte)kind, x, y, 0f), _scene, this);
        Laid?.Invoke(RoadObjectKinds.All[kind], x, y);
    }

    internal static string TemplateOf(byte kind) => RoadObjectKinds.All[kind].Template;

    /// <summary>Wakes the chunks around the bike's cell and puts those left far behind to sleep.</summary>
    public void Follow(int cx, int cy)
    {
        for (int i = _awake.Count - 1; i >= 0; i--)
        {
            RoadChunk chunk = _awake[i];
            if (chunk.Distance(cx, cy) > SleepReach)
            {
                _spareSlots.Push(chunk.Sleep(_scene, this));
                _awake.RemoveAt(i);
            }
        }

        int low = FloorDiv(cx - WakeReach);
        int high = FloorDiv(cx + WakeReach);
        int bottom = FloorDiv(cy - WakeReach);
        int top = FloorDiv(cy + WakeReach);
        for (int chunkY = bottom; chunkY <= top; chunkY++)
        {
            for (int chunkX = low; chunkX <= high; chunkX++)
            {
                if (_chunks.TryGetValue(Key(chunkX, chunkY), out RoadChunk? chunk) && !chunk.IsAwake)
                {
                    chunk.Wake(_scene, this, Slots());
                    _awake.Add(chunk);
                }
            }
        }
    }

    /// <summary>A new ride clears the road: every record goes (the awake objects are removed by the ride itself).</summary>
    public void Clear()
    {
        foreach (RoadChunk chunk in _chunks.Values)
        {
            if (chunk.Release() is { } slots)
            {
                slots.Clear();
                _spareSlots.Push(slots);
            }

            _spare.Push(chunk);
        }

        _chunks.Clear();
        _awake.Clear();
        Array.Clear(_sleeping);
    }

    internal void CountSleeping(byte kind, int change) => _sleeping[kind] += change;

    /// <summary>Slots for a chunk that wakes; only awake chunks hold them, so a few serve the whole road.</summary>
    private RoadLiveSlots Slots()
    {
        if (_spareSlots.Count == 0)
        {
            for (int i = 0; i < ChunkBatch; i++)
            {
                _spareSlots.Push(new RoadLiveSlots());
            }
        }

        return _spareSlots.Pop();
    }

    private RoadChunk ChunkOf(int x, int y)
    {
        int chunkX = FloorDiv(x);
        int chunkY = FloorDiv(y);
        long key = Key(chunkX, chunkY);
        if (!_chunks.TryGetValue(key, out RoadChunk? chunk))
        {
            // The bike is always near where road is being laid, so a new chunk starts awake.
            if (_spare.Count == 0)
            {
                MakeChunks(ChunkBatch);
            }

            chunk = _spare.Pop();
            chunk.Place(chunkX * ChunkCells, chunkY * ChunkCells, Slots());
            _chunks.Add(key, chunk);
            _awake.Add(chunk);
        }

        return chunk;
    }

    private void MakeChunks(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _spare.Push(new RoadChunk(ChunkCells));
        }
    }

    private static int FloorDiv(int cell) => (int)Math.Floor(cell / (double)ChunkCells);

    private static long Key(int chunkX, int chunkY) => ((long)chunkX << 32) | (uint)chunkY;
}
