namespace Quillmore.Bench;

/// <summary>
/// Measures the game: `idle` (the main screen, then the open shop) and `ride` (a ride at the enemy
/// limit), headless, for the given minutes of game time; `long-ride` compares the first and the last
/// minute of one ride (an hour unless told); `draw` draws a ride in a window for the given minutes.
/// </summary>
public static class BenchmarkApp
{
    public static int Run(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "all";
        double minutes = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10;
        if (which is "idle" or "all")
        {
            IdleBenchmark.Run(minutes).Print(Console.Out);
            IdleBenchmark.RunShop(minutes).Print(Console.Out);
        }

        if (which is "ride" or "all")
        {
            var (frames, cells, maxEnemies) = RideBenchmark.Run(minutes);
            frames.Print(Console.Out);
            Console.Out.WriteLine($"  most enemies on the road at once: {maxEnemies}");
            RoadBenchmark.Run(cells, Console.Out);
        }

        if (which == "long-ride")
        {
            LongRideBenchmark.Run(args.Length > 1 ? minutes : 60, Console.Out);
        }

        if (which == "draw")
        {
            DrawBenchmark.Run(minutes * 60, Console.Out);
        }

        return 0;
    }
}
