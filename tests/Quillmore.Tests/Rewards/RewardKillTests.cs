using System.Globalization;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Rewards;

/// <summary>
/// The real game killed outright (kill -9) at many moments through each reward and the ride's collect,
/// then started again: every reward is found either not taken or taken and paid, once, and a reward
/// taken well before the kill is always paid.
/// </summary>
public sealed class RewardKillTests
{
    /// <summary>Kill points per reward, spread evenly from the start of its paced part to a little past its end.</summary>
    private const int KillPoints = 7;

    /// <summary>Past this long after the reward is taken its change is on disk: a save commits a quarter second after a change, the rest is room for a busy machine.</summary>
    private const double CommitMargin = 1.0;

    [Fact]
    public void A_reward_killed_at_any_moment_is_paid_once_at_the_next_start_or_was_never_taken()
    {
        var points = RewardRun.All
            .SelectMany(run => Enumerable.Range(0, KillPoints).Select(i => (Run: run, Frame: KillFrame(run, i))))
            .ToArray();
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        var taken = new System.Collections.Concurrent.ConcurrentDictionary<string, int>(StringComparer.Ordinal);

        Parallel.ForEach(points, new ParallelOptions { MaxDegreeOfParallelism = 2 * Environment.ProcessorCount }, point =>
        {
            using var folder = new TempFolder();
            TestGame.Save(folder.Path, point.Run.Saved);
            KillAt(folder.Path, point.Run, point.Frame);

            Dictionary<string, string> saved = NextStart(folder.Path);
            bool before = Matches(saved, point.Run.Before);
            bool after = Matches(saved, point.Run.After);
            double seconds = point.Frame / (double)RewardRun.FramesPerSecond;
            string where = string.Create(CultureInfo.InvariantCulture, $"{point.Run.Name}, killed {seconds:0.00} s in");
            if (!before && !after)
            {
                faults.Add($"{where}: neither before nor after the reward: {Shown(saved, point.Run.After)}");
            }
            else if (!after && seconds >= point.Run.TakenAt + CommitMargin)
            {
                faults.Add($"{where}: taken {point.Run.TakenAt:0.00} s in, yet found not taken: {Shown(saved, point.Run.After)}");
            }

            if (after)
            {
                taken.AddOrUpdate(point.Run.Name, 1, (_, n) => n + 1);
            }

            if (Directory.GetFileSystemEntries(folder.Path, "*.broken-*").Length > 0)
            {
                faults.Add($"{where}: a save was put aside");
            }
        });

        Assert.True(faults.IsEmpty, string.Join("\n", faults.Order(StringComparer.Ordinal)));
        Assert.All(RewardRun.All, run => Assert.True(taken.GetValueOrDefault(run.Name) > 0, $"{run.Name}: no kill fell after the reward"));
    }

    private static int KillFrame(RewardRun run, int point)
    {
        int last = (int)Math.Round((run.Seconds + 0.2) * RewardRun.FramesPerSecond);
        return point * last / (KillPoints - 1);
    }

    /// <summary>Plays the reward in a child game that is killed after the frame (or quits, past the last).</summary>
    private static void KillAt(string dataDir, RewardRun run, int frame)
    {
        using GameProcess child = GameProcess.StartChild(ChildProgram.Reward, dataDir, run.Name, frame.ToString(CultureInfo.InvariantCulture));
        int status = child.Wait();
        Assert.True(child.Errors.Count == 0, $"{run.Name}: {string.Join('\n', child.Errors)}");
        Assert.Equal(frame > run.Seconds * RewardRun.FramesPerSecond ? 0 : 137, status);
    }

    /// <summary>The next start, as far as its first frame (where what is owed is paid), and what it saved.</summary>
    private static Dictionary<string, string> NextStart(string dataDir)
    {
        using var next = new TestGame(dataDir);
        next.Frames(1);
        next.Host.SaveNow();
        return TestGame.SavedValues(dataDir);
    }

    private static bool Matches(Dictionary<string, string> saved, Dictionary<string, string?> expected) =>
        expected.All(pair => saved.GetValueOrDefault(pair.Key) == pair.Value);

    private static string Shown(Dictionary<string, string> saved, Dictionary<string, string?> keys) =>
        string.Join(", ", keys.Keys.Select(key => $"{key}={saved.GetValueOrDefault(key) ?? "(none)"}"));
}
