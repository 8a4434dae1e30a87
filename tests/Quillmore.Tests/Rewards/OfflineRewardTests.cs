/*
 * Opens the offline reward popup at a chosen time after the last collect and checks what it shows,
 * charges and pays. Most tests begin with OpenAfter, which fills the saves, gets past the intro
 * and then sets the game's clock, so the time away is exact. From there they press controls and
 * compare the popup's texts, the purse and the saved values. Collected gold arrives only after a
 * delay, so tests of a pay-out step time on before reading the purse.
 */
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Rewards;

/// <summary>The offline reward's popup: what has accrued, the levels and their prices, and the two collects.</summary>
public sealed class OfflineRewardTests
{
    /// <summary>When the purse last started to fill, as the saves keep it.</summary>
    private static readonly DateTime Collected = new(2026, 12, 22, 10, 0, 0);

    /// <summary>
    /// The amount is the level times the whole five-minute spans, with at most 72 spans counted. So
    /// 5:59 at level 1 is one span and gives 1, three days and two hours stop at 72, and a week at
    /// level 10 gives 10 times 72, or 720.
    /// </summary>
    [Theory]
    [InlineData("0:04:59", 1, 0)]
    [InlineData("0:05:00", 1, 1)]
    [InlineData("0:05:59", 1, 1)]
    [InlineData("1:00:00", 1, 12)]
    [InlineData("6:00:00", 1, 72)]
    [InlineData("3.02:00:00", 1, 72)]
    [InlineData("0:05:00", 4, 4)]
    [InlineData("7.00:00:00", 10, 720)]
    public void The_popup_shows_a_level_s_worth_for_every_whole_five_minutes_up_to_six_hours(string away, int level, int earned)
    {
        using TestGame game = OpenAfter(TimeSpan.Parse(away, System.Globalization.CultureInfo.InvariantCulture), level);

        Assert.Equal("$ " + earned, game.Text(ObjectNames.OfflineEarned));
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text(ObjectNames.OfflineLevel));
        // An hour holds twelve five-minute spans, each worth the level.
        Assert.Equal((12 * level).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text(ObjectNames.OfflinePerHour));
        string[] disabled = game.StateNames("disabled");
        // Both collects must be disabled exactly when there is nothing to collect, and enabled
        // from the first gold on.
        Assert.Equal(earned == 0, disabled.Contains(ObjectNames.OfflineCollectButton));
        Assert.Equal(earned == 0, disabled.Contains(ObjectNames.OfflineCollectDoubleButton));
    }

    [Fact]
    public void Upgrading_from_level_one_with_600_gold_leaves_24_and_values_the_time_away_at_level_two()
    {
        using TestGame game = OpenAfter(TimeSpan.FromHours(1), level: 1, gold: 600);
        Assert.Equal("$ 576", game.Text(ObjectNames.OfflineUpgradeCost));

        game.Press("offRewardUpgrade");
        Assert.Equal(24, game.Game.Purse.Shown);
        Assert.Equal("2", game.Text(ObjectNames.OfflineLevel));
        Assert.Equal("24", game.Text(ObjectNames.OfflinePerHour));
        Assert.Equal("$ 864", game.Text(ObjectNames.OfflineUpgradeCost));
        // The hour away is still twelve spans, now worth 2 each instead of 1. The amount follows
        // the current level, so an upgrade also raises what has already accrued.
        Assert.Equal("$ 24", game.Text(ObjectNames.OfflineEarned));
        Assert.Equal("2", game.SavedText("OffRewardLevel"));
        // Upgrading must leave the start of the interval alone, or the hour already waited would
        // be lost.
        Assert.Equal("12/22/2026 10:00:00", game.SavedText("OffCollectTime"));
    }

    /// <summary>
    /// The level is the one being left, so the last case pays for the step from 9 to the top level,
    /// 10. The 5000 gold covers the dearest of these prices.
    /// </summary>
    [Theory]
    [InlineData(2, 864)]
    [InlineData(7, 2034)]
    [InlineData(9, 2880)]
    public void Each_level_costs_its_price(int level, int price)
    {
        using TestGame game = OpenAfter(TimeSpan.Zero, level, gold: 5000);
        game.Press("offRewardUpgrade");
        Assert.Equal(5000 - price, game.Game.Purse.Shown);
    }

    /// <summary>Too dear: the upgrade cannot be pressed and its numbers fade; at the top level the price goes and the badge shows, faded too.</summary>
    [Theory]
    [InlineData(1, 576, "$ 576", false, new string[0])]
    [InlineData(1, 575, "$ 576", false, new[] { ObjectNames.OfflineLevel, ObjectNames.OfflinePerHour, ObjectNames.OfflineUpgradeCost })]
    [InlineData(10, 99999, " ", true, new[] { ObjectNames.OfflineLevelMax, ObjectNames.OfflineLevel, ObjectNames.OfflinePerHour })]
    public void The_upgrade_is_offered_only_when_there_is_a_next_level_and_gold_for_it(int level, int gold, string price, bool top, string[] dimmed)
    {
        using TestGame game = OpenAfter(TimeSpan.Zero, level, gold);

        // With no next level the price is a single space, not an empty text.
        Assert.Equal(price, game.Text(ObjectNames.OfflineUpgradeCost));
        Assert.Equal(top, game.StateNames("shown").Contains(ObjectNames.OfflineLevelMax));
        // The button is disabled in just the cases that fade something: 576 gold meets the price
        // exactly and leaves it enabled, while 575 does not.
        Assert.Equal(dimmed.Length > 0, game.StateNames("disabled").Contains(ObjectNames.OfflineUpgradeButton));
        // Arrays are compared in order, so the names in the test data must stand in the order in
        // which the game reports them.
        Assert.Equal(dimmed, game.StateNames("dimmed"));
    }

    [Fact]
    public void A_collect_pays_after_six_tenths_of_a_second_restarts_the_clock_and_sends_no_event()
    {
        using TestGame game = OpenAfter(TimeSpan.FromHours(1));
        game.Press("offCollectAction");
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        // The new interval starts at the press, an hour after ten, and is saved before any gold
        // has been paid.
        Assert.Equal("12/22/2026 11:00:00", game.SavedText("OffCollectTime"));

        // The purse is read on both sides of the 0.6 second delay, at 0.5 and at 0.7 seconds.
        game.Seconds(0.5);
        Assert.Equal(0, game.Game.Purse.Shown);
        game.Seconds(0.2);
        Assert.Equal(12, game.Game.Purse.Shown);
        Assert.Empty(game.EventParameters());

        // The clock restarted less than a second ago, so no whole span has passed and the popup
        // starts again from zero.
        game.Press("offRewardOpen");
        Assert.Equal("$ 0", game.Text(ObjectNames.OfflineEarned));
    }

    [Fact]
    public void A_doubled_collect_pays_twice_the_amount_once_the_advert_has_paid_and_sends_its_event()
    {
        using TestGame game = OpenAfter(TimeSpan.FromHours(1));
        game.Press("offCollectDoubleAction");
        Assert.True(game.Host.Ads.IsShowing);
        // While the advert runs the popup stays open; the collect goes through only once the
        // advert has finished.
        Assert.Equal(MenuState.OffReward, game.Game.Screens.Menu);

        game.Host.Ads.Finish();
        // The game gets two frames to take up the finished advert before its effects are checked.
        game.Frames(2);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        (string name, Dictionary<string, int> parameters) = Assert.Single(game.EventParameters());
        Assert.Equal("오프라인 리워드", name);
        Assert.Equal(new Dictionary<string, int> { ["OffRewardDoubleADCount"] = 1 }, parameters);

        game.Seconds(0.7);
        // An hour at level 1 is worth 12, doubled to 24.
        Assert.Equal(24, game.Game.Purse.Shown);
        Assert.Equal("12/22/2026 11:00:00", game.SavedText("OffCollectTime"));
    }

    [Fact]
    public void The_back_key_closes_the_popup()
    {
        using TestGame game = OpenAfter(TimeSpan.FromHours(1)).Back();
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.DoesNotContain(ObjectNames.OfflineRewardPopup, game.StateNames("shown"));
        // A full second is longer than the pay-out delay, so an empty purse shows that closing
        // this way collects nothing.
        Assert.Equal(0, game.Seconds(1).Game.Purse.Shown);
    }

    [Fact]
    public void A_clock_set_back_gives_nothing_until_it_has_caught_up()
    {
        using TestGame game = OpenAfter(-TimeSpan.FromHours(2));
        // The clock stands at 08:00, two hours before the stored collect, and the negative time
        // away must count as zero.
        Assert.Equal("$ 0", game.Text(ObjectNames.OfflineEarned));
        Assert.Contains(ObjectNames.OfflineCollectButton, game.StateNames("disabled"));

        game.Press("offRewardClose");
        // One second short of a span after the stored time, so still nothing; at five minutes
        // exactly the first gold appears.
        game.Scene.Clock.Set(Collected.AddMinutes(4).AddSeconds(59));
        Assert.Equal("$ 0", game.Press("offRewardOpen").Text(ObjectNames.OfflineEarned));
        game.Press("offRewardClose");
        game.Scene.Clock.Set(Collected.AddMinutes(5));
        Assert.Equal("$ 1", game.Press("offRewardOpen").Text(ObjectNames.OfflineEarned));
        // The stored time has not moved through any of this, which is why counting went on from
        // ten o'clock and not from the moment the clock was wrong.
        Assert.Equal("12/22/2026 10:00:00", game.SavedText("OffCollectTime"));
    }

    /// <summary>
    /// The three texts fail in different ways: no date at all, a 22 where the month belongs, and a
    /// date without a time of day.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("22/12/2026 10:00:00")]
    [InlineData("12/22/2026")]
    public void A_stored_time_that_cannot_be_read_starts_a_fresh_interval_with_one_line_in_the_log(string stored)
    {
        DateTime launch = new(2026, 12, 22, 9, 0, 0);
        using var game = new TestGame(clock: launch, saved: prefs => prefs.SetString("OffCollectTime", stored));
        game.PastIntro();

        Assert.Single(game.Log.Lines, line => line.Contains("cannot be read", StringComparison.Ordinal));
        // The launch's own time replaces the unreadable one, so five minutes after the launch the
        // popup has its first gold.
        Assert.Equal("12/22/2026 09:00:00", game.SavedText("OffCollectTime"));
        game.Scene.Clock.Set(launch.AddMinutes(5));
        Assert.Equal("$ 1", game.Press("offRewardOpen").Text(ObjectNames.OfflineEarned));
    }

    /// <summary>The collect restarts the clock at once, so quitting before its pay-out must not lose the gold.</summary>
    [Fact]
    public void A_collect_is_paid_even_when_the_game_quits_before_its_pay_out()
    {
        using TestGame game = OpenAfter(TimeSpan.FromHours(2));
        game.Press("offCollectAction");
        // No time is stepped between the press and the quit, so the pay-out is still pending. Two
        // hours are 24 spans at level 1, and that gold must be in the saves.
        game.Host.Quit();
        Assert.Equal("24", game.SavedText("gold"));
    }

    /// <summary>The popup opened at exactly <paramref name="away"/> after the last collect.</summary>
    private static TestGame OpenAfter(TimeSpan away, int level = 1, int gold = 0)
    {
        // Launched ten minutes before the stored collect and moved to the wanted moment only after
        // the intro, so the time the intro takes never adds to the time away. With an hour away
        // the clock reads 11:00 when the popup opens.
        var game = new TestGame(clock: Collected.AddMinutes(-10), saved: prefs =>
        {
            // The same moment as Collected, written as the saves keep it; the two have to be
            // changed together.
            prefs.SetString("OffCollectTime", "12/22/2026 10:00:00");
            prefs.SetInt("OffRewardLevel", level);
            prefs.SetInt("gold", gold);
        });
        game.PastIntro();
        game.Scene.Clock.Set(Collected + away);
        // The game is returned with its popup open, and the caller is the one to dispose it.
        return game.Press("offRewardOpen");
    }
}
