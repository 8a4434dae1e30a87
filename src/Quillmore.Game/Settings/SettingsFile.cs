using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

namespace Quillmore.Game.Settings;

/// <summary>
/// The player's settings kept in settings.json in the data folder, apart from saved progress, so a
/// damaged settings file never touches progress (nor the other way round). Reading never stops the
/// game: a missing file is the defaults; a value that cannot be used is its default, with one log
/// line; a file that cannot be read at all (not JSON, a folder, a pipe or a device, too large) is
/// moved aside with one log line and the defaults are used. Every change is written shortly after,
/// atomically, as saved progress is.
/// </summary>
public sealed class SettingsFile : IDisposable
{
    /// <summary>Far above any real settings file; a larger one is not the game's.</summary>
    public const int MaxBytes = 64 * 1024;

    private const string LogPrefix = "settings";

    private readonly Lock _gate = new();
    private readonly DeferredWriter _writer;
    private readonly SettingsRead _kept;
    private byte[] _content;

    // Set when the file must not be replaced: it could not be put aside, or a later version wrote it.
    private readonly bool _offDisk;

    private SettingsFile(string path, PlayerSettings settings, SettingsRead kept, bool offDisk, ILog log, TimeSpan? delay)
    {
        FilePath = path;
        Settings = settings;
        _kept = kept;
        _offDisk = offDisk;
        _content = SettingsFileFormat.Serialize(settings, kept);
        _writer = new DeferredWriter(path, Content, log, LogPrefix, delay);
        settings.Changed += OnChanged;
    }

    public string FilePath { get; }

    public PlayerSettings Settings { get; }

    /// <summary>Whether this run's changes reach the disk.</summary>
    public bool SavesToDisk => !_offDisk;

    /// <summary>Reads the settings at <paramref name="path"/>, saying in the log what could not be used.</summary>
    public static SettingsFile Open(string path, ILog log, TimeSpan? delay = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        var settings = new PlayerSettings();
        byte[] content;
        try
        {
            content = SmallFile.Read(path, MaxBytes);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return new SettingsFile(path, settings, new SettingsRead(), offDisk: false, log, delay);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Unreadable(path, error.Message, log, delay);
        }

        SettingsRead read;
        try
        {
            read = SettingsFileFormat.Read(content, settings);
        }
        catch (InvalidDataException error)
        {
            return Unreadable(path, error.Message, log, delay);
        }

        foreach (string fault in read.Faults)
        {
            log.Write($"{LogPrefix}: {path}: {fault}");
        }

        bool newer = read.Version > SettingsFileFormat.Version;
        if (newer)
        {
            log.Write($"{LogPrefix}: {path} is of version {read.Version}, newer than this game's {SettingsFileFormat.Version}; " +
                "using what this game knows of it, and this run will not save over it");
        }

        return new SettingsFile(path, settings, read, newer, log, delay);
    }

    /// <summary>Writes a change still pending now (as quitting or leaving the game does).</summary>
    public void Flush() => _writer.Flush();

    public void Dispose()
    {
        Settings.Changed -= OnChanged;
        _writer.Dispose();
    }

    private static SettingsFile Unreadable(string path, string problem, ILog log, TimeSpan? delay)
    {
        string why = OneLine.Cut(problem, 200);
        try
        {
            string aside = BrokenFile.MoveAside(path);
            log.Write($"{LogPrefix}: {path} could not be read ({why}); moved it to {aside} and using the defaults");
            return new SettingsFile(path, new PlayerSettings(), new SettingsRead(), offDisk: false, log, delay);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write($"{LogPrefix}: {path} could not be read ({why}) and could not be moved aside ({error.Message}); " +
                "using the defaults, and this run will not save over it");
            return new SettingsFile(path, new PlayerSettings(), new SettingsRead(), offDisk: true, log, delay);
        }
    }

    // Taken on the game's thread at each change, so the writer's thread never reads the settings themselves.
    private void OnChanged()
    {
        byte[] content = SettingsFileFormat.Serialize(Settings, _kept);
        lock (_gate)
        {
            _content = content;
        }

        _writer.Changed();
    }

    private byte[]? Content()
    {
        if (_offDisk)
        {
            return null;
        }

        lock (_gate)
        {
            return _content;
        }
    }
}
