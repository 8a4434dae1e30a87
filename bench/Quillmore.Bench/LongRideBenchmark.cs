using System.Diagnostics;
using System.Globalization;

namespace Quillmore.Bench;

/// <summary>
/// One very long ride (an hour by default), ridden about the map with hearts kept full: the frame
/// cost of its first minute at the enemy limit and of its last, and the memory the game holds after
/// each, side by side.
/// </summary>
public static class LongRideBenchmark
{
    private const int MinuteFrames = 60 * 60;

    public static void Run(double minutes, TextWriter output)
    {
        RidePilot.WarmUpJit();
        using var game = new BenchGame();
        game.Frames(150);
        game.StartRide();
        var pilot = new RidePilot(game.Host);

        // The first minute fills the road: no enemy comes before 16 s and their limit and spawn
        // interval settle at 44 s, so minute 2 is the first at full load.
        Ride(pilot, MinuteFrames);
        (double firstMedian, double firstMean, double firstEnemies) = Minute(pilot);
        long firstBytes = Memory();
        int minutesTotal = Math.Max(3, (int)minutes);
        Ride(pilot, (minutesTotal - 3) * MinuteFrames);

        (double lastMedian, double lastMean, double lastEnemies) = Minute(pilot);
        long lastBytes = Memory();
        var scene = game.Host.Scene;
        var road = game.Host.Game.Rider.Road.Objects;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"long ride: {minutesTotal} min of game time (the JIT warmed up on another ride first)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  frame cost, minute 2 (the first at full load): median {firstMedian:0.0} us, mean {firstMean:0.0} us, {firstEnemies:0.0} enemies about"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  frame cost, minute {minutesTotal}: median {lastMedian:0.0} us, mean {lastMean:0.0} us, {lastEnemies:0.0} enemies about (median {lastMedian / firstMedian:0.00}, mean {lastMean / firstMean:0.00} of minute 2)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  memory held after minute 2 {firstBytes / 1048576.0:0.00} MB, after minute {minutesTotal} {lastBytes / 1048576.0:0.00} MB ({(lastBytes - firstBytes) / 1048576.0:+0.00;-0.00} MB)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  at the end: {game.Host.Game.Rider.Map.Count} tiles laid, {scene.ObjectCount} scene objects, {scene.Physics.BodyCount} bodies, {road.SleepingWithTag("gold") + road.SleepingWithTag("item") + road.SleepingWithTag("mine")} road objects asleep"));
    }

    private static (double Median, double Mean, double Enemies) Minute(RidePilot pilot)
    {
        var costs = new double[MinuteFrames];
        long enemies = 0;
        for (int i = 0; i < MinuteFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            pilot.Step();
            costs[i] = (Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency;
            enemies += pilot.Scene.CountWithTag("Enemy");
        }

        double mean = costs.Average();
        Array.Sort(costs);
        return (costs[costs.Length / 2], mean, enemies / (double)MinuteFrames);
    }

    private static void Ride(RidePilot pilot, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            pilot.Step();
        }
    }

    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
