namespace Quillmore.Bench;

/// <summary>Measures the game headless: `idle` (the main screen) and `ride` (a long ride at the enemy limit).</summary>
public static class BenchmarkApp
{
    public static int Run(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "all";
        double minutes = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10;
        if (which is "idle" or "all")
        {
            IdleBenchmark.Run(minutes).Print(Console.Out);
        }

        if (which is "ride" or "all")
        {
            var (frames, cells, maxEnemies) = RideBenchmark.Run(minutes);
            frames.Print(Console.Out);
            Console.Out.WriteLine($"  most enemies on the road at once: {maxEnemies}");
            RoadBenchmark.Run(cells, Console.Out);
        }

        return 0;
    }
}
