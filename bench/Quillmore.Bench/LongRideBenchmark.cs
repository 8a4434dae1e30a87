using System.Diagnostics;
using System.Globalization;

namespace Quillmore.Bench;

/// <summary>
/// One very long ride (an hour by default), ridden about the map with hearts kept full: the frame
/// cost of its first and last minute, and the memory the game holds after each, side by side.
/// </summary>
public static class LongRideBenchmark
{
    private const int MinuteFrames = 60 * 60;

    public static void Run(double minutes, TextWriter output)
    {
        using var game = new BenchGame();
        game.Frames(150);
        game.StartRide();
        var pilot = new RidePilot(game.Host);
        for (int i = 0; i < RideBenchmark.WarmUpFrames; i++)
        {
            pilot.Step();
        }

        (double firstMedian, double firstMean) = Minute(pilot);
        long firstBytes = Memory();
        int minutesTotal = Math.Max(2, (int)minutes);
        for (int minute = 2; minute < minutesTotal; minute++)
        {
            for (int i = 0; i < MinuteFrames; i++)
            {
                pilot.Step();
            }
        }

        (double lastMedian, double lastMean) = Minute(pilot);
        long lastBytes = Memory();
        var scene = game.Host.Scene;
        var road = game.Host.Game.Rider.Road.Objects;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"long ride: {minutesTotal} min of game time after a minute's warm-up"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  frame cost, first minute: median {firstMedian:0.0} us, mean {firstMean:0.0} us; last minute: median {lastMedian:0.0} us, mean {lastMean:0.0} us ({lastMean / firstMean:0.00} of the first)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  memory held after the first minute {firstBytes / 1048576.0:0.00} MB, after the last {lastBytes / 1048576.0:0.00} MB ({(lastBytes - firstBytes) / 1048576.0:+0.00;-0.00} MB)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  at the end: {game.Host.Game.Rider.Map.Count} tiles laid, {scene.ObjectCount} scene objects, {scene.Physics.BodyCount} bodies, {road.SleepingWithTag("gold") + road.SleepingWithTag("item") + road.SleepingWithTag("mine")} road objects asleep"));
    }

    private static (double Median, double Mean) Minute(RidePilot pilot)
    {
        var costs = new double[MinuteFrames];
        for (int i = 0; i < MinuteFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            pilot.Step();
            costs[i] = (Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency;
        }

        double mean = costs.Average();
        Array.Sort(costs);
        return (costs[costs.Length / 2], mean);
    }

    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
