using Quillmore.Desktop.Audio;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Logging;
using Quillmore.Game.Host;

namespace Quillmore.Desktop;

/// <summary>
/// Starts one run: checks the catalogue, the settings, the script, the data folder and the recording
/// before any window shows, claims the data folder for the run, then runs.
/// </summary>
public static class GameRun
{
    public const string LogFileName = RunLog.FileName;

    public static int Start(RunOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.Headless ? RunHeadless(options) : RunWindowed(options);
    }

    private static int RunWindowed(RunOptions options)
    {
        // Before anything else, the data folder included, is touched: a run that cannot show its window does not start.
        if (!DisplayProbe.Answers())
        {
            GuardedOutput.Report(Console.Error, DisplayProbe.NoDisplay);
            return CommandLineApp.ExitNoDisplay;
        }

        // The window opens, hidden, while the run is checked and the game built on a worker: each takes
        // a good part of start-up and neither needs the other. A run refused never shows its window.
        Task<(RunLaunch? Launch, int Status)> preparing = Task.Run(() => RunLaunch.Prepare(options, log => new SynthAudio(log)));
        DesktopWindow? window;
        try
        {
            window = DesktopWindow.Open(options);
        }
        catch
        {
            preparing.GetAwaiter().GetResult().Launch?.Dispose();
            throw;
        }

        if (window is null)
        {
            preparing.GetAwaiter().GetResult().Launch?.Dispose();
            GuardedOutput.Report(Console.Error, DisplayProbe.NoDisplay);
            return CommandLineApp.ExitNoDisplay;
        }

        using (window)
        {
            (RunLaunch? launch, int status) = preparing.GetAwaiter().GetResult();
            if (launch is null)
            {
                return status;
            }

            using (launch)
            {
                using var stop = new StopSignal();
                launch.Host.StopRequested = () => stop.Requested;
                return window.Run(launch, stop);
            }
        }
    }

    private static int RunHeadless(RunOptions options)
    {
        (RunLaunch? launch, int status) = RunLaunch.Prepare(options, _ => new SilentAudio());
        if (launch is null)
        {
            return status;
        }

        using (launch)
        {
            using var stop = new StopSignal();
            GameHost host = launch.Host;
            host.StopRequested = () => stop.Requested;
            while (!host.IsFinished)
            {
                if (stop.Requested)
                {
                    host.Quit();
                    break;
                }

                host.Step();
                launch.Reminders.ShowDue(host.Scene.Clock.Now);
            }

            return host.ExitCode;
        }
    }
}
