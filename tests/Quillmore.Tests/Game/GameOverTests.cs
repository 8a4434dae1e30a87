/*
 * Plays whole rides through TestGame and follows what comes after the last heart: the offer to
 * continue, the advert, the collect and the way back to the main screen. Tests press buttons by
 * their operation names, let game time pass and then read the screen, the purse, the stored values
 * or the log. Adverts are ended by hand through Host.Ads, where Finish earns the reward and Close
 * does not. Waits are tuned to the screen's timing, so a change to a delay there shows up here.
 */
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.GameOver;
using Quillmore.Game.Ride;
using Quillmore.Game.Ui;
using Quillmore.Game.Services.Ads;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Game;

/// <summary>From the last heart to the main screen: the offer, the advert, the collect.</summary>
public sealed class GameOverTests
{
    [Fact]
    public void First_game_over_offers_the_continue_with_its_ring_and_a_late_no_thanks()
    {
        using var game = new TestGame();
        game.PastIntro().Seconds(1).Press("gameStart").Seconds(3).DieAndWait();

        Assert.True(game.Shown(ObjectNames.GameOver));
        // The ride has stopped but the menu still counts as in game, since the game over screen
        // belongs to the ride.
        Assert.Equal(GameState.Ready, game.Game.Phase.State);
        Assert.Equal(MenuState.InGame, game.Game.Screens.Menu);
        Assert.True(game.Shown(ObjectNames.ContinueOffer));
        Assert.False(game.Shown(ObjectNames.CollectButton));
        Assert.False(game.Shown(ObjectNames.NoThanksButton));
        Assert.Equal("3", game.Text(ObjectNames.ContinueSeconds));

        // The no thanks button comes within a second of the game over, and other tests wait 1 or
        // 1.05 s before pressing it.
        game.Seconds(1);
        Assert.True(game.Shown(ObjectNames.NoThanksButton));
        Assert.Equal("2", game.Text(ObjectNames.ContinueSeconds));
        game.Seconds(1);
        Assert.Equal("1", game.Text(ObjectNames.ContinueSeconds));
        // The waits add up to 3.1 s, just past the three-second ring, so the offer has gone and no
        // thanks is the way on.
        game.Seconds(1.1);
        Assert.False(game.Shown(ObjectNames.ContinueOffer));
        Assert.False(game.Shown(ObjectNames.ContinueButton));
        Assert.True(game.Shown(ObjectNames.NoThanksButton));
    }

    [Theory]
    [InlineData(5, null, true)]    // a first ride: nothing stored yet
    [InlineData(0, null, false)]   // a first ride that scored nothing ties the empty best
    [InlineData(5, -1, true)]      // one second better than the stored best
    [InlineData(5, 0, false)]      // a tie is not a new best
    [InlineData(5, 1, false)]      // short of the best
    public void The_result_says_new_best_only_when_the_ride_beats_the_stored_best(int rideSeconds, int? bestAgainstScore, bool newBest)
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Seconds(rideSeconds);
        // The hearts are taken one by one instead of through DieAndWait, because the score must be
        // final before the stored best can be set relative to it, and that has to happen before
        // the game over screen reads it.
        while (game.Ride.Hearts > 0)
        {
            game.Hit();
        }

        int score = game.Ride.Timer.Score;
        if (bestAgainstScore is int against)
        {
            game.Host.Saved.SetInt(PrefKeys.HighScore, score + against);
        }

        // Goes just beyond the delay between the last heart and the game over screen.
        game.Seconds(RideSession.GameOverDelay + 0.05);

