/*
 * Checks reminders at two stages: as delays in the game's own state, and as entries with due times
 * once the host pauses or quits. Tests start the game at a fixed nine o'clock, so due times can be
 * written as plain dates, and move the scene's clock instead of waiting. Positions matter
 * throughout: the offline reminder comes first and the daily one second, in the pending list as in
 * the scheduled ids.
 */
using Quillmore.Game.Services.Notifications;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Services;

/// <summary>
/// The two reminders: decided by the game, kept pending while it is on screen, handed to the system's
/// notifications (ids 0, 1, …) when it goes to the background or quits, withdrawn when it comes back.
/// </summary>
public sealed class ReminderTests : IDisposable
{
    private const string OfflineFull = "Hey, Offline Reward 72 Gold is here!";
    private static readonly DateTime NineOClock = new(2026, 12, 22, 9, 0, 0);
    private static readonly DateTime NoonTomorrow = new(2026, 12, 23, 12, 0, 0);
    /// <summary>
    /// The test framework builds a new instance of this class for each test case, so launches and
    /// their saved values are not shared between cases.
    /// </summary>
    private readonly Launches _launches = new();

    public void Dispose() => _launches.Dispose();

    [Fact]
    public void A_first_start_at_nine_announces_the_full_purse_in_six_hours_and_the_next_daily_reward_at_noon_tomorrow()
    {
        TestGame game = _launches.Launch(NineOClock).Frames(1);
        (int delay, string title, string body)[] pending = Pending(game);

        Assert.Equal(2, pending.Length);
        // Six hours are 21,600 seconds; the range leaves one second for the frame that has already
        // run.
        Assert.InRange(pending[0].delay, 21_599, 21_600);
        Assert.Equal(("Quillmore!", OfflineFull), (pending[0].title, pending[0].body));
        Assert.Equal(SecondsUntil(NoonTomorrow, game), pending[1].delay);
        Assert.Equal("Get today's special daily reward 50 Gold and buy your motorcycle right away!", pending[1].body);
        // The prefix fits 21,590 to just under 21,600, so the logged figure must already have
        // dropped below the full six hours.
        Assert.Contains(game.Log.Lines, line => line.StartsWith("totalSecond : 2159", StringComparison.Ordinal));

        // Closing the daily reward moves the promise on from 50 to 100 Gold, while the reminder
        // stays due at the same noon.
        game.PastIntro().Press("CloseDailyReward").Seconds(0.7);
        Assert.Equal(
            ["Hey, Offline Reward 72 Gold is here!", "Get today's special daily reward 100 Gold and buy your motorcycle right away!"],
            Pending(game).Select(p => p.body));
        Assert.Equal(SecondsUntil(NoonTomorrow, game), Pending(game)[1].delay);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    [InlineData(7, 1)]
    public void The_daily_reminder_stops_once_six_steps_are_taken(int steps, int reminders)
    {
        TestGame game = _launches.Launch(NineOClock, prefs =>
        {
            // The saved reward date is the launch day in all four cases, so only the number of
            // steps decides the outcome. At 6 and 7 the one reminder left is the offline one.
            prefs.SetInt("DaysRewardCompleted", steps);
            prefs.SetString("LastRewardDate", "12/22/2026");
        }).Frames(1);

        Assert.Equal(reminders, Pending(game).Length);
        Assert.Equal(OfflineFull, Pending(game)[0].body);
    }

    [Fact]
    public void Six_hours_after_the_last_collect_there_is_no_offline_reminder()
    {
        // 03:00 is exactly six hours before the launch, so no waiting time is left to announce.
        // Only the offline text is ruled out; the daily reminder may still be pending.
        TestGame game = _launches.Launch(NineOClock, prefs => prefs.SetString("OffCollectTime", "12/22/2026 03:00:00")).Frames(1);
        Assert.DoesNotContain(Pending(game), p => p.body == OfflineFull);
    }

    [Fact]
    public void Pausing_schedules_the_pending_reminders_as_ids_0_and_1_stores_2_and_resuming_withdraws_them()
    {
        TestGame game = _launches.Launch(NineOClock).PastIntro().Press("CloseDailyReward").Seconds(1);
        game.Host.Pause(true);
        game.Frames(1);

        Assert.Equal([0, 1], game.Notifications.Scheduled.Select(r => r.Id));
        Assert.Equal([new DateTime(2026, 12, 22, 15, 0, 0), NoonTomorrow], game.Notifications.Scheduled.Select(r => r.Due));
        Assert.Equal("2", _launches.Saved()["local_notifications"]);

        game.Host.Pause(false);
        game.Frames(1);
        Assert.Empty(game.Notifications.Scheduled);
    }

    /// <summary>A player who leaves twice is reminded both times, and each reminder keeps the time it was meant for.</summary>
    [Fact]
    public void Every_trip_to_the_background_schedules_the_reminders_for_their_own_times()
    {
        TestGame game = _launches.Launch(NineOClock).PastIntro().Press("CloseDailyReward").Seconds(1);
        game.Host.Pause(true);
        game.Host.Pause(false);
        // No frame runs between these host calls, so pausing and resuming must take effect at
        // once. Reusing the first delay of about six hours would now give a due time near 17:00;
        // keeping 15:00 leaves four hours, or 14,400 seconds, less the few already played.
        game.Scene.Clock.Shift(TimeSpan.FromHours(2));
        game.Host.Pause(true);

        ScheduledReminder offline = game.Notifications.Scheduled.First();
        Assert.Equal(new DateTime(2026, 12, 22, 15, 0, 0), offline.Due);
        Assert.InRange(offline.DelaySeconds, 4 * 3600 - 5, 4 * 3600);
    }

    /// <summary>An advert holds the game still, but the player has not left it: nothing is handed over.</summary>
    [Fact]
    public void An_advert_schedules_nothing()
    {
        TestGame game = _launches.Launch(NineOClock).PastIntro().Press("CloseDailyReward").Seconds(1);
        game.Scene.Clock.Shift(TimeSpan.FromHours(1));
        game.Press("offRewardOpen").Press("offCollectDoubleAction").Seconds(1);

        Assert.True(game.Scene.IsPaused);
        Assert.Empty(game.Notifications.Scheduled);
        // The count runs from the launch, so the advert may not add a second clearing.
        Assert.Equal(1, game.Notifications.ClearedShown);
    }

    [Fact]
    public void Quitting_hands_over_the_pending_reminders()
    {
        TestGame game = _launches.Launch(NineOClock).PastIntro().Press("CloseDailyReward").Seconds(1);
        // Quitting comes without a pause before it or a frame after it, so the quit itself has to
        // do the handing over.
        game.Host.Quit();

        Assert.Equal([0, 1], game.Notifications.Scheduled.Select(r => r.Id));
        Assert.Equal("2", _launches.Saved()["local_notifications"]);
    }

    private static (int delay, string title, string body)[] Pending(TestGame game) =>
        [.. game.State().GetProperty("reminders").GetProperty("pending").EnumerateArray()
            .Select(p => (p.GetProperty("delay").GetInt32(), p.GetProperty("title").GetString()!, p.GetProperty("body").GetString()!))];

    /// <summary>
    /// Rounds up to whole seconds as the pending delays do: 97,199.98 seconds before noon tomorrow
    /// gives 97,200. Call it with no frame run since the pending list was read, or the two may
    /// differ by a second.
    /// </summary>
    private static int SecondsUntil(DateTime due, TestGame game) => (int)Math.Ceiling((due - game.Scene.Clock.Now).TotalSeconds);
}
