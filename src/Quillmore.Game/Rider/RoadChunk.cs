using Quillmore.Engine.Scene;

namespace Quillmore.Game.Rider;

/// <summary>A square of the road and the objects laid on it; awake (in the scene) or asleep (only their records).</summary>
public sealed class RoadChunk
{
    private readonly List<RoadEntry> _entries = new();
    private readonly int _left;
    private readonly int _bottom;
    private readonly int _size;

    public RoadChunk(int left, int bottom, int size)
    {
        _left = left;
        _bottom = bottom;
        _size = size;
    }

    public bool IsAwake { get; set; }

    public int Count => _entries.Count;

    public void Add(RoadEntry entry) => _entries.Add(entry);

    /// <summary>Cells between a cell and the nearest cell of this chunk, along the farther axis.</summary>
    public int Distance(int x, int y)
    {
        int dx = x < _left ? _left - x : x >= _left + _size ? x - (_left + _size - 1) : 0;
        int dy = y < _bottom ? _bottom - y : y >= _bottom + _size ? y - (_bottom + _size - 1) : 0;
        return Math.Max(dx, dy);
    }

    public void WakeLast(GameScene scene) => WakeAt(scene, _entries.Count - 1);

    public void Wake(GameScene scene, RoadObjects road)
    {
        IsAwake = true;
        for (int i = 0; i < _entries.Count; i++)
        {
            road.CountSleeping(_entries[i].Tag, -1);
            WakeAt(scene, i);
        }
    }

    /// <summary>Objects taken or blown up while awake are gone for good; the others keep their place and leave the scene.</summary>
    public void Sleep(GameScene scene, RoadObjects road)
    {
        IsAwake = false;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            RoadEntry entry = _entries[i];
            GameObject? live = entry.Live;
            if (live is null || live.IsGoing || live.Incarnation != entry.LiveIncarnation)
            {
                _entries.RemoveAt(i);
                continue;
            }

            entry.Position = live.Position;
            entry.Rotation = live.Rotation;
            entry.Live = null;
            _entries[i] = entry;
            scene.Destroy(live);
            road.CountSleeping(entry.Tag, 1);
        }
    }

    private void WakeAt(GameScene scene, int index)
    {
        RoadEntry entry = _entries[index];
        entry.Live = scene.Instantiate(entry.Template, entry.Position, entry.Rotation);
        entry.LiveIncarnation = entry.Live.Incarnation;
        _entries[index] = entry;
    }
}
