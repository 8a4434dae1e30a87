using Quillmore.Desktop.Notifications;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Game.Host;
using Quillmore.Game.Services.Analytics;

namespace Quillmore.Desktop;

/// <summary>Whether a run's recording may be written where it is asked to be.</summary>
public static class RecordingCheck
{
    /// <summary>A recording that would overwrite the script being played or a file of the data folder.</summary>
    public static string? Clash(RunOptions options)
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
        SaveFolder.ProtectedFileName, SaveFolder.PlainFileName, SaveFolder.InstallKeyFileName, SaveFolder.LockFileName, SaveFolder.SettingsFileName,
        SaveChoice.CopyPathOf(SaveFolder.ProtectedFileName), SaveChoice.CopyPathOf(SaveFolder.PlainFileName),
        JsonLinesAnalytics.FileName, ReminderFile.FileName, RunLog.FileName, .. Enumerable.Range(1, RunLog.KeptRuns).Select(RunLog.OldFileName),
    ];

    /// <summary>Makes the recording's file now, so a missing folder or a full device is refused before the run.</summary>
    public static string? CannotWrite(string path)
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
}
