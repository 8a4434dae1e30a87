using Quillmore.Game.Controls;

namespace Quillmore.Game.Settings;

/// <summary>
/// The player's settings, apart from saved progress: volumes, text size, colour vision, calm motion,
/// the ghost of the best ride. Every change is checked here and told to <see cref="Changed"/>, which
/// the settings file and the parts that apply a setting listen to.
/// </summary>
public sealed class PlayerSettings : ILookSettings
{
    public const int VolumeMax = 100;
    public const int VolumeStep = 10;

    private int _music = VolumeMax;
    private int _effects = VolumeMax;
    private TextSize _textSize = TextSize.Normal;
    private ColourVision _colourVision = ColourVision.Off;
    private bool _calmMotion;
    private bool _ghost = true;
    private bool _steeringLearned;
    private Host.WindowSize? _window;
    private bool _fullscreen;

    public PlayerSettings() => Controls.Changed += () => Changed?.Invoke();

    /// <summary>Raised after any setting took a new value, the controls' bindings included.</summary>
    public event Action? Changed;

    /// <summary>Which keys and pad buttons do what.</summary>
    public InputBindings Controls { get; } = new();

    /// <summary>The music's loudness in percent, 0 to 100 in steps of 10.</summary>
    public int Music
    {
        get => _music;
        set => Set(ref _music, CheckedVolume(value));
    }

    /// <summary>The sound effects' loudness in percent, 0 to 100 in steps of 10.</summary>
    public int Effects
    {
        get => _effects;
        set => Set(ref _effects, CheckedVolume(value));
    }

    public TextSize TextSize
    {
        get => _textSize;
        set => Set(ref _textSize, Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value)));
    }

    public ColourVision ColourVision
    {
        get => _colourVision;
        set => Set(ref _colourVision, Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value)));
    }

    /// <summary>No camera shake and no flashes.</summary>
    public bool CalmMotion
    {
        get => _calmMotion;
        set => Set(ref _calmMotion, value);
    }

    /// <summary>Whether a ride shows the ghost of the best ride.</summary>
    public bool Ghost
    {
        get => _ghost;
        set => Set(ref _ghost, value);
    }

    /// <summary>The player has steered both ways, so rides no longer show how to steer.</summary>
    public bool SteeringLearned
    {
        get => _steeringLearned;
        set => Set(ref _steeringLearned, value);
    }

    /// <summary>The window's size the player last chose by resizing it; null until they do (the window then fits the screen).</summary>
    public Host.WindowSize? Window
    {
        get => _window;
        set => Set(ref _window, value);
    }

    /// <summary>Whether the player last left the game fullscreen.</summary>
    public bool Fullscreen
    {
        get => _fullscreen;
        set => Set(ref _fullscreen, value);
    }

    public static bool IsVolume(int level) => level is >= 0 and <= VolumeMax && level % VolumeStep == 0;

    /// <summary>A volume moved by whole steps, held within 0 to 100.</summary>
    public static int Stepped(int level, int steps) => Math.Clamp(level + steps * VolumeStep, 0, VolumeMax);

    /// <summary>The text size after <paramref name="size"/>, round again after the largest.</summary>
    public static TextSize Next(TextSize size) => size switch
    {
        TextSize.Normal => TextSize.Large,
        TextSize.Large => TextSize.Largest,
        _ => TextSize.Normal,
    };

    /// <summary>The colour-vision palette after <paramref name="vision"/>, round again after the last.</summary>
    public static ColourVision Next(ColourVision vision) => vision switch
    {
        ColourVision.Off => ColourVision.RedGreen,
        ColourVision.RedGreen => ColourVision.BlueYellow,
        _ => ColourVision.Off,
    };

    private static int CheckedVolume(int level) =>
        IsVolume(level) ? level : throw new ArgumentOutOfRangeException(nameof(level), level, "a volume is 0 to 100 in steps of 10");

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Changed?.Invoke();
    }
}
