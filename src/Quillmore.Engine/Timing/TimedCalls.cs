using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Timing;

/// <summary>
/// Calls by method name after a delay of game time, cancelled by the same name.
/// A binary heap ordered by due time, then by the order of scheduling; entries are structs, so a
/// steady chain of calls allocates nothing.
/// </summary>
public sealed class TimedCalls
{
    private readonly GameTime _time;
    private Entry[] _heap = new Entry[64];
    private int _count;
    private long _sequence;

    public TimedCalls(GameTime time) => _time = time;

    public int PendingCount
    {
        get
        {
            int live = 0;
            for (int i = 0; i < _count; i++)
            {
                if (!_heap[i].Cancelled)
                {
                    live++;
                }
            }

            return live;
        }
    }

    public void Schedule(Behaviour owner, string name, Action call, float delaySeconds)
    {
        long due = _time.CurrentTicks + (long)Math.Ceiling(Math.Max(0f, delaySeconds) * GameTime.TicksPerSecond - 1e-3);
        if (_count == _heap.Length)
        {
            Array.Resize(ref _heap, _heap.Length * 2);
        }

        _heap[_count] = new Entry(owner, name, call, due, _sequence++);
        SiftUp(_count++);
    }

    public void Cancel(Behaviour owner, string name)
    {
        for (int i = 0; i < _count; i++)
        {
            ref Entry entry = ref _heap[i];
            if (ReferenceEquals(entry.Owner, owner) && entry.Name == name)
            {
                entry.Cancelled = true;
            }
        }
    }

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

    public bool IsPending(Behaviour owner, string name)
    {
        for (int i = 0; i < _count; i++)
        {
            Entry entry = _heap[i];
            if (!entry.Cancelled && ReferenceEquals(entry.Owner, owner) && entry.Name == name)
            {
                return true;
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
        public Entry(Behaviour owner, string name, Action call, long due, long sequence)
        {
            Owner = owner;
            Name = name;
            Call = call;
            Due = due;
            Sequence = sequence;
            Cancelled = false;
        }

        public Behaviour Owner;
        public string Name;
        public Action Call;
        public long Due;
        public long Sequence;
        public bool Cancelled;
    }
}
