/*
 * Times a repeated step and summarises the samples. Measure runs the step on the calling thread,
 * stores one time and one byte count per call and returns the filled object; Print then sorts
 * copies of those samples and writes the report. Print needs at least one measured frame, since
 * percentiles and the maximum index into the samples.
 */
using System.Diagnostics;
using System.Globalization;

namespace Quillmore.Bench;

/// <summary>Cost of each measured frame: wall time and bytes allocated on the game's thread.</summary>
public sealed class FrameStats
{
    private readonly List<double> _microseconds = new();
    /// <summary>
    /// Parallel to the times; -1 marks a frame whose allocations are left out, though its time
    /// still counts.
    /// </summary>
    private readonly List<long> _bytes = new();
    private readonly string _name;
    /// <summary>
    /// Processor time of the whole process over the loop, so other threads' work is in it too.
    /// </summary>
    private TimeSpan _cpu;

    public FrameStats(string name) => _name = name;

    public int Frames => _microseconds.Count;

    /// <summary>The mean cost of a frame, in microseconds.</summary>
    public double Mean => _microseconds.Average();

    /// <summary>The median frame's cost, in microseconds.</summary>
    public double Median => Percentile([.. _microseconds.Order()], 0.5);

    public static FrameStats Measure(string name, int frames, Action step, Func<bool>? excluded = null)
    {
        var stats = new FrameStats(name);
        stats._microseconds.Capacity = frames;
        stats._bytes.Capacity = frames;
        TimeSpan cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            step();
            long ticks = Stopwatch.GetTimestamp() - start;
            // Read before the samples are stored and the exclusion is asked, so neither adds to
            // the step's bytes.
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            stats._microseconds.Add(ticks * 1e6 / Stopwatch.Frequency);
            stats._bytes.Add(excluded?.Invoke() == true ? -1 : bytes);
        }

        stats._cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        return stats;
    }

    public void Print(TextWriter output)
    {
        double[] sorted = [.. _microseconds.Order()];
        long[] counted = [.. _bytes.Where(b => b >= 0)];
        // Takes 60 frames as a second: 36000 frames make 10 minutes.
        double gameMinutes = Frames / 60.0 / 60.0;
        double wallSeconds = _microseconds.Sum() / 1e6;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_name}: {Frames} frames ({gameMinutes:0.0} min of game time)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  simulation speed: {Frames / wallSeconds:0} frames/s ({Frames / wallSeconds / 60:0.0}x real time)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  CPU: {_cpu.TotalSeconds:0.000} s in all, {_cpu.TotalSeconds / gameMinutes:0.000} s per minute of game time"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frame cost: median {Percentile(sorted, 0.5):0.0} us, p99 {Percentile(sorted, 0.99):0.0} us, max {sorted[^1]:0.0} us"));
        // With every frame excluded, DefaultIfEmpty supplies a single 0, where Average and Max
        // would throw.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  allocated, over {counted.Length} frames counted: mean {counted.DefaultIfEmpty().Average():0.0} B a frame, {counted.Count(b => b > 0)} frames allocating anything, at most {counted.DefaultIfEmpty().Max()} B in one"));
    }

    /// <summary>
    /// Expects ascending order. Of 200 values, 0.99 picks index 198; the cap matters when p reaches
    /// 1.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
