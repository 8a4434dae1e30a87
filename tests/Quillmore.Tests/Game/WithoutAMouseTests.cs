using Quillmore.Engine.Input;
using Quillmore.Game.Flow;
using Quillmore.Game.Host;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Game;

/// <summary>Every menu, popup, the ride and game over, played with the keyboard alone or a pad alone.</summary>
public sealed class WithoutAMouseTests
{
    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Pad)]
    public void Every_menu_popup_and_game_over_path_can_be_walked(Device device)
    {
        using var game = new TestGame();
        var hands = new Hands(game, device);

        game.PastIntro();
        Assert.Equal("StartButton", Focused(game));
        hands.Pause();
        Assert.False(game.Scene.IsPaused);

        // Settings: from PLAY down to the menu row, along to its end (and no further), in, the switch off and on, BACK.
        hands.Move(0, 1).Move(1, 0).Move(1, 0).Move(1, 0);
        Assert.Equal("SettingButton", Focused(game));
        hands.Press();
        Assert.Equal(MenuState.Setting, game.Game.Screens.Menu);
        Assert.Equal("SoundButton", Focused(game));
        hands.Press();
        Assert.Null(game.Audio.Music);
        hands.Press();
        Assert.NotNull(game.Audio.Music);
        hands.Move(0, 1);
        Assert.Equal("MusicDown", Focused(game));
        hands.Move(0, 1).Move(0, 1).Move(0, 1);
        Assert.Equal("BackButton", Focused(game));
        hands.Press();
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.Equal("StartButton", Focused(game));

        // The exit popup keeps the focus to itself and starts on NO.
        hands.Back();
        Assert.True(game.Shown(ObjectNames.ExitPopup));
        Assert.Equal("NoButton", Focused(game));
        hands.Move(0, -1).Move(-1, 0);
        Assert.Equal("NoButton", Focused(game));
        hands.Press();
        Assert.False(game.Shown(ObjectNames.ExitPopup));
        Assert.Equal("StartButton", Focused(game));

        // A ride shows no control: the focus keys do nothing there, and the left arrow or the stick steers.
        hands.Press();
        Assert.Equal(GameState.Play, game.Game.Phase.State);
        Assert.Null(Focused(game));
        hands.Move(0, -1);
        game.Seconds(1);
        hands.Steer(-1);
        game.Seconds(0.5);
        Assert.Equal(-1, game.Scene.Input.Steering);
        Assert.True(game.Game.Rider.GameObject.Rotation > 20f, $"rotation {game.Game.Rider.GameObject.Rotation}");
        hands.Steer(0);

        // The pause key holds the ride, mutes it and shows RESUME; the key again lets go, and so do RESUME and back.
        hands.Pause();
        float paused = game.Ride.Timer.SecondsTotal;
        game.Seconds(1);
        Assert.True(game.Scene.IsPaused);
        Assert.True(game.Audio.Muted);
        Assert.Equal(paused, game.Ride.Timer.SecondsTotal);
        Assert.Equal("ResumeButton", Focused(game));
        hands.Pause();
        game.Seconds(0.5);
        Assert.False(game.Scene.IsPaused);
        Assert.True(game.Ride.Timer.SecondsTotal > paused);
        Assert.Null(Focused(game));
        hands.Pause().Press();
        Assert.False(game.Game.Pause.IsPaused);
        Assert.False(game.Audio.Muted);
        hands.Pause().Back();
        Assert.False(game.Scene.IsPaused);
        Assert.Equal(MenuState.InGame, game.Game.Screens.Menu);

        // Game over: CONTINUE, the advert, the ride goes on; the second end offers only COLLECT.
        game.DieAndWait();
        Assert.Equal(ObjectNames.ContinueButton, Focused(game));
        hands.Press();
        Assert.True(game.Host.Ads.IsShowing);
        Assert.True(game.Host.Ads.Finish());
        game.Frames(2);
        Assert.Equal(GameState.Play, game.Game.Phase.State);
        game.DieAndWait();
        Assert.False(game.Shown(ObjectNames.ContinueOffer));
        Assert.Equal(ObjectNames.CollectButton, Focused(game));
        hands.Press();
        game.Seconds(2);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.Equal("StartButton", Focused(game));

        // A new ride's game over: once the ring runs out the focus falls to NO THANKS, and from there to COLLECT.
        hands.Press();
        game.Seconds(1).DieAndWait();
        Assert.Equal(ObjectNames.ContinueButton, Focused(game));
        game.Seconds(3.1);
        Assert.Equal(ObjectNames.NoThanksButton, Focused(game));
        hands.Press();
        Assert.Equal(ObjectNames.CollectButton, Focused(game));
        hands.Press();
        game.Seconds(2);
        Assert.Equal("StartButton", Focused(game));

        // YES on the exit popup quits.
        hands.Back().Move(1, 0);
        Assert.Equal("YesButton", Focused(game));
        hands.Press();
        Assert.True(game.Host.IsFinished);
        Assert.Equal(0, game.Host.ExitCode);
    }

    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Pad)]
    public void The_shop_and_the_reward_popups_can_be_walked(Device device)
    {
        var launch = new DateTime(2026, 12, 22, 10, 0, 0);
        using var game = new TestGame(clock: launch, dailyRewardDue: true, saved: prefs =>
        {
            prefs.SetString("OffCollectTime", "12/22/2026 08:00:00");
            prefs.SetInt("gold", 500);
        });

        // The walk below follows the tall layout: the showcase's controls above the list.
        game.Host.SetWindowSize(720, 1280);
        var hands = new Hands(game, device);

        // The daily reward opens on COLLECT, which pays and gives the focus back to PLAY.
        game.PastIntro();
        Assert.Equal(MenuState.DailyReward, game.Game.Screens.Menu);
        Assert.Equal("CollectButton", Focused(game));
        hands.Press();
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.Equal("StartButton", Focused(game));

        // The shop starts on the equipped bike; the next one is chosen, then bought by the control above the list; back leaves.
        hands.Move(0, 1).Move(-1, 0).Move(-1, 0);
        Assert.Equal("ShopButton", Focused(game));
        hands.Press();
        game.Seconds(0.2);
        Assert.Equal(MenuState.Shop, game.Game.Screens.Menu);
        Assert.Equal("Bike0", Focused(game));
        hands.Move(1, 0).Press();
        game.Seconds(0.2);
        Assert.Equal(1, game.Game.Shop.ShownBike);
        hands.Move(1, 0).Move(1, 0).Move(1, 0).Move(0, -1);
        Assert.Equal(ObjectNames.UnlockButton, Focused(game));
        hands.Press();
        game.Seconds(0.5);
        Assert.True(game.Game.Shop.Entries[1].Owned);
        hands.Back();
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.Equal("StartButton", Focused(game));

        // The offline popup starts on COLLECT while there is something to collect; then on its close button.
        hands.Move(0, 1).Move(-1, 0);
        Assert.Equal("OffRewardButton", Focused(game));
        hands.Press();
        Assert.Equal(ObjectNames.OfflineCollectButton, Focused(game));
        hands.Press();
        game.Seconds(2);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        hands.Move(0, 1).Move(-1, 0).Press();
        Assert.Equal(MenuState.OffReward, game.Game.Screens.Menu);
        Assert.Equal("CloseButton", Focused(game));
        hands.Press();
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
    }

    [Fact]
    public void The_intro_covers_play_so_no_key_or_pad_reaches_it()
    {
        using var game = new TestGame();
        game.Seconds(0.5);

        foreach (string name in KeyNames.Listed.Replace(" or ", ", ", StringComparison.Ordinal).Split(", "))
        {
            Assert.True(KeyNames.TryParse(name, out Key key), name);
            game.Host.PressKey(key);
            game.Frames(1);
        }

        var pad = new Hands(game, Device.Pad);
        pad.Move(0, 1).Move(1, 0).Move(0, -1).Move(-1, 0).Press().Pause();

        Assert.Null(Focused(game));
        Assert.Equal(GameState.Intro, game.Game.Phase.State);
        Assert.True(game.Shown(ObjectNames.Intro));
        game.PastIntro();
        Assert.Equal("StartButton", Focused(game));
    }

    [Theory]
    [InlineData("down", "RankButton")]
    [InlineData("down right right right right", "SettingButton")]
    [InlineData("down left left", "ShopButton")]
    [InlineData("down right up", "StartButton")]
    [InlineData("up left right", "StartButton")]
    [InlineData("tab tab", "OffRewardButton")]
    [InlineData("shift+tab", "SettingButton")]
    [InlineData("tab tab tab tab tab tab", "StartButton")]
    public void Arrows_go_to_the_nearest_control_that_way_and_tab_reads_across_then_down(string keys, string focused)
    {
        using var game = new TestGame();
        game.PastIntro();

        foreach (string name in keys.Split(' '))
        {
            Assert.True(KeyNames.TryParse(name, out Key key), name);
            game.Host.PressKey(key);
        }

        Assert.Equal(focused, Focused(game));
    }

    [Fact]
    public void A_click_takes_the_focus_so_the_keys_carry_on_from_the_clicked_control()
    {
        using var game = new TestGame();
        game.PastIntro().Press("actionRankOpen");
        Assert.Equal("RankButton", Focused(game));

        game.Host.PressKey(Key.RightArrow);
        Assert.Equal("RidesButton", Focused(game));
    }

    private static string? Focused(TestGame game) => game.Scene.Focus.Current?.GameObject.Name;
}
