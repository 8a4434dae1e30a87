namespace Quillmore.Game.Replays;

/// <summary>
/// The steering of a ride frame by frame, run-length coded: a ride steers the same way for many frames
/// at a time, so ten minutes come to a few hundred runs. Built frame by frame while riding.
/// </summary>
public sealed class SteeringTrack
{
    private readonly List<SteeringRun> _runs;

    public SteeringTrack() => _runs = new List<SteeringRun>(256);

    public SteeringTrack(IEnumerable<SteeringRun> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        _runs = new List<SteeringRun>();
        foreach (SteeringRun run in runs)
        {
            if (run.Side is < -1 or > 1 || run.Frames <= 0)
            {
                throw new ArgumentException($"not a steering run: {run}", nameof(runs));
            }

            _runs.Add(run);
            Frames += run.Frames;
        }
    }

    public IReadOnlyList<SteeringRun> Runs => _runs;

    public int Frames { get; private set; }

    /// <summary>One more frame, steered to <paramref name="side"/>.</summary>
    public void Add(int side)
    {
        side = Math.Sign(side);
        int last = _runs.Count - 1;
        if (last >= 0 && _runs[last].Side == side)
        {
            _runs[last] = _runs[last] with { Frames = _runs[last].Frames + 1 };
        }
        else
        {
            _runs.Add(new SteeringRun(side, 1));
        }

        Frames++;
    }

    /// <summary>The first <paramref name="frames"/> frames, as a track of their own.</summary>
    public SteeringTrack Take(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var taken = new List<SteeringRun>();
        int left = frames;
        foreach (SteeringRun run in _runs)
        {
            if (left == 0)
            {
                break;
            }

            int length = Math.Min(left, run.Frames);
            taken.Add(run with { Frames = length });
            left -= length;
        }

        return new SteeringTrack(taken);
    }

    /// <summary>Reads the track from its first frame on.</summary>
    public SteeringCursor Read() => new(this);

    /// <summary>The same runs in the same order.</summary>
    public bool SameAs(SteeringTrack other) => other is not null && _runs.SequenceEqual(other._runs);
}
