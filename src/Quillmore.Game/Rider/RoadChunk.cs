using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.Rider;

/// <summary>
/// A square of the road and the objects laid on it: awake (each in the scene) or asleep (only their
/// records). Records are kept compact; the scene objects of an awake chunk are held beside them.
/// </summary>
public sealed class RoadChunk
{
    /// <summary>A chunk of 16 x 16 cells gets about six objects and seldom more than ten; room for more is made only when needed.</summary>
    public const int Room = 16;

    private readonly int _size;
    private RoadEntry[] _entries = new RoadEntry[Room];

    // The scene objects of an awake chunk and which life of each is its own; lent by the road while
    // awake, since the road keeps far more chunks asleep than awake.
    private RoadLiveSlots? _live;
    private int _count;
    private int _left;
    private int _bottom;

    public RoadChunk(int size) => _size = size;

    public bool IsAwake { get; private set; }

    public int Count => _count;

    /// <summary>Puts the chunk at a place on the map, empty and awake.</summary>
    public void Place(int left, int bottom, RoadLiveSlots live)
    {
        _left = left;
        _bottom = bottom;
        _count = 0;
        _live = live;
        IsAwake = true;
    }

    /// <summary>A chunk given up (a new ride): the slots it holds go back.</summary>
    public RoadLiveSlots? Release()
    {
        RoadLiveSlots? live = _live;
        _live = null;
        return live;
    }

    /// <summary>Cells between a cell and the nearest cell of this chunk, along the farther axis.</summary>
    public int Distance(int x, int y)
    {
        int dx = x < _left ? _left - x : x >= _left + _size ? x - (_left + _size - 1) : 0;
        int dy = y < _bottom ? _bottom - y : y >= _bottom + _size ? y - (_bottom + _size - 1) : 0;
        return Math.Max(dx, dy);
    }

    /// <summary>Adds a record; in an awake chunk its object comes into the scene at once.</summary>
    public void Add(RoadEntry entry, GameScene scene, RoadObjects road)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
        }

        _entries[_count] = entry;
        _count++;
        if (IsAwake)
        {
            WakeAt(_count - 1, scene);
        }
        else
        {
            road.CountSleeping(entry.Kind, 1);
        }
    }

    public void Wake(GameScene scene, RoadObjects road, RoadLiveSlots live)
    {
        IsAwake = true;
        _live = live;
        for (int i = 0; i < _count; i++)
        {
            road.CountSleeping(_entries[i].Kind, -1);
            WakeAt(i, scene);
        }
    }

    /// <summary>Objects taken or blown up while awake are gone for good; the others keep their place and leave the scene.</summary>
    public RoadLiveSlots Sleep(GameScene scene, RoadObjects road)
    {
        IsAwake = false;
        RoadLiveSlots slots = _live!;
        _live = null;
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            GameObject? live = slots.Take(i, out int life);
            if (live is null || live.IsGoing || live.Incarnation != life)
            {
                continue;
            }

            Vector3 at = live.Position;
            _entries[kept++] = _entries[i] with { X = at.X, Y = at.Y, Rotation = live.Rotation };
            scene.Destroy(live);
            road.CountSleeping(_entries[i].Kind, 1);
        }

        _count = kept;
        return slots;
    }

    private void WakeAt(int index, GameScene scene)
    {
        RoadEntry entry = _entries[index];
        GameObject live = scene.Instantiate(RoadObjects.TemplateOf(entry.Kind), new Vector3(entry.X, entry.Y, 0f), entry.Rotation);
        _live!.Hold(index, live);
    }
}
