using Quillmore.Engine.Audio;
using Quillmore.Engine.Timing;

namespace Quillmore.Game.Replays;

/// <summary>
/// Replays of one record kept ready at even points of it (every minute, or a twelfth of a long ride),
/// so that a seek rides on from the nearest one before it instead of from the start. A scene cannot be
/// copied, so each is a replay of its own, ridden up to its point on a worker thread while the record is
/// watched; one taken for a seek is ridden again in the background.
/// </summary>
public sealed class ReplayCheckpoints : IDisposable
{
    public const int MostKept = 12;
    public const int ShortestSpacing = 60 * GameTime.FramesPerSecond;

    private readonly RideRecord _record;
    private readonly ReplaySetup _setup;
    private readonly IAudioOut _sound;
    private readonly RideReplay?[] _ready;
    private readonly object _gate = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _wanted = new(0);
    private readonly Task _worker;

    /// <param name="shortestSpacing">The fewest frames between two checkpoints (a minute unless a test wants them closer).</param>
    public ReplayCheckpoints(RideRecord record, ReplaySetup setup, IAudioOut sound, int shortestSpacing = ShortestSpacing)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentOutOfRangeException.ThrowIfLessThan(shortestSpacing, 1);
        _record = record;
        _setup = setup;
        _sound = sound;
        Spacing = Math.Max(shortestSpacing, (record.Length + MostKept) / (MostKept + 1));
        _ready = new RideReplay?[record.Length / Spacing];
        _worker = Task.Run(Work);
    }

    /// <summary>Frames between two checkpoints (the first is this far into the ride).</summary>
    public int Spacing { get; }

    /// <summary>Checkpoints ready now.</summary>
    public int Ready
    {
        get
        {
            lock (_gate)
            {
                return _ready.Count(replay => replay is not null);
            }
        }
    }

    /// <summary>The ready replay furthest on that is not past <paramref name="frame"/>, taken out (it is made again meanwhile); null when none is.</summary>
    public RideReplay? TakeAtOrBefore(int frame)
    {
        lock (_gate)
        {
            for (int i = Math.Min(frame / Spacing, _ready.Length) - 1; i >= 0; i--)
            {
                if (_ready[i] is { } replay)
                {
                    _ready[i] = null;
                    _wanted.Release();
                    return replay;
                }
            }
        }

        return null;
    }

    /// <summary>Gives back a checkpoint taken but not used, if its place is still empty.</summary>
    public void PutBack(RideReplay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        int slot = replay.Frame / Spacing - 1;
        lock (_gate)
        {
            if (slot >= 0 && slot < _ready.Length && replay.Frame == (slot + 1) * Spacing)
            {
                _ready[slot] ??= replay;
            }
        }
    }

    /// <summary>Waits until every checkpoint is ready (for measuring a seek that finds them all).</summary>
    public void WaitUntilReady(TimeSpan most)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Ready < _ready.Length && clock.Elapsed < most && !_worker.IsCompleted)
        {
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _wanted.Release();
        try
        {
            _worker.Wait();
        }
        catch (AggregateException)
        {
            // A worker that failed leaves no checkpoints: seeks ride from the start.
        }

        _stop.Dispose();
        _wanted.Dispose();
    }

    private void Work()
    {
        while (!_stop.IsCancellationRequested)
        {
            int missing = NextMissing();
            if (missing < 0)
            {
                try
                {
                    _wanted.Wait(_stop.Token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }

                continue;
            }

            RideReplay replay = RideReplay.Start(_record, _setup, new ReplayAudio(_sound));
            int target = (missing + 1) * Spacing;
            while (replay.Frame < target)
            {
                if (_stop.IsCancellationRequested)
                {
                    return;
                }

                replay.StepTo(Math.Min(target, replay.Frame + GameTime.FramesPerSecond));
            }

            lock (_gate)
            {
                _ready[missing] = replay;
            }
        }
    }

    private int NextMissing()
    {
        lock (_gate)
        {
            return Array.FindIndex(_ready, replay => replay is null);
        }
    }
}
