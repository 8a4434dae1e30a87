/*
 * Plays the daily reward over one or more launches that share their saves, each at a date the test
 * chooses. A test usually gets past the intro, looks at the popup, closes it and steps time on,
 * because the gold arrives only after a delay. What one launch saves decides what the next one
 * offers, so the order of launches within a test matters.
 */
using System.Text.Json;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Rewards;

/// <summary>The seven-step daily reward, as it plays out over launches on different dates.</summary>
public sealed class DailyRewardTests : IDisposable
{
    private static readonly DateTime Monday = new(2026, 12, 21, 9, 0, 0);
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no saves pass from one case
    /// to another, and Dispose clears up after each.
    /// </summary>
    private readonly Launches _launches = new();

    public void Dispose() => _launches.Dispose();

    [Fact]
    public void The_first_launch_offers_day_one_and_pays_50_six_tenths_of_a_second_after_closing()
    {
        TestGame game = _launches.Launch(Monday).PastIntro();
        Assert.Equal(MenuState.DailyReward, game.Game.Screens.Menu);
        Assert.Contains(ObjectNames.DailyRewardPopup, game.StateNames("shown"));
        Assert.Equal("$ 50", game.Text(ObjectNames.DayAmount(1)));
        // Day seven shows no gold because its reward is the helmet.
        Assert.Equal("$ 0", game.Text(ObjectNames.DayAmount(7)));

        game.Press("CloseDailyReward").Seconds(0.5);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.DoesNotContain(ObjectNames.DailyRewardPopup, game.StateNames("shown"));
        Assert.Equal(0, game.Game.Purse.Shown);

        // Now 0.7 seconds after closing: the check at 0.5 fell before the pay-out at 0.6 and this
        // one falls after it.
        game.Seconds(0.2);
        Assert.Equal(50, game.Game.Purse.Shown);
        game.Seconds(0.6);
        Assert.Equal("00050", game.Text(ObjectNames.MainTotalGold));
        (string name, Dictionary<string, int> parameters) = Assert.Single(game.EventParameters());
        Assert.Equal("데일리 리워드 수령", name);
        Assert.Equal(new Dictionary<string, int> { ["DailyRewardCount"] = 1 }, parameters);
        Assert.Contains("dailyRewardDecide : 50", game.Log.Lines);
        Assert.Contains("daysReward : 0", game.Log.Lines);
    }

    [Fact]
    public void A_second_launch_on_the_same_date_offers_nothing()
    {
        // The full second carries this launch past the pay-out, so the 50 gold is there for the
        // second launch to show.
        _launches.Launch(Monday).PastIntro().Press("CloseDailyReward").Seconds(1);
        // Nine in the morning plus 14 hours is 23:00, still the same date.
        TestGame again = _launches.Launch(Monday.AddHours(14)).PastIntro();

        Assert.Equal(MenuState.Main, again.Game.Screens.Menu);
        Assert.Equal(50, again.Game.Purse.Shown);
        Assert.Equal("1", _launches.Saved()["DaysRewardCompleted"]);
    }

    /// <summary>Steps count dates opened on, not days in a row: gaps change nothing, and an earlier date is a new day too.</summary>
    [Fact]
    public void Seven_dates_pay_the_table_then_the_helmet_and_no_popup_after()
    {
        // Offsets in days from Monday. The 8 after the 9 is the earlier date, and the jump from 9
        // to 30 is one of the gaps.
        int[] days = [0, 1, 9, 8, 30, 31, 40];
        // Running totals: the steps add 50, 100, 150, 200, 250 and 500, and the seventh adds
        // nothing because it gives the helmet.
        int[] totals = [50, 150, 300, 500, 750, 1250, 1250];
        for (int step = 0; step < days.Length; step++)
        {
            TestGame game = _launches.Launch(Monday.AddDays(days[step])).PastIntro();
            Assert.Equal(MenuState.DailyReward, game.Game.Screens.Menu);
            game.Press("CloseDailyReward").Seconds(0.7);
            Assert.Equal(totals[step], game.Game.Purse.Shown);
        }

        Assert.Equal("1", _launches.Saved()["head_102"]);
        TestGame after = _launches.Launch(Monday.AddDays(41)).PastIntro();
        Assert.Equal(MenuState.Main, after.Game.Screens.Menu);
        // The last launch offers nothing itself, so these seven events come from the launches
        // before it, one for each step in order.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], after.EventParameters().Select(e => e.Parameters["DailyRewardCount"]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void The_popup_of_step_k_covers_the_days_paid_before_and_lights_day_k(int step)
    {
        // The saves are set as if step - 1 rewards had been taken, the last on the day before
        // Monday, so this launch counts as a new date and offers the wanted step.
        TestGame game = _launches.Launch(Monday, saved: prefs =>
        {
            prefs.SetInt("DaysRewardCompleted", step - 1);
            prefs.SetString("LastRewardDate", "12/20/2026");
        }).PastIntro();

        JsonElement sprites = game.State().GetProperty("sprites");
        Dictionary<string, string> covers = sprites.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
        // For step 4, days 1 to 3 have DayCoverOff, day 4 has DayCoverOn, and days 5 to 7 must
        // have no entry at all.
        var expected = Enumerable.Range(1, step).ToDictionary(ObjectNames.DayCover, day => day == step ? "DayCoverOn" : "DayCoverOff");
        Assert.Equal(expected, covers);
    }

    [Fact]
    public void The_back_key_closes_the_popup_and_pays_as_its_control_does()
    {
        TestGame game = _launches.Launch(Monday).PastIntro().Back();
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        // One press of the back key must do one thing: close the reward without also asking
        // whether to leave. The second press, with the popup gone, does ask.
        Assert.False(game.Shown(ObjectNames.ExitPopup));

        game.Seconds(0.7);
        Assert.Equal(50, game.Game.Purse.Shown);
        game.Back();
        Assert.True(game.Shown(ObjectNames.ExitPopup));
    }

    /// <summary>The popup never opens over a ride: one started under the intro gets it back on the main screen.</summary>
    [Fact]
    public void A_ride_started_under_the_intro_gets_the_popup_once_back_on_the_main_screen()
    {
        // The intro is deliberately not skipped: half a second in, it is still up when the ride is
        // started.
        TestGame game = _launches.Launch(Monday).Seconds(0.5);
        Assert.True(game.Game.Controls.Run(Operations.GameStart, null));
        game.Seconds(2);
        Assert.Equal(MenuState.InGame, game.Game.Screens.Menu);
        Assert.DoesNotContain(ObjectNames.DailyRewardPopup, game.StateNames("shown"));

        // The dead ride is left by turning down the continue and then collecting, with a wait
        // before each press; only after that is the main screen back to show the popup.
        game.DieAndWait().Seconds(1.05).Press("actionNoThanks").Seconds(0.2).Press("actionCollect").Seconds(2);
        Assert.Equal(MenuState.DailyReward, game.Game.Screens.Menu);
        Assert.Contains(ObjectNames.DailyRewardPopup, game.StateNames("shown"));
    }

    /// <summary>The step counts as taken when offered, so quitting before its pay-out must not lose it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_is_paid_even_when_the_game_quits_before_its_pay_out(bool closedFirst)
    {
        TestGame game = _launches.Launch(Monday).PastIntro();
        if (closedFirst)
        {
            game.Press("CloseDailyReward");
        }

        // Quitting comes before the 0.6 seconds have passed, with the popup still open in one case
        // and just closed in the other, so the gold has to be saved by the quit itself.
        _launches.Quit();
        Assert.Equal("50", _launches.Saved()["gold"]);
    }
}
