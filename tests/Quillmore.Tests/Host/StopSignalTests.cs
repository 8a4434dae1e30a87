/*
 * Sends real stop signals to a headless game process and then reads what it left in its data
 * folder. The same outcome is expected for each of the three signals.
 */
using Quillmore.Desktop.Notifications;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Host;

/// <summary>A run stopped by a signal quits as the exit popup would: what is due is paid, progress saved, the reminders handed over.</summary>
public sealed class StopSignalTests
{
    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGHUP", 1)]
    [InlineData("SIGINT", 2)]
    public void A_signal_with_the_daily_popup_open_pays_the_step_saves_and_schedules_the_reminders(string name, int signal)
    {
        using var folder = new TempFolder();
        using GameProcess game = GameProcess.Start("--headless", "--data-dir", folder.Path, "--seed", "1", "--clock", "2026-12-22T10:00:00");
        // The signal must arrive while the reward is still due, so the test waits for the line
        // printed when the popup opens.
        Assert.True(game.WaitForOutput(line => line == "daysReward : 0"), "the daily popup never opened");

        game.Signal(signal);

        Assert.Equal(0, game.Wait());
        Assert.Empty(game.Errors);
        Dictionary<string, string> saved = TestGame.SavedValues(folder.Path);
        Assert.Equal("50", saved.GetValueOrDefault("gold"));
        Assert.Equal("1", saved.GetValueOrDefault("DaysRewardCompleted"));
        // A key still present would mark the reward as unpaid although the gold was saved, so both
        // sides are checked.
        Assert.False(saved.ContainsKey("DailyRewardOwed"), $"{name}: the step is paid, not left owed");
        Assert.NotEmpty(ReminderFile.Read(ReminderFile.PathIn(folder.Path), out string? problem)!);
        Assert.Null(problem);
    }
}
