using System.Diagnostics;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Storage;

/// <summary>The real game, killed at random moments while its progress changes, never leaves a broken save.</summary>
public sealed class KillSafetyTests
{
    private const int RankBonus = 5000;
    private const int Rounds = 6;

    [Fact]
    public void Killing_the_game_at_random_moments_leaves_the_old_or_the_new_progress()
    {
        using var folder = new TempFolder();
        string script = folder.File("earn.txt");
        File.WriteAllLines(script, ["2.1 press actionRankOpen", .. Enumerable.Repeat("+0.02 press actionRankOpen", 30_000)]);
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

    private static void RunAndKill(string dataDir, string script, TimeSpan after)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "quillmore.dll"), "--headless", "--data-dir", dataDir, "--script", script, "--seed", "1" },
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
