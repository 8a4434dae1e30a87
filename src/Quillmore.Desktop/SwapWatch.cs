using System.Runtime.InteropServices;

namespace Quillmore.Desktop;

/// <summary>
/// Tells whether waiting for vsync burns the CPU. Some displays (a virtual X server with software GL)
/// emulate the wait by spinning in the swap: the thread is busy for the whole frame. A real vsync
/// sleeps in the driver. Over the first frames it compares the swap's wall time with the thread's
/// CPU time during it; Linux only (elsewhere it never says so).
/// </summary>
public static partial class SwapWatch
{
    private const int ThreadCpuClock = 3;

    /// <summary>Whether this thread's CPU time can be read here.</summary>
    public static bool CanMeasure => OperatingSystem.IsLinux();

    /// <summary>CPU seconds this thread has used.</summary>
    public static double ThreadCpuSeconds()
    {
        if (!CanMeasure)
        {
            return 0;
        }

        try
        {
            return ClockGetTime(ThreadCpuClock, out TimeSpec t) == 0 ? t.Seconds + t.Nanoseconds / 1e9 : 0;
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
        catch (EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
