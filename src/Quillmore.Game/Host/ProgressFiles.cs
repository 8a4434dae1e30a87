using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Game.Settings;

namespace Quillmore.Game.Host;

/// <summary>
/// The three files a run keeps its progress in: the protected save, the plain one beside it, and the
/// player's settings. They are committed together, whenever the run may be about to end.
/// </summary>
public sealed class ProgressFiles : IDisposable
{
    public ProgressFiles(SaveFolder folder, ILog log)
    {
        Protected = folder.OpenProtected(log);
        Plain = folder.OpenPlain(log);
        Settings = SettingsFile.Open(folder.InFolder(SaveFolder.SettingsFileName), log);
    }

    public PreferenceFile Protected { get; }
    public PreferenceFile Plain { get; }
    public SettingsFile Settings { get; }

    /// <summary>Commits every pending change now.</summary>
    public void Flush()
    {
        Protected.Flush();
        Plain.Flush();
        Settings.Flush();
    }

    public void Dispose()
    {
        Flush();
        Protected.Dispose();
        Plain.Dispose();
        Settings.Dispose();
    }
}
