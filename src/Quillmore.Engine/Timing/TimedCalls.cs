using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Timing;

/// <summary>
/// Calls made after a delay of game time, each with a handle (<see cref="TimedCall"/>) to cancel it.
/// A binary heap ordered by due time, then by the order of asking; entries are structs, so a steady
/// chain of calls allocates nothing as long as its delegate is made once and kept.
/// </summary>
public sealed class TimedCalls
{
    private readonly GameTime _time;
    private Entry[] _heap = new Entry[64];
    private int _count;
    private long _sequence;

    public TimedCalls(GameTime time) => _time = time;

    /// <summary>
    /// Calls <paramref name="call"/> <paramref name="delaySeconds"/> from the current frame, unless
    /// the handle cancels it first or <paramref name="owner"/>'s object is destroyed meanwhile.
    /// </summary>
    public TimedCall Schedule(Behaviour owner, float delaySeconds, Action call)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(call);
        long due = _time.CurrentTicks + (long)Math.Ceiling(Math.Max(0f, delaySeconds) * GameTime.TicksPerSecond - 1e-3);
        if (_count == _heap.Length)
        {
            Array.Resize(ref _heap, _heap.Length * 2);
        }

        long id = _sequence++;
        _heap[_count] = new Entry(owner, call, due, id);
        SiftUp(_count++);
        return new TimedCall(this, id);
    }

    /// <summary>Drops every pending call of <paramref name="owner"/> (its object is going).</summary>
    public void CancelAll(Behaviour owner)
    {
        for (int i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_heap[i].Owner, owner))
            {
                _heap[i].Cancelled = true;
            }
        }
    }

    internal void Cancel(long id)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_heap[i].Sequence == id)
            {
                _heap[i].Cancelled = true;
                return;
            }
        }
    }

    internal bool IsPending(long id)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_heap[i].Sequence == id)
            {
                return !_heap[i].Cancelled;
            }
        }

        return false;
    }

    /// <summary>Runs every call due by now, in due order; calls scheduled meanwhile for now run too.</summary>
    internal void RunDue()
    {
        while (_count > 0 && _heap[0].Due <= _time.Ticks)
        {
            Entry next = PopMin();
            if (!next.Cancelled && !next.Owner.GameObject.IsDestroyed)
            {
                next.Call();
            }
        }
    }

    private Entry PopMin()
    {
        Entry top = _heap[0];
        _heap[0] = _heap[--_count];
        _heap[_count] = default;
        SiftDown(0);
        return top;
    }

    private void SiftUp(int index)
    {
        while (index > 0)
        {
            int parent = (index - 1) / 2;
            if (!Before(_heap[index], _heap[parent]))
            {
                return;
            }

            (_heap[index], _heap[parent]) = (_heap[parent], _heap[index]);
            index = parent;
        }
    }

    private void SiftDown(int index)
    {
        while (true)
        {
            int left = index * 2 + 1;
            int smallest = index;
            if (left < _count && Before(_heap[left], _heap[smallest]))
            {
                smallest = left;
            }

            if (left + 1 < _count && Before(_heap[left + 1], _heap[smallest]))
            {
                smallest = left + 1;
            }

            if (smallest == index)
            {
                return;
            }

            (_heap[index], _heap[smallest]) = (_heap[smallest], _heap[index]);
            index = smallest;
        }
    }

    private static bool Before(in Entry a, in Entry b) => a.Due < b.Due || (a.Due == b.Due && a.Sequence < b.Sequence);

    private struct Entry
    {
        public Entry(Behaviour owner, Action call, long due, long sequence)
        {
            Owner = owner;
            Call = call;
            Due = due;
            Sequence = sequence;
            Cancelled = false;
        }

        public Behaviour Owner;
        public Action Call;
        public long Due;
        public long Sequence;
        public bool Cancelled;
    }
}
