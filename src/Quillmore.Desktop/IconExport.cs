using System.Globalization;
using Quillmore.Desktop.Rendering.Icon;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Desktop.Rendering.Text;
using Quillmore.Engine.Logging;
using Raylib_cs;

namespace Quillmore.Desktop;

/// <summary>
/// The "icon" command: writes the game's icon at every desktop size as PNG files, painted by the
/// game's own art in a hidden window, for the published build's desktop entry.
/// </summary>
public static class IconExport
{
    /// <summary>The file the icon of one side is written to.</summary>
    public static string FileName(int side) => string.Create(CultureInfo.InvariantCulture, $"quillmore-{side}.png");

    /// <summary>Writes every size into <paramref name="folder"/> (made if missing); returns the exit status.</summary>
    public static int Write(string folder, TextWriter output, TextWriter problems)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            GuardedOutput.Report(problems, $"quillmore: icon: cannot use the folder {folder}: {e.Message}");
            return CommandLineApp.ExitUsage;
        }

        // Asked first: without a display the window library crashes instead of saying so.
        if (!DisplayProbe.Answers())
        {
            GuardedOutput.Report(problems, DisplayProbe.NoDisplay);
            return CommandLineApp.ExitNoDisplay;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, DesktopWindow.Title);
        if (!Raylib.IsWindowReady())
        {
            GuardedOutput.Report(problems, "quillmore: icon: no window could be opened to paint in (is there a display?)");
            return CommandLineApp.ExitUsage;
        }

        try
        {
            using var fonts = new FontBook();
            var pen = new Pen(fonts);
            foreach (int side in IconPainter.DesktopSides)
            {
                string path = Path.Combine(folder, FileName(side));
                Image icon = IconPainter.Paint(pen, side);
                bool saved = Raylib.ExportImage(icon, path);
                Raylib.UnloadImage(icon);
                if (!saved)
                {
                    GuardedOutput.Report(problems, $"quillmore: icon: {path} could not be written");
                    return CommandLineApp.ExitUsage;
                }

                GuardedOutput.Report(output, path);
            }

            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
