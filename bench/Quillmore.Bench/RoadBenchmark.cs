/*
 * Times two road streamers over one recorded path of cells. Run sets up a bare scene, then Time
 * feeds the whole path to one streamer and afterwards to the other, in ride order, keeping a cost
 * per frame. Print reduces each list to mean, median and p99. The path needs at least one cell, as
 * Average throws on an empty list.
 */
using System.Diagnostics;
using System.Globalization;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Game.Rider;
using Quillmore.Game.World;
using Quillmore.Tests.Ride;

namespace Quillmore.Bench;

/// <summary>The road step alone, replaying a ride's cells: the game's streamer against the full 784-cell sweep.</summary>
public static class RoadBenchmark
{
    public static void Run(IReadOnlyList<(int X, int Y)> cells, TextWriter output)
    {
        var scene = new GameScene(new SceneServices(new MemoryLog(), new SilentAudio(), new LocalClock(), new GameRandom(1)));
        foreach (RoadObjectKind kind in RoadObjectKinds.All)
        {
            // Builds only a bare object per template, keeping the real prefabs' construction out
            // of the timings.
            scene.Prefabs.Register(kind.Template, s => s.Create("marker"));
        }

        var streamer = new RoadStreamer(scene, new TileMap(), 1, 2);
        var literal = new LiteralRoadStreamer();
        double[] fast = Time(cells, c => streamer.Stream(c.X, c.Y));
        double[] full = Time(cells, c => literal.Stream(c.X, c.Y));
        // Pairs each cell with its successor: A, A, B, A gives 2 changes.
        int moves = cells.Zip(cells.Skip(1)).Count(p => p.First != p.Second);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"road step over {cells.Count} frames ({moves} cell changes):"));
        Print(output, "  streamer  ", fast);
        Print(output, "  full sweep", full);
    }

    private static double[] Time(IReadOnlyList<(int X, int Y)> cells, Action<(int X, int Y)> step)
    {
        var costs = new double[cells.Count];
        for (int i = 0; i < cells.Count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step(cells[i]);
            // Ticks become microseconds: 50 ticks at 10 MHz give 5.
            costs[i] = (Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency;
        }

        return costs;
    }

    private static void Print(TextWriter output, string name, double[] costs)
    {
        // With 250 costs, the median is sorted[125] and p99 is sorted[247].
        double[] sorted = [.. costs.Order()];
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: mean {costs.Average():0.00} us, median {sorted[sorted.Length / 2]:0.00} us, p99 {sorted[(int)(sorted.Length * 0.99)]:0.00} us per frame"));
    }
}
