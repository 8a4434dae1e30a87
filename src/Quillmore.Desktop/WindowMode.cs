using Quillmore.Game.Host;
using Quillmore.Game.Settings;
using Raylib_cs;

namespace Quillmore.Desktop;

/// <summary>
/// The window's size and fullscreen: F11 and a script's requests switch and resize it, and what the
/// player chose is kept in the settings for the next start. Fullscreen is borderless at the monitor's
/// own size, which every display takes (an exclusive mode at the window's size is not to be had everywhere).
/// </summary>
internal sealed class WindowMode
{
    private readonly PlayerSettings _settings;
    private bool _fullscreen;
    private int _windowedWidth;
    private int _windowedHeight;

    public WindowMode(PlayerSettings settings) => _settings = settings;

    /// <summary>
    /// Before the window shows: the size asked for on the command line, else the one the player last
    /// chose (the window opened sized to the screen otherwise); fullscreen if asked for or left so.
    /// </summary>
    public void Start(RunOptions options)
    {
        if (options.Window is null && _settings.Window is { } chosen)
        {
            Resize(chosen);
        }

        _windowedWidth = Raylib.GetScreenWidth();
        _windowedHeight = Raylib.GetScreenHeight();
        if (options.Fullscreen || (options.Window is null && _settings.Fullscreen))
        {
            Toggle();
        }
    }

    public void Toggle()
    {
        if (!_fullscreen)
        {
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
        }

        Raylib.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
        if (!_fullscreen && (Raylib.GetScreenWidth() != _windowedWidth || Raylib.GetScreenHeight() != _windowedHeight))
        {
            // Without a window manager the old size is not always given back: ask for it.
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
        }

        _settings.Fullscreen = _fullscreen;
    }

    public void Apply(WindowRequest request)
    {
        if (request.Size is not { } size)
        {
            Toggle();
            return;
        }

        if (_fullscreen)
        {
            Toggle();
        }

        Resize(size);
    }

    /// <summary>Notes a size the player gave the window by hand, once per frame.</summary>
    public void Watch()
    {
        if (_fullscreen || Raylib.IsWindowMinimized())
        {
            return;
        }

        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        if ((width != _windowedWidth || height != _windowedHeight) && WindowSize.TryParse(FormattableString.Invariant($"{width}x{height}"), out WindowSize size))
        {
            _windowedWidth = width;
            _windowedHeight = height;
            _settings.Window = size;
        }
    }

    private static void Resize(WindowSize size)
    {
        Raylib.SetWindowSize(size.Width, size.Height);
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor);
        int screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth > 0 && screenHeight > 0)
        {
            Raylib.SetWindowPosition(Math.Max(0, (screenWidth - size.Width) / 2), Math.Max(0, (screenHeight - size.Height) / 2));
        }
    }
}
