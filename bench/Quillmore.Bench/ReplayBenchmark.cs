using System.Diagnostics;
using System.Globalization;
using Quillmore.Game.Economy;
using Quillmore.Game.Replays;
using Quillmore.Game.Services;

namespace Quillmore.Bench;

/// <summary>
/// Ride records at length: a ride of the given minutes (ten unless told) is ridden and recorded, then
/// its record's size, its verification (ridden again headless to its end), seeks to the middle and back
/// to the start in the viewer (before its checkpoints are ready and after), and a live ride's frame
/// cost with the ghost of that ride on against off, rounds of each taken in turn.
/// </summary>
public static class ReplayBenchmark
{
    private const int Rounds = 5;

    /// <summary>The ghost's rounds, each a fresh game.</summary>
    private const int GhostRounds = 6;

    /// <param name="keep">Where to write the recorded ride, for timing `quillmore verify` on it or drawing its ghost (null: nowhere).</param>
    public static void Run(double minutes, string? keep, TextWriter output)
    {
        RidePilot.WarmUpJit();
        var setup = new ReplaySetup(Catalogue.Load(CatalogueLoader.DefaultPath), GameSettings.Load());
        RideRecord record = RideOf(minutes, setup.Catalogue);
        byte[] bytes = RideRecordFormat.Write(record);
        output.WriteLine(Invariant($"a ride of {record.Outcome.Seconds / 60:0.00} min ({record.Length} frames, {record.Outcome.Hits} hits, {record.Steering.Runs.Count} steering runs)"));
        output.WriteLine(Invariant($"  record: {bytes.Length} bytes ({bytes.Length / 1024.0:0.0} KB)"));
        if (keep is not null)
        {
            File.WriteAllBytes(keep, bytes);
            output.WriteLine("  written to " + keep);
        }

        // Verifying: the record ridden again headless to its end, a scene built for each.
        _ = RideReplay.Reproduces(record, setup, out _);
        var verify = new List<double>();
        for (int i = 0; i < Rounds; i++)
        {
            long start = Stopwatch.GetTimestamp();
            bool same = RideReplay.Reproduces(record, setup, out _);
            verify.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (!same)
            {
                throw new InvalidOperationException("the ride did not verify");
            }
        }

        output.WriteLine("  verify: " + Spread(verify));
        Seeks(record, output);
        Ghost(record, minutes, output);
    }

    /// <summary>
    /// A ride of about <paramref name="minutes"/> by the pilot: ridden once on a bike of many hearts to
    /// count the hits it takes in that time, then again on a bike of exactly that many, which ends it
    /// at that hit (nothing but the hearts differs, so the rides are the same until then).
    /// </summary>
    private static RideRecord RideOf(double minutes, Catalogue shipped)
    {
        int frames = (int)(minutes * 3600);
        int hits;
        using (var counting = new BenchGame(WithHearts(shipped, 100_000)))
        {
            counting.Frames(150);
            counting.StartRide();
            var pilot = new RidePilot(counting.Host, keepHearts: false);
            for (int i = 0; i < frames; i++)
            {
                pilot.Step();
            }

            hits = Math.Max(1, counting.Host.Game.Ride.Hits);
        }

        using var ended = new BenchGame(WithHearts(shipped, hits));
        ended.Frames(150);
        ended.StartRide();
        var again = new RidePilot(ended.Host, keepHearts: false);
        while (ended.Host.Game.Recorder.Last is null)
        {
            again.Step();
        }

        return ended.Host.Game.Recorder.Last;
    }

