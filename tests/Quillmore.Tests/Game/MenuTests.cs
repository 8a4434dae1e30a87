/*
 * Plays a TestGame by the back key, by named controls and by letting time pass, then reads back
 * the menu state, the objects on show, the sounds and the gold. The calls chain, so a test's
 * inputs read from left to right in the order they are given. Tests that begin on the main screen
 * call PastIntro first, since the intro lies over that screen until it ends. Where a setting has
 * to outlive a launch, two games share one TempFolder.
 */
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Game;

/// <summary>The back key and the settings screen, as a player meets them.</summary>
public sealed class MenuTests
{
    [Fact]
    public void Back_during_the_intro_opens_the_exit_popup_over_it()
    {
        using var game = new TestGame();
        // Half a second falls inside the two-second intro, so the back key arrives while the intro
        // is still up; the popup must not end it.
        game.Seconds(0.5).Back();

        Assert.Equal(MenuState.ExitPopup, game.Game.Screens.Menu);
        Assert.True(game.Shown(ObjectNames.ExitPopup));
        Assert.True(game.Shown(ObjectNames.Intro));
    }

    [Fact]
    public void Back_twice_on_the_main_screen_opens_and_closes_the_exit_popup()
    {
        using var game = new TestGame();
        game.PastIntro().Back();
        Assert.True(game.Shown(ObjectNames.ExitPopup));
        game.Back();
        Assert.False(game.Shown(ObjectNames.ExitPopup));
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
    }

    [Fact]
    public void Exit_popup_no_closes_it_and_yes_quits()
    {
        using var game = new TestGame();
        // NO comes first because YES finishes the host, after which there is no menu left to test.
        game.PastIntro().Back().Press("actionNo");
        Assert.False(game.Shown(ObjectNames.ExitPopup));
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);

        game.Back().Press("actionYes");
        Assert.True(game.Host.IsFinished);
        Assert.Equal(0, game.Host.ExitCode);
    }

    [Fact]
    public void Back_during_a_ride_does_nothing()
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Back();

        Assert.Equal(MenuState.InGame, game.Game.Screens.Menu);
        Assert.False(game.Shown(ObjectNames.ExitPopup));
    }

    [Fact]
    public void Settings_open_and_close_by_control_and_by_back()
    {
        using var game = new TestGame();
        game.PastIntro().Press("settingUIOpen");
        Assert.Equal(MenuState.Setting, game.Game.Screens.Menu);
        Assert.False(game.Shown(ObjectNames.Main));

        game.Back();
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.True(game.Shown(ObjectNames.Main));
        // The whole list is compared: Click from opening the settings, Click2 from leaving by
        // back, and no other sound in between.
        Assert.Equal([Sounds.Click, Sounds.Click2], game.Audio.Played);
    }

    [Fact]
    public void Sound_off_plays_no_click_and_stops_the_music_and_on_restarts_it_with_a_click()
    {
        using var game = new TestGame();
        game.PastIntro().Press("settingUIOpen");
        // The music has been started before this point, so the restart is measured as one more
        // than this count.
        int startsBefore = game.Audio.MusicStarts;

        game.Press("actionSoundSetting");
        Assert.Null(game.Audio.Music);
        Assert.Equal(Sprites.SoundOff, SoundIcon(game));
        Assert.Equal("OFF", SoundWord(game));
        // The single click belongs to opening the settings; the press that turned the sound off
        // added none.
        Assert.Equal([Sounds.Click], game.Audio.Played);

        game.Press("actionSoundSetting");
        Assert.Equal(Sounds.Music, game.Audio.Music);
        Assert.Equal(startsBefore + 1, game.Audio.MusicStarts);
        Assert.Equal([Sounds.Click, Sounds.Click], game.Audio.Played);
        Assert.Equal(Sprites.SoundOn, SoundIcon(game));
        Assert.Equal("ON", SoundWord(game));
    }

    [Fact]
    public void Sound_setting_is_remembered_across_launches()
    {
        using var folder = new TempFolder();
        // The inner block disposes the first game before the second opens the same folder, so the
        // choice can only come from what was saved.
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

        Assert.Equal(5000, game.Game.Purse.Shown);
        Assert.Equal("05000", game.Text(ObjectNames.MainTotalGold));
    }

    [Fact]
    public void Gold_stops_at_the_most_a_purse_can_hold_instead_of_wrapping()
    {
        // The purse starts at 2147480647. One bonus of 5000 would reach 2147485647, which is 2000
        // too many for an int, so it stops at 2147483647; the second bonus then meets a full
        // purse.
        using var game = new TestGame(saved: prefs => prefs.SetInt(PrefKeys.Gold, int.MaxValue - 3000));
        game.PastIntro().Press("actionRankOpen").Press("actionRankOpen");

        Assert.Equal(int.MaxValue, game.Game.Progress.Gold);
        Assert.Equal("2147483647", game.Text(ObjectNames.MainTotalGold));
    }

    /// <summary>
    /// The word is looked up by its literal object name, so renaming that object in the scene
    /// breaks the sound test here.
    /// </summary>
    private static string SoundWord(TestGame game) => game.Scene.Find("SoundWord")!.GetRequired<Quillmore.Engine.Widgets.Label>().Text;

    private static string SoundIcon(TestGame game) => game.Obj(ObjectNames.SoundIcon).GetRequired<Quillmore.Engine.Widgets.UiImage>().Sprite;
}
