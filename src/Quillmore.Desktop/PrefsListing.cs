using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

namespace Quillmore.Desktop;

/// <summary>The "prefs" subcommand: both stores, sorted by key, one key=value a line.</summary>
public static class PrefsListing
{
    public static int Print(string dataDir, TextWriter output)
    {
        // Listing is looking, not starting a game: a folder that is not there holds nothing yet.
        if (!Directory.Exists(dataDir))
        {
            return 0;
        }

        var folder = new SaveFolder(dataDir);
        var log = new ConsoleLog();
        using PreferenceFile protectedStore = folder.OpenProtected(log);
        using PreferenceFile plainStore = folder.OpenPlain(log);
        var all = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach ((string key, string value) in protectedStore.Entries)
        {
            all[key] = value;
        }

        foreach ((string key, string value) in plainStore.Entries)
        {
            all[key] = value;
        }

        foreach ((string key, string value) in all)
        {
            output.WriteLine(key + "=" + value);
        }

        return 0;
    }
}
