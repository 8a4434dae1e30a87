using System.Diagnostics;

namespace Quillmore.Desktop;

/// <summary>
/// Holds drawing to the display's rate when vsync was asked for but the swap does not wait (a
/// virtual display, some drivers): without it the loop would draw flat out and keep every core busy.
/// It sleeps rather than spins, and stays out of the way when the swap does wait.
/// </summary>
public sealed class FrameLimiter
{
    private readonly long _interval;
    private long _next;

    public FrameLimiter(int framesPerSecond) => _interval = Stopwatch.Frequency / Math.Max(1, framesPerSecond);

    /// <summary>Call once a frame, after the picture is shown.</summary>
    public void Wait()
    {
        long now = Stopwatch.GetTimestamp();
        if (_next == 0 || now - _next > _interval)
        {
            // First frame, or far behind (a stall, or a swap that waits for the display): start afresh.
            _next = now + _interval;
            return;
        }

        long ahead = _next - now;
        if (ahead > 0)
        {
            Thread.Sleep(TimeSpan.FromTicks(ahead * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        }

        _next += _interval;
    }
}
