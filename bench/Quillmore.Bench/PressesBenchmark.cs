using System.Diagnostics;
using System.Globalization;
using Quillmore.Game.Flow;

namespace Quillmore.Bench;

/// <summary>
/// Many presses in one frame, as a script of lines at "+0" gives them: the cost of one press at each
/// count, which stays flat when the work grows with the count and no faster.
/// </summary>
public static class PressesBenchmark
{
    private static readonly int[] Counts = [25_000, 50_000, 100_000, 200_000];

    public static void Run(TextWriter output)
    {
        // The JIT's later tiers first, on a run that is not shown.
        Time(Counts[^1]);
        output.WriteLine("presses in one frame (RANK, which pays and bumps the purse each time):");
        foreach (int count in Counts)
        {
            double seconds = Time(count);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {count,7} presses: {seconds,6:0.000} s, {seconds * 1e6 / count,5:0.0} us a press"));
        }
    }

    private static double Time(int count)
    {
        using var game = new BenchGame();
        game.Frames(180);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            game.Press(Operations.Rank);
        }

        game.Frames(1);
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
