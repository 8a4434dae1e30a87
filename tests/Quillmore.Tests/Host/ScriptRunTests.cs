using Quillmore.Tests.Support;

namespace Quillmore.Tests.Host;

/// <summary>How a headless run with a script ends: with the script, even one with nothing in it, or when a signal stops it.</summary>
[Collection("console")]
public sealed class ScriptRunTests
{
    private static readonly string[] Round = ["+0 press offRewardOpen", "+0 press offRewardClose", "+0 press actionRankOpen"];

    [Theory]
    [InlineData("")]
    [InlineData("# nothing to do yet\n")]
    [InlineData("\n   \n# one comment\n\n")]
    public void A_script_without_a_command_ends_a_headless_run_at_once(string script)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("empty.txt"), script);

        (int exit, _, string errors) = CapturedRun.Run("--headless", "--data-dir", folder.File("data"), "--script", folder.File("empty.txt"), "--seed", "1");

        Assert.Equal(0, exit);
        Assert.Equal(string.Empty, errors);
        Assert.True(File.Exists(Path.Combine(folder.File("data"), "prefs.json")), "the run started and saved before it ended");
    }

    /// <summary>Lines at "+0" all fall in one frame; a polite kill in the middle of it stops the run there and saves.</summary>
    [Fact]
    public void A_signal_stops_a_frame_of_many_lines_between_two_of_them()
    {
        const int Rounds = 130_000;
        using var folder = new TempFolder();
        string script = folder.File("many.txt");
        File.WriteAllLines(script, ["2.1 press CloseDailyReward", "+1 state",
            .. Enumerable.Range(0, Rounds).SelectMany(_ => Round)]);
        using GameProcess game = GameProcess.Start("--headless", "--data-dir", folder.File("data"), "--script", script, "--seed", "1",
            "--clock", "2026-12-22T10:00:00");
        Assert.True(game.WaitForOutput(line => line.StartsWith("state ", StringComparison.Ordinal)), "the run never reached its frame of many lines");

        game.Signal(15);

        Assert.Equal(0, game.Wait());
        int rankPresses = (int.Parse(TestGame.SavedValues(folder.File("data"))["gold"], System.Globalization.CultureInfo.InvariantCulture) - 50) / 5000;
        Assert.InRange(rankPresses, 0, Rounds - 1);
    }
}
