using Quillmore.Engine.Scene;

namespace Quillmore.Game.Rider;

/// <summary>The scene objects of an awake chunk's records, and which life of each object is the record's.</summary>
public sealed class RoadLiveSlots
{
    private GameObject?[] _objects = new GameObject?[16];
    private int[] _lives = new int[16];

    public void Hold(int index, GameObject live)
    {
        if (index >= _objects.Length)
        {
            Array.Resize(ref _objects, Math.Max(index + 1, _objects.Length * 2));
            Array.Resize(ref _lives, _objects.Length);
        }

        _objects[index] = live;
        _lives[index] = live.Incarnation;
    }

    /// <summary>The object held for a record and its life, leaving the slot empty.</summary>
    public GameObject? Take(int index, out int life)
    {
        life = 0;
        if (index >= _objects.Length)
        {
            return null;
        }

        GameObject? live = _objects[index];
        _objects[index] = null;
        life = _lives[index];
        return live;
    }

    public void Clear() => Array.Clear(_objects);
}
