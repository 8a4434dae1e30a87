using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Flow;

/// <summary>The settings screen: its one switch turns sound and music on or off.</summary>
public sealed class SettingsMenu
{
    private readonly ScreenFlow _screens;
    private readonly Progress _progress;
    private readonly SoundEffects _sounds;
    private readonly Music _music;
    private readonly UiImage _soundIcon;
    private readonly Label _soundWord;

    public SettingsMenu(ScreenFlow screens, Progress progress, SoundEffects sounds, Music music, UiImage soundIcon, Label soundWord)
    {
        _screens = screens;
        _progress = progress;
        _sounds = sounds;
        _music = music;
        _soundIcon = soundIcon;
        _soundWord = soundWord;
        screens.OnBack(MenuState.Setting, Close);
    }

    public void Open()
    {
        _screens.Enter(MenuState.Setting);
        ShowSoundIcon();
        _sounds.Play(Sounds.Click);
    }

    public void Close()
    {
        _screens.Enter(MenuState.Main);
        _sounds.Play(Sounds.Click2);
    }

    /// <summary>Switching off is silent; switching on clicks (and restarts the music).</summary>
    public void ToggleSound()
    {
        _progress.ToggleSound();
        if (_progress.SoundOn)
        {
            _sounds.Play(Sounds.Click);
        }

        _music.Apply();
        ShowSoundIcon();
    }

    private void ShowSoundIcon()
    {
        bool on = _progress.SoundOn;
        _soundIcon.Sprite = on ? Sprites.SoundOn : Sprites.SoundOff;
        _soundWord.Text = on ? "ON" : "OFF";
        _soundWord.Color = on ? Palette.Gold : Palette.Muted;
    }
}