    private static void Seeks(RideRecord record, TextWriter output)
    {
        using var game = new BenchGame();
        game.Frames(150);
        ReplayViewer viewer = game.Host.Game.Viewer;
        int middle = record.Length / 2;

        long held = Held();
        viewer.Open(record);
        long start = Stopwatch.GetTimestamp();
        viewer.SeekTo(middle);
        double coldForward = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        start = Stopwatch.GetTimestamp();
        viewer.SeekTo(0);
        double coldBack = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        output.WriteLine(Invariant($"  seek before the checkpoints are ready: to the middle {coldForward:0.0} ms, back to the start {coldBack:0.0} ms"));

        var toMiddle = new List<double>();
        var toStart = new List<double>();
        var backToMiddle = new List<double>();
        for (int i = 0; i < Rounds; i++)
        {
            viewer.Checkpoints!.WaitUntilReady(TimeSpan.FromMinutes(5));
            start = Stopwatch.GetTimestamp();
            viewer.SeekTo(middle);
            toMiddle.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            start = Stopwatch.GetTimestamp();
            viewer.SeekTo(0);
            toStart.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            viewer.SeekTo(record.Length);
            viewer.Checkpoints!.WaitUntilReady(TimeSpan.FromMinutes(5));
            start = Stopwatch.GetTimestamp();
            viewer.SeekTo(middle);
            backToMiddle.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        output.WriteLine(Invariant($"  seek with {viewer.Checkpoints!.Ready} checkpoints {viewer.Checkpoints.Spacing / 3600.0:0.0} min apart (the viewer holds {(Held() - held) / 1048576.0:0.0} MB with them):"));
        output.WriteLine("    start to the middle: " + Spread(toMiddle));
        output.WriteLine("    middle back to the start: " + Spread(toStart));
        output.WriteLine("    end back to the middle: " + Spread(backToMiddle));
        viewer.Close();
    }

    /// <summary>
    /// A live ride with the ghost of the recorded ride, switched on and off every second, so the two
    /// share the same ride and the same moments of a shared machine: the mean frame cost of each, in
    /// rounds of a fresh game each.
    /// </summary>
    private static void Ghost(RideRecord record, double minutes, TextWriter output)
    {
        int frames = (int)(Math.Min(minutes, 5) * 3600);
        var on = new List<double>();
        var off = new List<double>();
        for (int round = 0; round < GhostRounds; round++)
        {
            (double withGhost, double without) = GhostRound(record, frames, startOn: round % 2 == 0);
            on.Add(withGhost);
            off.Add(without);
        }

        double[] ratios = [.. on.Zip(off, (a, b) => a / b)];
        output.WriteLine(Invariant($"  live ride with the ghost of that ride switched on and off each second, {frames} frames a round:"));
        output.WriteLine("    mean frame, ghost on:  " + Spread(on, "us"));
        output.WriteLine("    mean frame, ghost off: " + Spread(off, "us"));
        output.WriteLine(Invariant($"    on / off: median {Median([.. ratios]):0.000} (from {ratios.Min():0.000} to {ratios.Max():0.000}, {ratios.Length} rounds)"));
    }

    private static (double On, double Off) GhostRound(RideRecord record, int frames, bool startOn)
    {
        using var game = new BenchGame(prepare: folder => DrawBenchmark.KeepGhost(folder, null, record));
        game.Frames(150);
        game.Host.Game.Ghost.WaitForTrack();
        game.StartRide();
        var pilot = new RidePilot(game.Host);
        var settings = game.Host.Game.PlayerSettings;
        double[] sum = new double[2];
        int[] count = new int[2];
        for (int frame = 0; frame < frames; frame++)
        {
            bool ghost = (frame / 60 % 2 == 0) == startOn;
            settings.Ghost = ghost;
            long start = Stopwatch.GetTimestamp();
            pilot.Step();
            double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            int which = ghost ? 1 : 0;
            sum[which] += us;
            count[which]++;
        }

        return (sum[1] / count[1], sum[0] / count[0]);
    }

    private static long Held()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static Catalogue WithHearts(Catalogue shipped, int hearts)
    {
        BikeRecord[] bikes = [.. shipped.Bikes];
        bikes[0] = bikes[0] with { Hearts = hearts };
        return new Catalogue(bikes, shipped.Text);
    }

    private static string Spread(List<double> values, string unit = "ms") =>
        Invariant($"median {Median(values):0.0} {unit} (from {values.Min():0.0} to {values.Max():0.0}, {values.Count} runs)");

    private static double Median(List<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
