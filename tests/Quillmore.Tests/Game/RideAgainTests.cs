/*
 * Takes a ride to its end, declines the continue offer and then uses the quick restart, checking
 * that the gold is paid once and that a fresh ride follows. The RideAgain helper gives the same
 * request by control, key, pad or script, so one theory holds the four to the same result. The
 * other tests cover what can come between the two rides: the gold helmet's delayed doubling, an
 * advert, and a COLLECT already pressed. The count of "action home" log lines shows that the way
 * home ran once.
 */
using Quillmore.Engine.Input;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Game;

/// <summary>The quick restart on the game-over screen: one input collects the ride and starts the next, by COLLECT's and PLAY's own steps.</summary>
public sealed class RideAgainTests
{
    /// <summary>
    /// The ways to ask for the quick restart; RideAgain turns each into a real input, with Script
    /// handled by its default case.
    /// </summary>
    public enum Input
    {
        Control,
        KeyR,
        PadY,
        Script,
    }

    [Theory]
    [InlineData(Input.Control)]
    [InlineData(Input.KeyR)]
    [InlineData(Input.PadY)]
    [InlineData(Input.Script)]
    public void One_input_collects_the_rides_gold_and_the_next_ride_starts_at_once(Input input)
    {
        // The script's R is due at 9.5 seconds, so the steps below must have brought up the
        // restart button by then. The quit at 600 lies far beyond the 10 seconds RideAgain waits.
        using var game = new TestGame(script: input == Input.Script ? ["9.5 key r", "600 quit"] : null);
        game.PastIntro().Press("gameStart").Seconds(3).EatCoins(5).DieAndWait().Seconds(1.05).Press("actionNoThanks");
        Assert.True(game.Shown(ObjectNames.RideAgainButton));
        // The focus rests on COLLECT, so R and the pad's Y must reach the restart by themselves
        // and not through the focused control.
        Assert.Equal("actionCollect", game.State().GetProperty("focus").GetString());
        int bestBefore = game.Game.Progress.HighScore;
        // Read before the restart, because the new ride sets its gold back to 0.
        int gold = game.Ride.Gold;
        Assert.True(gold >= 5);

        RideAgain(game, input);

        Assert.Equal(GameState.Play, game.Game.Phase.State);
        Assert.Equal(MenuState.InGame, game.Game.Screens.Menu);
        Assert.False(game.Shown(ObjectNames.GameOver));
        Assert.True(game.Shown(ObjectNames.Hud));
        // A small margin instead of exactly zero, since frames of the new ride may already have
        // run when the helper returns.
        Assert.True(game.Ride.Timer.SecondsTotal < 0.1f, $"timer {game.Ride.Timer.SecondsTotal}");
        Assert.Equal(game.Game.Bikes.Record.Hearts, game.Ride.Hearts);
        Assert.Equal(0, game.Ride.Gold);
        // The purse began empty, so its total is this ride's gold alone; the next check wants the
        // same number already in the save.
        Assert.Equal(gold, game.Game.Purse.Total);
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), game.SavedText(PrefKeys.Gold));
        Assert.Equal(bestBefore, game.Game.Progress.HighScore);
        Assert.Single(game.Log.Lines, line => line == "action home");
        Assert.False(game.Host.Ads.IsShowing);

        // The new ride is a whole ride: its own continue offer at its end.
        game.Seconds(1).DieAndWait();
        Assert.True(game.Shown(ObjectNames.ContinueOffer));
        Assert.False(game.Shown(ObjectNames.RideAgainButton));
    }

    [Fact]
    public void The_gold_helmet_doubles_the_gold_even_when_ride_again_comes_before_its_check()
    {
        using var game = new TestGame();
        game.PastIntro();
        game.Game.Progress.WearHelmet(PrefKeys.GoldHelmet);
        game.Press("gameStart").EatCoins(4).DieAndWait().Seconds(1.05);

        // NO THANKS and, in the same frame, before the helmet's check 0.1 s later, the quick restart.
        Assert.True(game.Host.PressControl("actionNoThanks", null));
        // PressControl goes straight to the host with no frame stepped in between, which is what
        // puts both presses ahead of the helmet's check.
        Assert.True(game.Host.PressControl("actionRideAgain", null));
        game.Frames(1);

        // Four coins doubled make 8. Half a second later the helmet's own check has come due, and
        // the total must still be 8, neither doubled nor paid again.
        Assert.Equal(8, game.Game.Purse.Total);
        Assert.Equal(GameState.Play, game.Game.Phase.State);
        game.Seconds(0.5);
        Assert.Equal(8, game.Game.Purse.Total);
    }

    [Fact]
    public void A_long_rides_advert_still_shows_and_the_next_ride_waits_until_it_is_closed()
    {
        using var game = new TestGame();
        // A ride this long brings an advert on the way home, where the three-second ride in the
        // first test brings none.
        game.PastIntro().Press("gameStart").RideUntouched(31.1);
        game.DieAndWait().Seconds(1.05).Press("actionNoThanks");

        game.Press("actionRideAgain");
        Assert.True(game.Host.Ads.IsShowing);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        // Time alone must not start the ride while the advert is up; closing it does, within two
        // frames.
        game.Seconds(3);
        Assert.NotEqual(GameState.Play, game.Game.Phase.State);

        game.Host.Ads.Finish();
        game.Frames(2);
        Assert.Equal(GameState.Play, game.Game.Phase.State);
        Assert.True(game.Ride.Timer.SecondsTotal < 0.1f, $"timer {game.Ride.Timer.SecondsTotal}");
    }

    [Fact]
    public void It_is_offered_only_beside_collect_and_once()
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Seconds(2).EatCoins(12).DieAndWait();
        int gold = game.Ride.Gold;

        // The continue offer: no quick restart yet, and R there does nothing.
        Assert.False(game.Shown(ObjectNames.RideAgainButton));
        game.Host.PressKey(Key.R);
        game.Frames(1);
        Assert.Equal(GameState.Ready, game.Game.Phase.State);

        // Once COLLECT is pressed the coins fly as they always did, and R no longer starts a ride.
        game.Seconds(1.05).Press("actionNoThanks").Seconds(0.2).Press("actionCollect");
        Assert.False(game.Shown(ObjectNames.RideAgainButton));
        game.Host.PressKey(Key.R);
        // Long enough for the coins to land and the main screen to return; had R been obeyed, the
        // menu would be InGame here.
        game.Seconds(2);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.Equal(gold, game.Game.Purse.Total);
        Assert.Single(game.Log.Lines, line => line == "action home");
    }

    private static void RideAgain(TestGame game, Input input)
    {
        switch (input)
        {
            case Input.Control:
                game.Press("actionRideAgain");
                break;
            case Input.KeyR:
                game.Host.PressKey(Key.R);
                game.Frames(1);
                break;
            case Input.PadY:
                game.Host.PressPadButton(PadButton.Y);
                game.Frames(1);
                break;
            default:
                // The script presses the key itself, so this only steps frames. The limits on time
                // and on a finished host end the loop if no ride starts, and the caller's check
                // for Play then fails instead of hanging.
                while (game.Game.Phase.State != GameState.Play && game.Host.Seconds < 10 && !game.Host.IsFinished)
                {
                    game.Frames(1);
                }

                break;
        }
    }
}
