using System.Globalization;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Settings;
using Quillmore.Game.Ui;
using Quillmore.Game.Ui.Screens;

namespace Quillmore.Game.Flow;

/// <summary>
/// The settings screen: the sound switch (sound and music together, kept with the progress), and the
/// player's settings, each applied at once and kept in settings.json: the volumes in steps of 10, the
/// text size, the colour-vision palette, calm motion and the ghost.
/// </summary>
public sealed class SettingsMenu
{
    private readonly ScreenFlow _screens;
    private readonly Progress _progress;
    private readonly PlayerSettings _settings;
    private readonly SoundEffects _sounds;
    private readonly Music _music;
    private readonly SettingsWidgets _widgets;

    public SettingsMenu(ScreenFlow screens, Progress progress, PlayerSettings settings, SoundEffects sounds, Music music, SettingsWidgets widgets)
    {
        _screens = screens;
        _progress = progress;
        _settings = settings;
        _sounds = sounds;
        _music = music;
        _widgets = widgets;
        screens.OnBack(MenuState.Setting, Close);
        settings.Changed += Show;
        Show();
    }

    public void Open()
    {
        _screens.Enter(MenuState.Setting);
        Show();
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
        Show();
    }

    public void MusicDown() => Change(() => _settings.Music = PlayerSettings.Stepped(_settings.Music, -1));

    public void MusicUp() => Change(() => _settings.Music = PlayerSettings.Stepped(_settings.Music, 1));

    public void EffectsDown() => Change(() => _settings.Effects = PlayerSettings.Stepped(_settings.Effects, -1));

    public void EffectsUp() => Change(() => _settings.Effects = PlayerSettings.Stepped(_settings.Effects, 1));

    public void NextTextSize() => Change(() => _settings.TextSize = PlayerSettings.Next(_settings.TextSize));

    public void NextColourVision() => Change(() => _settings.ColourVision = PlayerSettings.Next(_settings.ColourVision));

    public void ToggleCalmMotion() => Change(() => _settings.CalmMotion = !_settings.CalmMotion);

    public void ToggleGhost() => Change(() => _settings.Ghost = !_settings.Ghost);

    /// <summary>The words each setting shows on the screen.</summary>
    public static string Describe(ColourVision vision) => vision switch
    {
        ColourVision.RedGreen => "RED-GREEN",
        ColourVision.BlueYellow => "BLUE-YELLOW",
        _ => "OFF",
    };

    // A change clicks after it is made, so a louder effects volume is heard at its new level.
    private void Change(Action change)
    {
        change();
        _sounds.Play(Sounds.Click);
    }

    private void Show()
    {
        bool on = _progress.SoundOn;
        _widgets.SoundIcon.Sprite = on ? Sprites.SoundOn : Sprites.SoundOff;
        _widgets.SoundWord.Text = on ? "ON" : "OFF";
        _widgets.SoundWord.Color = on ? Palette.Gold : Palette.Muted;
        _widgets.Music.Text = Percent(_settings.Music);
        _widgets.Effects.Text = Percent(_settings.Effects);
        _widgets.TextSize.Text = Percent((int)_settings.TextSize);
        _widgets.ColourVision.Text = Describe(_settings.ColourVision);
        _widgets.CalmMotion.Text = _settings.CalmMotion ? "ON" : "OFF";
        _widgets.Ghost.Text = _settings.Ghost ? "ON" : "OFF";
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";
}
