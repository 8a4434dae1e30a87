namespace Quillmore.Bench;

/// <summary>
/// Measures the game: `idle` (the main screen, then the open shop) and `ride` (a ride at the enemy
/// limit), headless, for the given minutes of game time; `long-ride` compares minute 2 and the last
/// minute of one ride (an hour unless told); `pilots` rides scripted pilots over many seeds; `replays` records a ride (ten minutes unless told) and
/// times verifying it, seeking in it and a live ride with its ghost against without; `draw` draws a ride in a window, `draw-minimal` the least
/// a Raylib program draws for such a frame, `floor`, `floor-quad` and `floor-sprites` the three
/// yardsticks (<see cref="YardstickBenchmark"/>), `menu` the idle main screen in a window, `presses` many
/// presses in one frame (headless), `shots FOLDER`
/// saves pictures of a ride's moments (options: --size WxH, --frames N or --seconds S, --sprites N,
/// --fps N, --shot FILE).
/// </summary>
public static class BenchmarkApp
{
    public static int Run(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "all";
        if (which == "draw")
        {
            DrawBenchmark.Run(BenchOptions.Parse(args, 1), Console.Out);
            return 0;
        }

        if (which == "shots")
        {
            bool named = args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal);
            ShotsBenchmark.Run(BenchOptions.Parse(args, named ? 2 : 1), named ? args[1] : "shots", Console.Out);
            return 0;
        }

        if (which is "menu" or "menu-nocache")
        {
            MenuBenchmark.Run(BenchOptions.Parse(args, 1), which == "menu", Console.Out);
            return 0;
        }

        if (which == "pilots")
        {
            // pilots [SEEDS] [CAP-SECONDS] [THREADS]
            int seeds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 50;
            float cap = args.Length > 2 ? float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 300f;
            int threads = args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 4;
            Pilots.PilotsBenchmark.Run(seeds, cap, threads, Console.Out);
            return 0;
        }

        if (which == "presses")
        {
            PressesBenchmark.Run(Console.Out);
            return 0;
        }

        if (YardstickBenchmark.Knows(which))
        {
            YardstickBenchmark.Run(which, BenchOptions.Parse(args, 1), Console.Out);
            return 0;
        }

        if (which == "draw-minimal")
        {
            MinimalBenchmark.Run(BenchOptions.Parse(args, 1), Console.Out);
            return 0;
        }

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

        if (which == "replays")
        {
            ReplayBenchmark.Run(args.Length > 1 ? minutes : 10, args.Length > 2 ? args[2] : null, Console.Out);
        }

        if (which == "long-ride")
        {
            LongRideBenchmark.Run(args.Length > 1 ? minutes : 60, Console.Out);
        }

        return 0;
    }
}
