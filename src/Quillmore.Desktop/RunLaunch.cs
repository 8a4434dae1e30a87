using Quillmore.Desktop.Notifications;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Host;
using Quillmore.Game.Replays;
using Quillmore.Game.Services;

namespace Quillmore.Desktop;

/// <summary>
/// A run made ready: the catalogue, the settings, the script, the data folder and the recording
/// checked, the folder claimed, the log and the desktop's notifications open, and the game built.
/// It touches no window, so a windowed run makes it on a worker while its window opens.
/// </summary>
public sealed class RunLaunch : IDisposable
{
    private readonly FolderLock _claim;
    private readonly RunLog _log;
    private readonly IDisposable? _audio;

    private RunLaunch(FolderLock claim, RunLog log, GuardedOutput output, DesktopNotificationBridge reminders, IDisposable? audio, GameHost host)
    {
        _claim = claim;
        _log = log;
        Output = output;
        Reminders = reminders;
        _audio = audio;
        Host = host;
    }

    /// <summary>The log's first line: the game's version and the platform it was built for.</summary>
    public static string FirstLogLine =>
        $"quillmore {GameVersion.Text} ({System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})";

    public GameHost Host { get; }

    public ILog Log => _log;

    public GuardedOutput Output { get; }

    public DesktopNotificationBridge Reminders { get; }

    /// <summary>Makes a run ready, or says in one line on standard error why it cannot go and returns the exit status.</summary>
    /// <param name="audio">The sound the game plays through, made once the log is open.</param>
    public static (RunLaunch? Launch, int Status) Prepare(RunOptions options, Func<ILog, IAudioOut> audio)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(audio);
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

        // A record that will not play is refused as verify refuses it, before the data folder is touched.
        if (options.WatchPath is { } watchPath)
        {
            try
            {
                RideRecord watched = RideRecordFile.Read(watchPath);
                if (RideReplay.WhyNot(watched, catalogue) is { } reason)
                {
                    throw new RideRecordException(reason);
                }

                options = options with { Watch = watched };
            }
            catch (RideRecordException e)
            {
                return Refuse("quillmore: " + OneLine.Cut(watchPath) + ": " + OneLine.Cut(e.Message, 300), RideVerification.ExitRefused);
            }
        }

        if (RecordingCheck.Clash(options) is { } clash)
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

        try
        {
            new SaveFolder(options.DataDir).CheckRoomForSave();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            claim.Dispose();
            return Refuse($"quillmore: cannot use data folder {options.DataDir}: a save cannot be written there ({e.Message})", CommandLineApp.ExitUsage);
        }

        if (options.RecordPath is not null && RecordingCheck.CannotWrite(options.RecordPath) is { } fault)
        {
            claim.Dispose();
            return Refuse($"quillmore: --record {options.RecordPath}: cannot be written ({fault})", CommandLineApp.ExitUsage);
        }

        var output = new GuardedOutput(Console.Out, "standard output", Console.Error);
        var log = new RunLog(options.DataDir, output, Console.Error);
        // First, so a report of any run says which build it was.
        log.Write(FirstLogLine);
        DesktopNotificationBridge? reminders = null;
        IAudioOut? sound = null;
        try
        {
            reminders = new DesktopNotificationBridge(options.DataDir, log, new FreedesktopNotifications(null, log));
            sound = audio(log);
            var host = new GameHost(options, catalogue, script, log, sound, output.WriteLine, notifications: reminders);
            return (new RunLaunch(claim, log, output, reminders, sound as IDisposable, host), 0);
        }
        catch
        {
            (sound as IDisposable)?.Dispose();
            reminders?.Dispose();
            log.Dispose();
            claim.Dispose();
            throw;
        }
    }

    /// <summary>The game first, its sound next, then the notifications, the log and last the claim on the folder.</summary>
    public void Dispose()
    {
        Host.Dispose();
        _audio?.Dispose();
        Reminders.Dispose();
        _log.Dispose();
        _claim.Dispose();
    }

    private static (RunLaunch? Launch, int Status) Refuse(string message, int status)
    {
        GuardedOutput.Report(Console.Error, message);
        return (null, status);
    }
}
