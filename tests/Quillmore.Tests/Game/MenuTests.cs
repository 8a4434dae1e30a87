using Quillmore.Game.Art;
using Quillmore.Game.Game;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Game;

/// <summary>The back key and the settings screen, as a player meets them.</summary>
public sealed class MenuTests
{
    [Fact]
    public void Back_during_the_intro_opens_the_exit_popup_over_it()
    {
        using var game = new TestGame();
        game.Seconds(0.5).Back();

        Assert.Equal(MenuState.ExitPopup, game.Gm.menuState);
        Assert.True(game.Gm.UI_Popup_Exit.ActiveSelf);
        Assert.True(game.Gm.UI_Intro.ActiveSelf);
    }

    [Fact]
    public void Back_twice_on_the_main_screen_opens_and_closes_the_exit_popup()
    {
        using var game = new TestGame();
        game.PastIntro().Back();
        Assert.True(game.Gm.UI_Popup_Exit.ActiveSelf);
        game.Back();
        Assert.False(game.Gm.UI_Popup_Exit.ActiveSelf);
        Assert.Equal(MenuState.Main, game.Gm.menuState);
    }

    [Fact]
    public void Exit_popup_no_closes_it_and_yes_quits()
    {
        using var game = new TestGame();
        game.PastIntro().Back().Press("actionNo");
        Assert.False(game.Gm.UI_Popup_Exit.ActiveSelf);
        Assert.Equal(MenuState.Main, game.Gm.menuState);

        game.Back().Press("actionYes");
        Assert.True(game.Host.IsFinished);
        Assert.Equal(0, game.Host.ExitCode);
    }

    [Fact]
    public void Back_during_a_ride_does_nothing()
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Back();

        Assert.Equal(MenuState.InGame, game.Gm.menuState);
        Assert.False(game.Gm.UI_Popup_Exit.ActiveSelf);
    }

    [Fact]
    public void Settings_open_and_close_by_control_and_by_back()
    {
        using var game = new TestGame();
        game.PastIntro().Press("settingUIOpen");
        Assert.Equal(MenuState.Setting, game.Gm.menuState);
        Assert.False(game.Gm.UI_Main.ActiveSelf);

        game.Back();
        Assert.Equal(MenuState.Main, game.Gm.menuState);
        Assert.True(game.Gm.UI_Main.ActiveSelf);
        Assert.Equal([Sounds.Click, Sounds.Click2], game.Audio.Played);
    }

    [Fact]
    public void Sound_off_plays_no_click_and_stops_the_music_and_on_restarts_it_with_a_click()
    {
        using var game = new TestGame();
        game.PastIntro().Press("settingUIOpen");
        int startsBefore = game.Audio.MusicStarts;

        game.Press("actionSoundSetting");
        Assert.Null(game.Audio.Music);
        Assert.Equal(game.Gm.SoundOff, game.Gm.UI_Setting_Sound_Img.Sprite);
        Assert.Equal([Sounds.Click], game.Audio.Played);

        game.Press("actionSoundSetting");
        Assert.Equal(Sounds.Music, game.Audio.Music);
        Assert.Equal(startsBefore + 1, game.Audio.MusicStarts);
        Assert.Equal([Sounds.Click, Sounds.Click], game.Audio.Played);
        Assert.Equal(game.Gm.SoundOn, game.Gm.UI_Setting_Sound_Img.Sprite);
    }

    [Fact]
    public void Sound_setting_is_remembered_across_launches()
    {
        using var folder = new TempFolder();
        using (var first = new TestGame(folder.Path))
        {
            first.PastIntro().Press("settingUIOpen").Press("actionSoundSetting");
        }

        using var second = new TestGame(folder.Path);
        second.PastIntro();
        Assert.Null(second.Audio.Music);
    }

    [Fact]
    public void Rank_bonus_adds_5000_to_every_total_gold_label()
    {
        using var game = new TestGame();
        game.PastIntro().Press("actionRankOpen");

        Assert.Equal(5000, game.Gm.totalGold);
        Assert.Equal("05000", game.Gm.UI_Main_TotalGold.Text);
    }
}
