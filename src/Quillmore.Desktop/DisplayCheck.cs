namespace Quillmore.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib does not survive being asked for a window where
/// there is no display (it crashes inside its own start-up), so the game asks first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open here, as one line; null when there is a display (or the system needs none named).</summary>
    public static string? Missing()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }

        bool named = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return named ? null : "no display to open a window on (DISPLAY is not set): run with --headless, or under xvfb-run -a";
    }
}
