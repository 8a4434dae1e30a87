namespace Quillmore.Game.Host;

/// <summary>What reading a script carries from line to line: the last time, and how far the clock has been moved since it was last set.</summary>
internal sealed class ScriptReadState
{
    public double Previous { get; set; }

    public TimeSpan ClockShift { get; set; }
}
