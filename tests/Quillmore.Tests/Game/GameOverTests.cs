using Quillmore.Game.Game;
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
        GameManager gm = game.Gm;

        Assert.True(gm.UI_GameOver.ActiveSelf);
        Assert.Equal(GameState.Ready, gm.gameState);
        Assert.Equal(MenuState.InGame, gm.menuState);
        Assert.True(gm.UI_GameOver_Continue.ActiveSelf);
        Assert.False(gm.UI_GameOver_Collect_Button.ActiveSelf);
        Assert.False(gm.UI_GameOver_NoThanks_Button.ActiveSelf);
        Assert.Equal("3", Seconds(gm));

        game.Seconds(1);
        Assert.True(gm.UI_GameOver_NoThanks_Button.ActiveSelf);
        Assert.Equal("2", Seconds(gm));
        game.Seconds(1);
        Assert.Equal("1", Seconds(gm));
        game.Seconds(1.1);
        Assert.False(gm.UI_GameOver_Continue.ActiveSelf);
        Assert.False(game.Scene.Find("UI_Button_Continue")!.ActiveSelf);
        Assert.True(gm.UI_GameOver_NoThanks_Button.ActiveSelf);
    }

    [Fact]
    public void Continue_resumes_the_ride_once_and_the_second_game_over_goes_to_collect()
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Seconds(5).EatCoins(3).DieAndWait();
        GameManager gm = game.Gm;
        float score = gm.secondsTotal;
        int gold = gm.gameGold;

        game.Press("actionContinue");
        Assert.True(game.Host.Ads.IsShowing);
        game.Seconds(1);
        Assert.Equal(score, gm.secondsTotal);
        game.Host.Ads.Finish();
        game.Frames(2);

        Assert.Equal(GameState.Play, gm.gameState);
        Assert.Equal(gm.PlyerBikeData.heart, gm.hp);
        Assert.Equal(gold, gm.gameGold);
        Assert.False(gm.UI_GameOver.ActiveSelf);

        game.Seconds(2).DieAndWait();
        Assert.False(gm.UI_GameOver_Continue.ActiveSelf);
        Assert.True(gm.UI_GameOver_Collect_Button.ActiveSelf);
        Assert.Equal("$ " + gm.gameGold, gm.UI_GameOver_CollectCoin_Text.Text);

        int collected = gm.gameGold;
        game.Press("actionCollect").Seconds(2);
        Assert.Equal(MenuState.Main, gm.menuState);
        Assert.Equal(collected, gm.totalGold);
        Assert.Equal(Formats.D5(collected), gm.UI_Main_TotalGold.Text);
        Assert.Equal(["플레이 종료", "이어하기 광고시청", "플레이 종료"], game.EventNames());
    }

    [Fact]
    public void Without_adverts_the_continue_shows_the_error_popup_and_the_player_still_collects()
    {
        using var game = new TestGame(ads: AdAvailability.None);
        game.PastIntro();
        Assert.True(game.Gm.UI_Popup_Error.ActiveSelf);
        game.Press("actionOkay").Press("gameStart").Seconds(2).EatCoins(1).DieAndWait();

        game.Press("actionContinue");
        Assert.True(game.Gm.UI_Popup_Error.ActiveSelf);
        Assert.False(game.Host.Ads.IsShowing);

        game.Press("actionOkay").Seconds(1).Press("actionNoThanks");
        int collected = game.Gm.gameGold;
        game.Press("actionCollect").Seconds(2);
        Assert.Equal(MenuState.Main, game.Gm.menuState);
        Assert.Equal(collected, game.Gm.getTotalGold());
    }

    [Fact]
    public void A_skipped_video_continue_pays_nothing()
    {
        using var game = new TestGame(ads: AdAvailability.Video);
        game.PastIntro().Press("actionOkay").Press("gameStart").Seconds(2).DieAndWait().Press("actionContinue");
        Assert.True(game.Host.Ads.IsShowing);

        game.Host.Ads.Close();
        game.Frames(2);
        Assert.Equal(GameState.Ready, game.Gm.gameState);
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
        game.Gm.actionCollect();

        Assert.Equal(coins, CoinsInFlight(game));
        Assert.Single(game.Log.Lines, line => line == "action home");
        if (gold > 0)
        {
            game.Seconds(homeAfter - 0.1);
            Assert.Equal(MenuState.InGame, game.Gm.menuState);
        }

        game.Seconds(0.15);
        Assert.Equal(MenuState.Main, game.Gm.menuState);
        Assert.Equal(gold, game.Gm.getTotalGold());
        Assert.Equal(0, CoinsInFlight(game));
    }

    [Fact]
    public void Gold_helmet_doubles_the_collect_once_but_the_event_reports_the_ride_gold()
    {
        using var game = new TestGame();
        game.PastIntro();
        SetHelmet(game, PrefKeys.GoldHelmet);
        game.Press("gameStart").EatCoins(4).DieAndWait().Seconds(1.05).Press("actionNoThanks").Seconds(0.2);

        Assert.Equal("$ 8", game.Gm.UI_GameOver_CollectCoin_Text.Text);
        Assert.True(game.Gm.UI_GameOver_GoldHelmet.ActiveSelf);
        game.Press("actionCollect").Seconds(1.5);
        Assert.Equal(8, game.Gm.getTotalGold());
        string playEnd = Quillmore.Game.Services.Analytics.JsonLinesAnalytics.ReadLines(game.DataDir)[0];
        Assert.Contains("\"GameGetGold\":4", playEnd, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(30.9f, false)]
    [InlineData(31.0f, true)]
    public void Only_rides_of_31_seconds_or_more_end_with_an_advert(float seconds, bool advert)
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Frames(1);
        game.Gm.secondsTotal = seconds;
        game.Gm.gameState = GameState.Ready;
        game.Gm.UI_Ingame.SetActive(false);
        game.Gm.firstStart = false;
        game.Gm.displayGameOver();
        game.Press("actionCollect").Seconds(0.3);

        Assert.Equal(advert, game.Host.Ads.IsShowing);
        Assert.Equal(advert ? AdMenuMode.GameEndSkipAD : AdMenuMode.None, game.Gm.adModeState);
    }

    private static int CoinsInFlight(TestGame game) => game.Gm.UI_GameOver.Children.Count(child => child.Name == "AnimationGold");

    private static string Seconds(GameManager gm) => gm.UI_GameOver_Continue.GetRequired<Quillmore.Game.Ui.ContinueProgress>().UI_Continue_time.Text;

    private static void SetHelmet(TestGame game, int helmet)
    {
        var prefs = (Quillmore.Engine.Storage.IPreferenceStore)typeof(GameManager)
            .GetField("_prefs", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(game.Gm)!;
        prefs.SetInt(PrefKeys.SelectHelmet, helmet);
    }
}
