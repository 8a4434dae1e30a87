/*
 * Plays whole rides through TestGame, with the test deciding how each advert ends, and checks what
 * that ending leaves behind. The path is the same throughout: pass the intro, ride, die, press a
 * button that leads to an advert, then finish, close, fail or skip it. Two frames run after each
 * ending before the results are read, because the game reacts to it in its own frames. Each game
 * belongs to one test and is disposed with it.
 */
using Quillmore.Game.Flow;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Services;

/// <summary>Which network shows the continue advert, what it pays, and what is loaded afterwards.</summary>
public sealed class AdDispatchTests
{
    [Fact]
    public void A_loaded_continue_slot_is_shown_pays_once_and_is_replaced_when_closed()
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Seconds(1).DieAndWait();
        RewardedAd first = game.Game.Adverts.ContinueSlot!;
        Assert.True(first.IsLoaded());

        game.Press("actionContinue");
        game.Host.Ads.Finish();
        game.Frames(2);

        Assert.Equal(AdvertMode.Continue, game.Game.Adverts.Mode);
        // Exactly one matching event is accepted, so a payout on both the finish and the close
        // would fail here.
        Assert.Single(game.EventNames(), name => name == "이어하기 광고시청");
        Assert.NotSame(first, game.Game.Adverts.ContinueSlot);
        Assert.Contains("HandleRewardedAdClosed event received", game.Log.Lines);
        game.Seconds(1);
        Assert.True(game.Game.Adverts.ContinueSlot!.IsLoaded());
    }

    [Fact]
    public void Closing_a_rewarded_advert_early_pays_nothing_and_a_failed_one_opens_the_error_popup()
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Seconds(1).DieAndWait();
        game.Press("actionContinue").Seconds(1);
        game.Host.Ads.Close();
        game.Frames(2);
        Assert.Equal(GameState.Ready, game.Game.Phase.State);
        Assert.DoesNotContain("이어하기 광고시청", game.EventNames());

        // Closing early leaves the same death's continue offer open, so it can be pressed again
        // without a second ride.
        game.Seconds(1).Press("actionContinue");
        game.Host.Ads.Fail();
        game.Frames(2);
        Assert.True(game.Shown(ObjectNames.ErrorPopup));
        Assert.Contains(game.Log.Lines, l => l.StartsWith("HandleRewardedAdFailedToShow event received with message: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_stands_still_while_an_advert_is_up()
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Seconds(1).DieAndWait().Press("actionContinue");
        double before = game.Scene.Time.Seconds;

        game.Seconds(3);
        Assert.True(game.Scene.IsPaused);
        // The two doubles must be exactly equal: three seconds of frames may not add a single step
        // to scene time.
        Assert.Equal(before, game.Scene.Time.Seconds);
        Assert.True(game.Audio.Muted);

        game.Host.Ads.Finish();
        game.Frames(2);
        Assert.False(game.Scene.IsPaused);
        Assert.False(game.Audio.Muted);
    }

    [Fact]
    public void Without_an_interstitial_a_long_ride_ends_with_the_skippable_video_whose_skip_shows_after_two_seconds()
    {
        using var game = new TestGame(ads: AdAvailability.Video);
        game.PastIntro().Press("actionOkay").Press("gameStart");
        game.RideUntouched(31.1);
        game.DieAndWait().Seconds(1.05).Press("actionNoThanks").Seconds(0.2).Press("actionCollect");
        Assert.False(game.Host.Ads.IsShowing);
        game.Seconds(2);
        Assert.True(game.Host.Ads.IsShowing);

        // The advert came up at some point in the two seconds just run, so it is at most that old
        // here; two more seconds take it past the mark whenever it began.
        Assert.Null(Quillmore.Engine.Widgets.PointerHits.FindControl(game.Scene, "actionAdSkip", null));
        game.Seconds(2);
        game.Press("actionAdSkip").Frames(2);

        Assert.False(game.Host.Ads.IsShowing);
        Assert.Contains("Ad skipped. Son, I am dissapointed in you", game.Log.Lines);
        Assert.Equal(AdvertMode.EndOfRide, game.Game.Adverts.Mode);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
    }
}
