using Quillmore.Engine.Logging;

namespace Quillmore.Engine.Storage;

/// <summary>The data folder and the files the game keeps in it.</summary>
public sealed class SaveFolder
{
    public const string AppFolderName = "quillmore";

    /// <summary>Progress: gold, bikes, records. Tagged, since it is worth forging.</summary>
    public const string ProtectedFileName = "prefs.json";

    /// <summary>Only the notification switch; nothing to protect.</summary>
    public const string PlainFileName = "local.json";

    public const string InstallKeyFileName = "install.key";

    /// <summary>The player's settings (volumes, text size, controls), apart from progress.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>Held by a running game, so that a second one on the same folder can tell (see <see cref="FolderLock"/>).</summary>
    public const string LockFileName = "quillmore.lock";

    public SaveFolder(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>Where the game keeps its data on this machine.</summary>
    public static string DefaultFolder() =>
        DefaultFolderFor(
            OperatingSystem.IsLinux(),
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>The data folder for a platform: the XDG data home on Linux, the local application data elsewhere.</summary>
    public static string DefaultFolderFor(bool linux, string? xdgDataHome, string home, string localApplicationData)
    {
        if (!linux)
        {
            return Path.Combine(localApplicationData, AppFolderName);
        }

        string dataHome = string.IsNullOrEmpty(xdgDataHome) ? Path.Combine(home, ".local", "share") : xdgDataHome;
        return Path.Combine(dataHome, AppFolderName);
    }

    /// <summary>
    /// The progress store. When the installation key can be neither read nor made (the disk is full at
    /// the first start, say), the run goes on with its progress in memory only: checking the save
    /// without the key would move it aside, and saving over it would lose it.
    /// </summary>
    public PreferenceFile OpenProtected(ILog log, TimeSpan? commitDelay = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        Directory.CreateDirectory(Folder);
        string keyPath = InFolder(InstallKeyFileName);
        byte[] secret;
        try
        {
            secret = InstallKey.LoadOrCreate(keyPath, log);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write($"prefs: cannot read or make the installation key {keyPath} ({error.Message}); this run's progress will not be saved");
            return PreferenceFile.InMemory(InFolder(ProtectedFileName), log);
        }

        return new PreferenceFile(InFolder(ProtectedFileName), new ValueTagger(secret), log, commitDelay);
    }

    /// <summary>Room for a save of at least this size is asked for at the start.</summary>
    public const int SaveRoom = 16 * 1024;

    /// <summary>
    /// Whether a save can be written into the folder now: the temporary file a save is written to first
    /// is written, forced to disk and removed. A full device or a folder that refuses files says no
    /// before a run starts, instead of the run going on unsaved.
    /// </summary>
    /// <exception cref="IOException">It cannot, and why.</exception>
    /// <exception cref="UnauthorizedAccessException">As above.</exception>
    public void CheckRoomForSave()
    {
        string save = InFolder(ProtectedFileName);
        long size = File.Exists(save) ? new FileInfo(save).Length : 0;
        AtomicFile.CheckRoom(save, (int)Math.Clamp(2 * size, SaveRoom, CheckedSave.MaxBytes));
    }

    public PreferenceFile OpenPlain(ILog log, TimeSpan? commitDelay = null)
    {
        Directory.CreateDirectory(Folder);
        return new PreferenceFile(InFolder(PlainFileName), tagger: null, log, commitDelay);
    }

    public string InFolder(string fileName) => Path.Combine(Folder, fileName);
}
