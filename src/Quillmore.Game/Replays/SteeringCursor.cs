namespace Quillmore.Game.Replays;

/// <summary>Reads a <see cref="SteeringTrack"/> one frame after another; past its end it steers straight on.</summary>
public sealed class SteeringCursor
{
    private readonly SteeringTrack _track;
    private int _run;
    private int _intoRun;

    public SteeringCursor(SteeringTrack track) => _track = track;

    /// <summary>The side of the next frame, moving on to the one after.</summary>
    public int Next()
    {
        IReadOnlyList<SteeringRun> runs = _track.Runs;
        while (_run < runs.Count && _intoRun >= runs[_run].Frames)
        {
            _run++;
            _intoRun = 0;
        }

        if (_run >= runs.Count)
        {
            return 0;
        }

        _intoRun++;
        return runs[_run].Side;
    }
}
