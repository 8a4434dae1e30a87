using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;

namespace Quillmore.Game.Flow;

/// <summary>The settings screen: its one switch turns sound and music on or off.</summary>
public sealed class SettingsMenu
{
    private readonly ScreenFlow _screens;
    private readonly Progress _progress;
    private readonly SoundEffects _sounds;
    private readonly Music _music;
    private readonly UiImage _soundIcon;

    public SettingsMenu(ScreenFlow screens, Progress progress, SoundEffects sounds, Music music, UiImage soundIcon)
    {
        _screens = screens;
        _progress = progress;
        _sounds = sounds;
        _music = music;
        _soundIcon = soundIcon;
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

    private void ShowSoundIcon() => _soundIcon.Sprite = _progress.SoundOn ? Sprites.SoundOn : Sprites.SoundOff;
}
