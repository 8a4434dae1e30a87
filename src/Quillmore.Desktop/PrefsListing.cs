using System.Globalization;
using Quillmore.Engine.Storage;
using Quillmore.Game.Economy;

namespace Quillmore.Desktop;

/// <summary>
/// The "prefs" subcommand: both stores, sorted by key, one key=value a line. A listing only looks: it
/// writes, moves and creates nothing (a game may be running on the folder), and says in one line on
/// <c>errors</c> what is wrong with a file instead of repairing it. It lists what the game uses: from
/// the unprotected store only the keys the game keeps there, so a value written into it by hand (a
/// "gold" of any size) is never shown as progress.
/// </summary>
public static class PrefsListing
{
    private const int NamedDrops = 3;

    public static int Print(string dataDir, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);

        // Listing is looking, not starting a game: a folder that is not there holds nothing yet.
        if (!Directory.Exists(dataDir))
        {
            return 0;
        }

        var folder = new SaveFolder(dataDir);
        var all = new SortedDictionary<string, string>(StringComparer.Ordinal);
        Add(all, ReadProtected(folder, errors));
        string plainPath = folder.InFolder(SaveFolder.PlainFileName);
        Add(all, Report(SaveChoice.Read(plainPath, tagger: null), plainPath, errors).Where(entry => PrefKeys.PlainKeys.Contains(entry.Key)));
        foreach ((string key, string value) in all)
        {
            output.WriteLine(key + "=" + value);
        }

        return 0;
    }

    private static IEnumerable<KeyValuePair<string, PreferenceValue>> ReadProtected(SaveFolder folder, TextWriter errors)
    {
        string savePath = folder.InFolder(SaveFolder.ProtectedFileName);
        string keyPath = folder.InFolder(SaveFolder.InstallKeyFileName);
        byte[]? secret;
        string? damage;
        try
        {
            InstallKey.TryRead(keyPath, out secret, out damage);
        }
        catch (IOException error)
        {
            secret = null;
            damage = error.Message;
        }

        if (secret is null)
        {
            // Without its key nothing in the save can be checked; say so only if there is a save.
            if (Path.Exists(savePath))
            {
                string what = damage is null ? "is missing" : $"cannot be used ({damage})";
                errors.WriteLine($"prefs: installation key {keyPath} {what}, so {savePath} cannot be checked; its values are not listed");
            }

            return [];
        }

        return Report(SaveChoice.Read(savePath, new ValueTagger(secret)), savePath, errors);
    }

    /// <summary>The values the game will go by, and one line on what is wrong, if anything.</summary>
    private static IReadOnlyList<KeyValuePair<string, PreferenceValue>> Report(SaveChoice choice, string path, TextWriter errors)
    {
        if (choice.Copy is { } copy)
        {
            errors.WriteLine($"prefs: {path} {choice.SaveFault}; the game will go back to its last good copy {choice.CopyPath}, listed here");
            return copy.Values;
        }

        CheckedSave save = choice.Save;
        switch (save.Condition)
        {
            case SaveCondition.Unreadable:
                errors.WriteLine($"prefs: {path} could not be read ({save.Problem}); the game will move it aside when it starts");
                break;
            case SaveCondition.Unverifiable:
                errors.WriteLine($"prefs: no value in {path} passes its integrity check; none is listed");
                break;
            case SaveCondition.Damaged:
                string named = string.Join("; ", save.Dropped.Take(NamedDrops));
                string more = save.Dropped.Count > NamedDrops
                    ? string.Create(CultureInfo.InvariantCulture, $"; and {save.Dropped.Count - NamedDrops} more")
                    : string.Empty;
                errors.WriteLine($"prefs: {path} has values that cannot be used and are not listed: {named}{more}");
                break;
        }

        return save.Values;
    }

    private static void Add(SortedDictionary<string, string> all, IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        foreach ((string key, PreferenceValue value) in values)
        {
            all[key] = value.Display();
        }
    }
}
