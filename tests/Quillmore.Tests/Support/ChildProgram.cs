using System.Globalization;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

namespace Quillmore.Tests.Support;

/// <summary>
/// The test assembly run as a program, as the child that a kill test kills. Under the test runner this is never called.
/// <list type="bullet">
/// <item><c>save-churn DIR</c> opens the real store and saves without a pause, so a kill lands in the middle of saving.</item>
/// <item><c>reward DIR NAME FRAME</c> plays one <see cref="RewardRun"/> in the real game on DIR's save, its
/// reward in real time, and kills itself outright (SIGKILL, as <c>kill -9</c> does) after that frame of it,
/// so the kill lands at a known moment while the store commits on its own thread as it would.</item>
/// </list>
/// </summary>
public static class ChildProgram
{
    public const string SaveChurn = "save-churn";
    public const string Reward = "reward";

    private const int WarmUp = 3;

    /// <summary>Long enough that the file takes a few writes, as a real save of many keys does.</summary>
    public static string Filler(int round) => string.Create(CultureInfo.InvariantCulture, $"round {round} ") + new string('r', 4000);

    public static int Main(string[] args)
    {
        switch (args)
        {
            case [SaveChurn, string folder]:
                return Churn(folder);
            case [Reward, string folder, string name, string frame]:
                return PlayReward(folder, RewardRun.Named(name), long.Parse(frame, CultureInfo.InvariantCulture));
            default:
                Console.Error.WriteLine("usage: Quillmore.Tests save-churn DIR | reward DIR NAME FRAME");
                return 2;
        }
    }

    /// <summary>The paced part never runs ahead of real time, so a kill after frame N is at least N/60 s in; past the last frame it quits.</summary>
    private static int PlayReward(string folder, RewardRun run, long killFrame)
    {
        using var game = new TestGame(folder);
        run.LeadIn(game);
        long start = game.Host.Frames;
        long end = start + (long)Math.Round(run.Seconds * RewardRun.FramesPerSecond);
        int next = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (game.Host.Frames < end)
        {
            double at = (game.Host.Frames - start) / (double)RewardRun.FramesPerSecond;
            while (next < run.Steps.Length && run.Steps[next].At <= at + 1e-9)
            {
                run.Steps[next++].Act(game);
            }

            game.Frames(1);
            long frame = game.Host.Frames - start;
            if (frame >= killFrame)
            {
                System.Diagnostics.Process.GetCurrentProcess().Kill();
            }

            TimeSpan due = TimeSpan.FromSeconds(frame / (double)RewardRun.FramesPerSecond);
            while (clock.Elapsed < due)
            {
                Thread.Sleep(1);
            }
        }

        game.Host.Quit();
        return 0;
    }

    private static int Churn(string folder)
    {
        using PreferenceFile store = new SaveFolder(folder).OpenProtected(new MemoryLog(), TimeSpan.FromHours(1));
        int round = store.GetInt("a");
        for (int saves = 0; ; saves++)
        {
            // A few saves first, so that the kills fall on saving at full speed rather than on its first start.
            if (saves == WarmUp)
            {
                Console.WriteLine("ready");
            }

            round++;
            store.SetInt("a", round);
            store.SetString("filler", Filler(round));
            store.SetInt("b", round);
            store.Flush();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {round}"));
        }
    }
}
