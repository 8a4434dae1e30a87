using Quillmore.Desktop.Notifications;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Game.Economy;
using Quillmore.Game.Host;
using Quillmore.Game.Services;
using Quillmore.Game.Services.Analytics;

namespace Quillmore.Desktop;

/// <summary>
/// Starts one run: checks the catalogue, the settings, the script, the data folder and the recording
/// before any window opens, claims the data folder for the run, then runs.
/// </summary>
public static class GameRun
{
    public const string LogFileName = RunLog.FileName;

    public static int Start(RunOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Catalogue catalogue;
        try
        {
            catalogue = Catalogue.Load(options.CataloguePath);
        }
        catch (CatalogueException e)
        {
            return Refuse(e.Message, CommandLineApp.ExitCatalogue);
        }

        try
        {
            options = options with { Settings = GameSettings.Load() };
        }
        catch (SettingsException e)
        {
            return Refuse(e.Message, CommandLineApp.ExitCatalogue);
        }

        IReadOnlyList<ScriptCommand> script;
        try
        {
            script = options.ScriptPath is null ? [] : ScriptParser.ParseFile(options.ScriptPath);
        }
        catch (ScriptException e)
        {
            return Refuse(e.Message, GameHost.ExitScript);
        }

        if (RecordingClash(options) is { } clash)
        {
            return Refuse($"quillmore: --record {options.RecordPath}: {clash}", CommandLineApp.ExitUsage);
        }

        FolderLock? claim;
        try
        {
            Directory.CreateDirectory(options.DataDir);
            claim = FolderLock.TryTake(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"quillmore: cannot use data folder {options.DataDir}: {e.Message}", CommandLineApp.ExitUsage);
        }

        // Before anything in the folder is touched (the log rolls over at start): the running game owns it.
        if (claim is null)
        {
            return Refuse($"quillmore: the data folder {options.DataDir} is in use by a running game", CommandLineApp.ExitInUse);
        }

        using (claim)
        {
            if (options.RecordPath is not null && CannotRecord(options.RecordPath) is { } fault)
            {
                return Refuse($"quillmore: --record {options.RecordPath}: cannot be written ({fault})", CommandLineApp.ExitUsage);
            }

            var output = new GuardedOutput(Console.Out, "standard output", Console.Error);
            using var log = new RunLog(options.DataDir, output, Console.Error);
            using var reminders = new DesktopNotificationBridge(options.DataDir, log, new FreedesktopNotifications(null, log));
            return options.Headless
                ? RunHeadless(options, catalogue, script, log, output, reminders)
                : RunWindowed(options, catalogue, script, log, output, reminders);
        }
    }

    private static int RunWindowed(RunOptions options, Catalogue catalogue, IReadOnlyList<ScriptCommand> script, RunLog log, GuardedOutput output,
        DesktopNotificationBridge reminders)
    {
        using var stop = new StopSignal();
        return DesktopWindow.Run(options, catalogue, script, log, stop, output.WriteLine, reminders);
    }

    private static int RunHeadless(RunOptions options, Catalogue catalogue, IReadOnlyList<ScriptCommand> script, RunLog log, GuardedOutput output,
        DesktopNotificationBridge reminders)
    {
        using var stop = new StopSignal();
        using var host = new GameHost(options, catalogue, script, log, new SilentAudio(), output.WriteLine, notifications: reminders);
        while (!host.IsFinished)
        {
            if (stop.Requested)
            {
                host.Quit();
                break;
            }

            host.Step();
            reminders.ShowDue(host.Scene.Clock.Now);
        }

        return host.ExitCode;
    }

    /// <summary>A recording that would overwrite the script being played or a file of the data folder.</summary>
    private static string? RecordingClash(RunOptions options)
    {
        if (options.RecordPath is null)
        {
            return null;
        }

        string record = RealPath(options.RecordPath);
        if (options.ScriptPath is not null && SamePath(record, RealPath(options.ScriptPath)))
        {
            return "is the script being played; recording would overwrite it";
        }

        var folder = new SaveFolder(options.DataDir);
        if (GameFiles().Any(name => SamePath(record, RealPath(folder.InFolder(name)))))
        {
            return "is one of the files the game keeps in its data folder; recording would overwrite it";
        }

        return Directory.Exists(record) ? "is a folder" : null;
    }

    private static IEnumerable<string> GameFiles() =>
    [
        SaveFolder.ProtectedFileName, SaveFolder.PlainFileName, SaveFolder.InstallKeyFileName, SaveFolder.LockFileName,
        JsonLinesAnalytics.FileName, ReminderFile.FileName, RunLog.FileName, .. Enumerable.Range(1, RunLog.KeptRuns).Select(RunLog.OldFileName),
    ];

    /// <summary>Makes the recording's file now, so a missing folder or a full device is refused before the run.</summary>
    private static string? CannotRecord(string path)
    {
        try
        {
            new InputRecorder(path).Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    // The full path, through a symbolic link if the file is one, so two spellings of one file compare equal.
    private static string RealPath(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            return full;
        }
    }

    private static bool SamePath(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    private static int Refuse(string message, int status)
    {
        GuardedOutput.Report(Console.Error, message);
        return status;
    }
}
