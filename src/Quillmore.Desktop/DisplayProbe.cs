using System.Runtime.InteropServices;

namespace Quillmore.Desktop;

/// <summary>
/// Whether a window can be opened here, asked before the window library is: on Linux the library
/// speaks only X11 and, without a display that answers, fails deep inside (a crash with nothing said).
/// So the X server that DISPLAY names is asked to open a connection, and given a few seconds to answer.
/// Elsewhere the system's own window service is always there.
/// </summary>
public static class DisplayProbe
{
    /// <summary>A display on this machine or over a network answers well within this.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public const string NoDisplay = "no display: use --headless or run under a display server";

    public static bool Answers()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }

        // A server that accepts the connection and never replies would keep the caller waiting for ever.
        Task<bool> asking = Task.Run(Connects);
        return asking.Wait(Patience) && asking.Result;
    }

    private static bool Connects()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: the window library could not have opened a window either.
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
