/*
 * Checks the two volumes against the test game's audio, which exposes the current music, both
 * volumes, the sounds played and a count of music starts. Volumes are set straight on the settings
 * object as 0 to 100 and read back from the audio as 0 to 1. One test reopens the same folder to
 * see them kept, the other turns the sound switch off and on around them.
 */
using Quillmore.Game.Art;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Settings;

/// <summary>The music and effects volumes: heard at once, kept for the next launch, under the sound switch that still mutes both.</summary>
public sealed class VolumeTests
{
    [Theory]
    [InlineData(0, 100)]
    [InlineData(40, 70)]
    [InlineData(100, 0)]
    public void A_volume_applies_at_once_to_what_plays_and_the_next_launch_starts_with_it(int music, int effects)
    {
        using var folder = new TempFolder();
        using (var game = new TestGame(folder.Path))
        {
            game.PastIntro();
            // Taken after the intro so that the later comparison proves a volume change, even to
            // 0, does not restart the music.
            int starts = game.Audio.MusicStarts;

            game.Settings.Music = music;
            game.Settings.Effects = effects;

            Assert.Equal(music / 100f, game.Audio.MusicVolume);
            Assert.Equal(effects / 100f, game.Audio.EffectsVolume);
            Assert.Equal(Sounds.Music, game.Audio.Music);
            Assert.Equal(starts, game.Audio.MusicStarts);
        }

        using var next = new TestGame(folder.Path);
        // One frame is run before the restored volumes are read.
        next.Frames(1);
        Assert.Equal(music / 100f, next.Audio.MusicVolume);
        Assert.Equal(effects / 100f, next.Audio.EffectsVolume);
    }

    [Fact]
    public void The_sound_switch_still_mutes_both_and_keeps_its_saved_key_while_the_volumes_stay_as_set()
    {
        using var game = new TestGame();
        game.PastIntro();
        game.Settings.Music = 30;
        game.Settings.Effects = 60;

        game.Press("settingUIOpen");
        // Counted after the settings have opened, so an unchanged count shows that switching off
        // makes no click; switching on does.
        int played = game.Audio.Played.Count;
        game.Press("actionSoundSetting");
        Assert.Null(game.Audio.Music);
        Assert.Equal(played, game.Audio.Played.Count);
        Assert.Equal("0", game.SavedText("SoundSetting"));
        Assert.Equal(30, game.Settings.Music);

        game.Press("actionSoundSetting");
        Assert.Equal(Sounds.Music, game.Audio.Music);
        Assert.Equal(Sounds.Click, game.Audio.Played[^1]);
        Assert.Equal("1", game.SavedText("SoundSetting"));
        Assert.Equal((0.3f, 0.6f), (game.Audio.MusicVolume, game.Audio.EffectsVolume));
    }
}