        Assert.True(game.Shown(ObjectNames.GameOver));
        Assert.Equal(newBest, game.Obj(ObjectNames.GameOver).GetComponentInChildren<NewBestBadge>()!.IsNewBest);
        // The better of the two is shown and stored. With a score of 5, a best of 6 stays 6, a
        // best of 4 becomes 5, and no stored best also gives 5.
        Assert.Equal(Formats.D3(Math.Max(score, score + (bestAgainstScore ?? 0))), game.Text(ObjectNames.ResultBest));
        Assert.Equal(Math.Max(score, score + (bestAgainstScore ?? 0)), game.Saved(PrefKeys.HighScore));
    }

    [Fact]
    public void A_continued_ride_that_beat_the_best_at_its_first_game_over_is_a_new_best_again_at_its_second()
    {
        using var game = new TestGame(saved: prefs => prefs.SetInt(PrefKeys.HighScore, 3));
        game.PastIntro().Press("gameStart").Seconds(5).DieAndWait();
        NewBestBadge badge = game.Obj(ObjectNames.GameOver).GetComponentInChildren<NewBestBadge>()!;
        Assert.True(badge.IsNewBest);

        game.Press("actionContinue");
        game.Host.Ads.Finish();
        game.Frames(2);
        // The first game over has already stored its score as the best, so the continued ride
        // beats a record it set itself and must still be called a new best.
        game.Seconds(2).DieAndWait();

        Assert.True(game.Shown(ObjectNames.CollectButton));
        Assert.True(badge.IsNewBest);
        Assert.Equal(game.Ride.Timer.Score, game.Saved(PrefKeys.HighScore));
    }

    [Fact]
    public void Continue_resumes_the_ride_once_and_the_second_game_over_goes_to_collect()
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Seconds(5).EatCoins(3).DieAndWait();
        float score = game.Ride.Timer.SecondsTotal;
        int gold = game.Ride.Gold;

        game.Press("actionContinue");
        Assert.True(game.Host.Ads.IsShowing);
        game.Seconds(1);
        // A second passes while the advert shows, and the ride's clock must not move.
        Assert.Equal(score, game.Ride.Timer.SecondsTotal);
        game.Host.Ads.Finish();
        game.Frames(2);

        Assert.Equal(GameState.Play, game.Game.Phase.State);
        // Continuing refills the hearts to the bike's full number but keeps the gold gathered so
        // far.
        Assert.Equal(game.Game.Bikes.Record.Hearts, game.Ride.Hearts);
        Assert.Equal(gold, game.Ride.Gold);
        Assert.False(game.Shown(ObjectNames.GameOver));

        game.Seconds(2).DieAndWait();
        Assert.False(game.Shown(ObjectNames.ContinueOffer));
        Assert.True(game.Shown(ObjectNames.CollectButton));
        Assert.Equal("$ " + game.Ride.Gold, game.Text(ObjectNames.CollectAmount));

        int collected = game.Ride.Gold;
        game.Press("actionCollect").Seconds(2);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.Equal(collected, game.Game.Purse.Shown);
        Assert.Equal(Formats.D5(collected), game.Text(ObjectNames.MainTotalGold));
        // The events read, in order, play end, continue advert watched, play end, so both game
        // overs are reported.
        Assert.Equal(["플레이 종료", "이어하기 광고시청", "플레이 종료"], game.EventNames());
    }

    [Fact]
    public void Without_adverts_the_continue_shows_the_error_popup_and_the_player_still_collects()
    {
        using var game = new TestGame(ads: AdAvailability.None);
        game.PastIntro();
        Assert.True(game.Shown(ObjectNames.ErrorPopup));
        // With no adverts the error popup is already up after the intro and has to be closed
        // before the ride can start.
        game.Press("actionOkay").Press("gameStart").Seconds(2).EatCoins(1).DieAndWait();

        game.Press("actionContinue");
        Assert.True(game.Shown(ObjectNames.ErrorPopup));
        Assert.False(game.Host.Ads.IsShowing);

        game.Press("actionOkay").Seconds(1).Press("actionNoThanks");
        int collected = game.Ride.Gold;
        game.Press("actionCollect").Seconds(2);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.Equal(collected, game.Game.Purse.Total);
    }

    [Fact]
    public void A_skipped_video_continue_pays_nothing()
    {
        using var game = new TestGame(ads: AdAvailability.Video);
        game.PastIntro().Press("actionOkay").Press("gameStart").Seconds(2).DieAndWait().Press("actionContinue");
        Assert.True(game.Host.Ads.IsShowing);

        // Closing the advert early gives no reward, so the game stays at Ready instead of going
        // back to Play.
        game.Host.Ads.Close();
        game.Frames(2);
        Assert.Equal(GameState.Ready, game.Game.Phase.State);
        Assert.Contains("Ad skipped. Son, I am dissapointed in you", game.Log.Lines);
    }

    [Theory]
    [InlineData(0, 0, 0.0)]
    [InlineData(5, 1, 1.3)]
    [InlineData(12, 4, 1.9)]
    public void Collect_flies_one_or_four_coins_and_returns_in_time(int gold, int coins, double homeAfter)
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").EatCoins(gold).DieAndWait().Seconds(1.05).Press("actionNoThanks").Seconds(0.2);
        game.Press("actionCollect");
        // Collects a second time directly, past the button. The single "action home" line and the
        // final purse show that the repeat changes nothing.
        game.Game.GameOver.Collect();

        Assert.Equal(coins, CoinsInFlight(game));
        Assert.Single(game.Log.Lines, line => line == "action home");
        // With no gold there are no coins to wait for and the main screen comes at once, so there
        // is no earlier moment to check.
        if (gold > 0)
        {
            game.Seconds(homeAfter - 0.1);
            Assert.Equal(MenuState.InGame, game.Game.Screens.Menu);
        }

        // Together the waits bracket the return: with 5 gold the game is still on the ride's
        // screen at 1.2 s and on the main screen by 1.35 s.
        game.Seconds(0.15);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.Equal(gold, game.Game.Purse.Total);
        Assert.Equal(0, CoinsInFlight(game));
    }

    [Fact]
    public void Gold_helmet_doubles_the_collect_once_but_the_event_reports_the_ride_gold()
    {
        using var game = new TestGame();
        game.PastIntro();
        // Worn before the ride starts. Four gold are then shown and paid as 8, while the play end
        // event still reports 4.
        game.Game.Progress.WearHelmet(PrefKeys.GoldHelmet);
        game.Press("gameStart").EatCoins(4).DieAndWait().Seconds(1.05).Press("actionNoThanks").Seconds(0.2);

        Assert.Equal("$ 8", game.Text(ObjectNames.CollectAmount));
        Assert.True(game.Shown(ObjectNames.GoldHelmetBonus));
        game.Press("actionCollect").Seconds(1.5);
        Assert.Equal(8, game.Game.Purse.Total);
        string playEnd = Quillmore.Game.Services.Analytics.JsonLinesAnalytics.ReadLines(game.DataDir)[0];
        Assert.Contains("\"GameGetGold\":4", playEnd, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(30.9f, false)]
    [InlineData(31.0f, true)]
    public void Only_rides_of_31_seconds_or_more_end_with_an_advert(float seconds, bool advert)
    {
        using var game = new TestGame();
        game.PastIntro();
        // The cast drops the fraction, so 30.9 becomes 30 and falls short of 31. Calling AfterRide
        // directly saves playing a ride that long.
        game.Game.Adverts.AfterRide((int)seconds);
        game.Frames(1);

        Assert.Equal(advert, game.Host.Ads.IsShowing);
        Assert.Equal(advert ? AdvertMode.EndOfRide : AdvertMode.None, game.Game.Adverts.Mode);
    }

    [Fact]
    public void Quitting_while_the_coins_fly_pays_them_first()
    {
        using var folder = new TempFolder();
        using (var game = new TestGame(folder.Path))
        {
            game.PastIntro().Press("gameStart").EatCoins(12).DieAndWait().Seconds(1.05).Press("actionNoThanks").Seconds(0.2);
            // Half a second is well inside the coins' flight, as 12 gold take about 1.9 s to reach
            // the main screen.
            game.Press("actionCollect").Seconds(0.5);
            game.Host.Quit();
        }

        // A second game on the same folder reads what the first one saved, so the gold must have
        // been stored by the time it quit.
        using var again = new TestGame(folder.Path);
        Assert.Equal(12, again.Game.Progress.Gold);
    }

    /// <summary>
    /// Looks at direct children of the game over screen, which is where the flying coins are
    /// placed.
    /// </summary>
    private static int CoinsInFlight(TestGame game) => game.Obj(ObjectNames.GameOver).Children.Count(child => child.Name == ObjectNames.FlyingCoin);
}
