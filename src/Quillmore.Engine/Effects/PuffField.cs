using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Effects;

/// <summary>
/// Short-lived puffs left in the world (a bike's exhaust): where each was let out, its heading, and
/// when. They do nothing but fade, so they are not scene objects: a fixed ring of records, the oldest
/// giving way when it is full, and nothing made or thrown away while a game runs.
/// </summary>
public sealed class PuffField : Component
{
    private readonly Puff[] _puffs;
    private int _next;

    /// <param name="picture">The name of the picture the front end draws each puff with.</param>
    /// <param name="lifetime">Seconds a puff lasts.</param>
    /// <param name="size">A puff's size in world units.</param>
    /// <param name="capacity">Puffs kept at most; more than live at once, so none is cut short.</param>
    public PuffField(string picture, float lifetime, float size, int capacity)
    {
        Picture = picture;
        Lifetime = lifetime;
        Size = size;
        _puffs = new Puff[capacity];
    }

    public string Picture { get; }

    public float Lifetime { get; }

    public float Size { get; }

    public int Capacity => _puffs.Length;

    public void Emit(Vector3 position, float rotation)
    {
        _puffs[_next] = new Puff(position, rotation, Scene.Time.CurrentTicks);
        _next = (_next + 1) % _puffs.Length;
    }

    /// <summary>The puff in slot <paramref name="slot"/> and how far through its life it is (0..1); false when the slot holds no live puff.</summary>
    public bool TryGet(int slot, out Vector3 position, out float rotation, out float progress)
    {
        Puff puff = _puffs[slot];
        position = puff.Position;
        rotation = puff.Rotation;
        progress = 0f;
        if (puff.BornTicks == 0)
        {
            return false;
        }

        double age = (Scene.Time.Ticks - puff.BornTicks) / (double)Timing.GameTime.TicksPerSecond;
        progress = (float)(age / Lifetime);
        return progress < 1f;
    }

    /// <summary>Live puffs now, for checks.</summary>
    public int LiveCount()
    {
        int live = 0;
        for (int slot = 0; slot < _puffs.Length; slot++)
        {
            if (TryGet(slot, out _, out _, out _))
            {
                live++;
            }
        }

        return live;
    }

    private readonly record struct Puff(Vector3 Position, float Rotation, long BornTicks);
}
