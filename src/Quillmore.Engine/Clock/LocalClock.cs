namespace Quillmore.Engine.Clock;

/// <summary>
/// The local clock. Either the machine's own (plus any shift a script asked for), or a set start
/// that advances with the frames, 60 frames a second, paused frames included, so runs repeat exactly.
/// </summary>
public sealed class LocalClock : IClock
{
    private readonly Func<DateTime> _machineNow;
    private DateTime? _start;
    private long _frames;
    private TimeSpan _shift;

    public LocalClock(DateTime? start = null, Func<DateTime>? machineNow = null)
    {
        _start = start;
        _machineNow = machineNow ?? (() => DateTime.Now);
    }

    public bool IsFixed => _start is not null;

    public DateTime Now => _start is { } start
        ? start + TimeSpan.FromTicks(_frames * TimeSpan.TicksPerSecond / 60) + _shift
        : _machineNow() + _shift;

    /// <summary>Counts one frame of the application, stepped or paused.</summary>
    public void OnFrame() => _frames++;

    public void Shift(TimeSpan by) => _shift += by;

    public void Set(DateTime now) => _shift += now - Now;
}
