namespace Quillmore.Desktop;

/// <summary>
/// How many fixed frames of game time are due after a span of real time. Whole frames only, so a
/// windowed run steps exactly as a headless one; a long stall drops time instead of snowballing.
/// </summary>
public sealed class FramePacer
{
    private const double Slack = 1e-6;
    private readonly float _frameSeconds;
    private readonly int _maxFrames;
    private double _owed;

    public FramePacer(float frameSeconds, int maxFrames)
    {
        _frameSeconds = frameSeconds;
        _maxFrames = maxFrames;
    }

    public int FramesDue(float realSeconds)
    {
        _owed += Math.Max(0f, realSeconds);
        // A hair of slack, so three frames' worth of real time measured in floats gives three frames.
        int due = (int)((_owed + Slack) / _frameSeconds);
        if (due > _maxFrames)
        {
            _owed = 0;
            return _maxFrames;
        }

        _owed = Math.Max(0, _owed - due * (double)_frameSeconds);
        return due;
    }
}
