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

    public PreferenceFile OpenProtected(ILog log, TimeSpan? commitDelay = null)
    {
        Directory.CreateDirectory(Folder);
        byte[] secret = InstallKey.LoadOrCreate(InFolder(InstallKeyFileName), log);
        return new PreferenceFile(InFolder(ProtectedFileName), new ValueTagger(secret), log, commitDelay);
    }

    public PreferenceFile OpenPlain(ILog log, TimeSpan? commitDelay = null)
    {
        Directory.CreateDirectory(Folder);
        return new PreferenceFile(InFolder(PlainFileName), tagger: null, log, commitDelay);
    }

    private string InFolder(string fileName) => Path.Combine(Folder, fileName);
}
