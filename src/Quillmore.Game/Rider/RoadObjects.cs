using System.Numerics;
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

    private readonly GameScene _scene;
    private readonly Dictionary<long, RoadChunk> _chunks = new();
    private readonly List<RoadChunk> _awake = new();
    private readonly Dictionary<string, int> _sleeping = new(StringComparer.Ordinal);

    public RoadObjects(GameScene scene) => _scene = scene;

    /// <summary>An object was laid on a cell (the template's path and the cell), whether it went to the scene or not.</summary>
    public event Action<string, int, int>? Laid;

    /// <summary>Objects of a tag that are asleep, out in the part of the road the bike has left.</summary>
    public int SleepingWithTag(string tag) => _sleeping.TryGetValue(tag, out int count) ? count : 0;

    public void Lay(string template, int x, int y)
    {
        RoadChunk chunk = ChunkOf(x, y);
        chunk.Add(new RoadEntry(template, TagOf(template), new Vector3(x, y, 0f), 0f));
        if (chunk.IsAwake)
        {
            chunk.WakeLast(_scene);
        }
        else
        {
            CountSleeping(TagOf(template), 1);
        }

        Laid?.Invoke(template, x, y);
    }

    /// <summary>Wakes the chunks around the bike's cell and puts those left far behind to sleep.</summary>
    public void Follow(int cx, int cy)
    {
        for (int i = _awake.Count - 1; i >= 0; i--)
        {
            RoadChunk chunk = _awake[i];
            if (chunk.Distance(cx, cy) > SleepReach)
            {
                chunk.Sleep(_scene, this);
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
                    chunk.Wake(_scene, this);
                    _awake.Add(chunk);
                }
            }
        }
    }

    /// <summary>A new ride clears the road: every record goes (the awake objects are removed by the ride itself).</summary>
    public void Clear()
    {
        _chunks.Clear();
        _awake.Clear();
        _sleeping.Clear();
    }

    internal void CountSleeping(string tag, int change) => _sleeping[tag] = SleepingWithTag(tag) + change;

    private RoadChunk ChunkOf(int x, int y)
    {
        int chunkX = FloorDiv(x);
        int chunkY = FloorDiv(y);
        long key = Key(chunkX, chunkY);
        if (!_chunks.TryGetValue(key, out RoadChunk? chunk))
        {
            // The bike is always near where road is being laid, so a new chunk starts awake.
            chunk = new RoadChunk(chunkX * ChunkCells, chunkY * ChunkCells, ChunkCells) { IsAwake = true };
            _chunks.Add(key, chunk);
            _awake.Add(chunk);
        }

        return chunk;
    }

    private static string TagOf(string template) => template switch
    {
        WorldPrefabs.GoldPath => WorldPrefabs.GoldTag,
        WorldPrefabs.MinePath => WorldPrefabs.MineTag,
        _ => WorldPrefabs.ItemTag,
    };

    private static int FloorDiv(int cell) => (int)Math.Floor(cell / (double)ChunkCells);

    private static long Key(int chunkX, int chunkY) => ((long)chunkX << 32) | (uint)chunkY;
}
