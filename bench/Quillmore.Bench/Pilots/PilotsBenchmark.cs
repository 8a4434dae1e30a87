using System.Collections.Concurrent;
using System.Globalization;

namespace Quillmore.Bench.Pilots;

/// <summary>
/// The fair fight: each pilot rides the same seeds, headless, and the table gives the spread of its
/// ride lengths (quartiles and median) and what took its hearts. A dodger should outlast a pilot
/// that holds one key, and that one a pilot that does nothing; a mine's stop should seldom hand a
/// ram the next heart.
/// </summary>
public static class PilotsBenchmark
{
    /// <summary>Each pilot is made afresh for every ride, since a pilot may remember what it was doing.</summary>
    public static IReadOnlyList<Func<IPilot>> All { get; } = [() => new DodgerPilot(), () => new HolderPilot(), () => new IdlerPilot()];

    public static void Run(int seeds, float capSeconds, int threads, TextWriter output)
    {
        var rides = new ConcurrentDictionary<(string Pilot, int Seed), PilotRide>();
        var work = All.SelectMany(pilot => Enumerable.Range(1, seeds).Select(seed => (pilot, seed))).ToList();
        string[] names = [.. All.Select(pilot => pilot().Name)];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = threads },
            job =>
            {
                IPilot pilot = job.pilot();
                rides[(pilot.Name, job.seed)] = PilotRide.Ride(pilot, job.seed, capSeconds);
            });

        output.WriteLine(Invariant($"pilots: {seeds} seeds each, rides stopped at {capSeconds:0} s, {clock.Elapsed.TotalSeconds:0} s on {threads} threads"));
        output.WriteLine("ride seconds                                      hearts taken per ride     per 100 rides");
        output.WriteLine("pilot    median     Q1     Q3    min    max  capped    mine chaser drifter    chains early-mine");
        foreach (string name in names)
        {
            List<PilotRide> mine = [.. Enumerable.Range(1, seeds).Select(seed => rides[(name, seed)])];
            float[] lengths = [.. mine.Select(r => r.Seconds).Order()];
            double per100 = 100.0 / mine.Count;
            output.Write(Invariant($"{name,-7} {Quantile(lengths, 0.5),7:0.0} {Quantile(lengths, 0.25),6:0.0} {Quantile(lengths, 0.75),6:0.0}"));
            output.Write(Invariant($" {lengths[0],6:0.0} {lengths[^1],6:0.0} {mine.Count(r => r.Capped),7}"));
            output.Write(Invariant($" {mine.Average(r => r.MineHearts),7:0.00} {mine.Average(r => r.ChaserHearts),6:0.00} {mine.Average(r => r.DrifterHearts),7:0.00}"));
            output.WriteLine(Invariant($" {mine.Sum(r => r.Chains) * per100,9:0.0} {mine.Sum(r => r.EarlyMineHearts) * per100,10:0.0}"));
        }
    }

    /// <summary>The quantile of sorted values, between neighbours where it falls between two.</summary>
    public static float Quantile(float[] sorted, double q)
    {
        double at = q * (sorted.Length - 1);
        int below = (int)Math.Floor(at);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return (float)(sorted[below] + (sorted[above] - sorted[below]) * (at - below));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
