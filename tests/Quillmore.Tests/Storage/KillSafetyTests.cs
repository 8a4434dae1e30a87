using System.Diagnostics;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Storage;

/// <summary>The real store, killed at any moment while it saves, never leaves a broken save nor loses a committed one.</summary>
public sealed class KillSafetyTests
{
    private const int RankBonus = 5000;
    private const int Rounds = 6;
    private const int KillPoints = 1000;

    /// <summary>A few save cycles of the churning child (well under a millisecond each), so the kills fall all over one.</summary>
    private static readonly TimeSpan KillSpread = TimeSpan.FromMilliseconds(4);

    [Fact]
    public void Killing_the_game_at_random_moments_leaves_the_old_or_the_new_progress()
    {
        using var folder = new TempFolder();
        string script = folder.File("earn.txt");
        File.WriteAllLines(script, ["2.1 press actionRankOpen", .. Enumerable.Repeat("+0.02 press actionRankOpen", 30_000)]);

        // Today's daily reward is taken already, so every round earns on the main screen and only the bonus.
        TestGame.Save(folder.Path, prefs => prefs.SetString("LastRewardDate", "12/22/2026"));
        var random = new Random(20261222);
        int previous = 0;

        for (int round = 0; round < Rounds; round++)
        {
            RunAndKill(folder.Path, script, TimeSpan.FromMilliseconds(random.Next(300, 900)));

            var log = new MemoryLog();
            using PreferenceFile prefs = new SaveFolder(folder.Path).OpenProtected(log);
            int gold = prefs.GetInt("gold");
            Assert.Empty(log.Lines);
            Assert.Equal(0, gold % RankBonus);
            Assert.True(gold >= previous, $"round {round}: gold went back from {previous} to {gold}");
            Assert.Equal(1, prefs.GetInt("group_1"));
            previous = gold;
        }

        Assert.True(previous > 0, "no progress was ever committed before a kill");
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => f.Contains(".broken-", StringComparison.Ordinal));
    }

    [Fact]
    public void Killing_a_saving_process_at_a_thousand_points_always_leaves_the_last_committed_save_or_a_newer_one_whole()
    {
        int workers = Math.Clamp(Environment.ProcessorCount, 2, 8);
        using var folder = new TempFolder();
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, worker =>
        {
            string dataDir = folder.File($"worker{worker}");
            int previous = 0;
            for (int point = worker; point < KillPoints; point += workers)
            {
                // Spread evenly over the cycle, the workers' points interleaved.
                TimeSpan delay = KillSpread * (point / (double)KillPoints);
                int committed = ChurnAndKill(dataDir, delay);
                int saved = ReadWhole(dataDir, point);
                Assert.True(saved >= committed, $"point {point}: save {committed} was committed, yet {saved} was read back");
                Assert.True(saved >= previous, $"point {point}: the save went back from {previous} to {saved}");
                previous = saved;
            }

            Assert.True(previous > 0, "nothing was ever saved before a kill");
            Assert.Empty(Directory.GetFiles(dataDir, "*.broken-*"));
        });
    }

    /// <summary>Starts the churning child, kills it <paramref name="delay"/> after it is ready, and returns the last save it reported done.</summary>
    private static int ChurnAndKill(string dataDir, TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Quillmore.Tests.dll"), ChildProgram.SaveChurn, dataDir },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using Process child = Process.Start(start)!;
        using var ready = new ManualResetEventSlim();
        int committed = 0;
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("saved ", StringComparison.Ordinal))
            {
                Volatile.Write(ref committed, int.Parse(line.AsSpan(6), System.Globalization.CultureInfo.InvariantCulture));
            }
            else if (e.Data == "ready")
            {
                ready.Set();
            }
        };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        Assert.True(ready.Wait(TimeSpan.FromSeconds(30)), "the child never got ready");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < delay)
        {
            Thread.SpinWait(20);
        }

        child.Kill();
        child.WaitForExit();
        return Volatile.Read(ref committed);
    }

    /// <summary>Reads the save as the next start would, without changing it: whole, every value verified, one round throughout.</summary>
    private static int ReadWhole(string dataDir, int point)
    {
        Assert.True(InstallKey.TryRead(Path.Combine(dataDir, SaveFolder.InstallKeyFileName), out byte[]? secret, out _), $"point {point}: no key");
        CheckedSave save = CheckedSave.Read(Path.Combine(dataDir, SaveFolder.ProtectedFileName), new ValueTagger(secret));
        if (save.Condition == SaveCondition.Missing)
        {
            return 0;
        }

        Assert.Equal(SaveCondition.Sound, save.Condition);
        var values = save.Values.ToDictionary(StringComparer.Ordinal);
        int round = values["a"].Number;
        Assert.Equal(round, values["b"].Number);
        Assert.Equal(ChildProgram.Filler(round), values["filler"].Text);
        return round;
    }

    private static void RunAndKill(string dataDir, string script, TimeSpan after)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "quillmore.dll"), "--headless", "--data-dir", dataDir, "--script", script, "--seed", "1",
                "--clock", "2026-12-22T10:00:00" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using Process game = Process.Start(start)!;
        using var running = new ManualResetEventSlim();
        game.OutputDataReceived += (_, _) => running.Set();
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        // Time the kill from the game's first words, so a slow start on a busy machine still gets
        // killed in the middle of its earning rather than before it began.
        running.Wait(TimeSpan.FromSeconds(30));
        if (!game.WaitForExit(after))
        {
            game.Kill(entireProcessTree: true);
        }

        game.WaitForExit();
    }
}
