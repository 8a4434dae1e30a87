using Quillmore.Engine.Logging;

namespace Quillmore.Engine.Storage;

/// <summary>
/// A save file read and checked, without changing anything on disk: what it holds, which of its values
/// can be used, and what is wrong with the rest. The store acts on it; the listing only reports it.
/// </summary>
public sealed class CheckedSave
{
    /// <summary>Far above any real save; a bigger "save" (or a device that never ends) is not one.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private const string IntegrityFault = "failed its integrity check";

    private CheckedSave(SaveCondition condition, string problem, byte[] content,
        IReadOnlyList<KeyValuePair<string, PreferenceValue>> values, IReadOnlyList<string> dropped)
    {
        Condition = condition;
        Problem = problem;
        Content = content;
        Values = values;
        Dropped = dropped;
    }

    public SaveCondition Condition { get; }

    /// <summary>Why an unreadable save could not be read; empty otherwise.</summary>
    public string Problem { get; }

    /// <summary>The file's bytes as read: what a copy kept aside must hold.</summary>
    public byte[] Content { get; }

    /// <summary>The values that can be used.</summary>
    public IReadOnlyList<KeyValuePair<string, PreferenceValue>> Values { get; }

    /// <summary>One phrase for each value that cannot be used, naming its key: <c>"gold" failed its integrity check</c>.</summary>
    public IReadOnlyList<string> Dropped { get; }

    /// <summary>Reads and checks <paramref name="path"/>, each value against <paramref name="tagger"/> when given.</summary>
    public static CheckedSave Read(string path, ValueTagger? tagger)
    {
        byte[] content;
        try
        {
            content = SmallFile.Read(path, MaxBytes);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return new CheckedSave(SaveCondition.Missing, string.Empty, [], [], []);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Unreadable(error.Message);
        }

        SaveEntries entries;
        try
        {
            entries = PreferenceFileFormat.Read(content);
        }
        catch (InvalidDataException error)
        {
            return Unreadable(error.Message);
        }

        var values = new List<KeyValuePair<string, PreferenceValue>>();
        var dropped = new List<string>(entries.Faults);
        foreach (StoredEntry entry in entries.Entries)
        {
            if (tagger is null || tagger.Verifies(entry.Key, entry.Value, entry.Tag))
            {
                values.Add(KeyValuePair.Create(entry.Key, entry.Value));
            }
            else
            {
                dropped.Add($"\"{OneLine.Cut(entry.Key)}\" {IntegrityFault}");
            }
        }

        // Not one tagged value verifies: the key is new, damaged or another installation's, and
        // dropping value by value would quietly empty the save.
        SaveCondition condition = tagger is not null && entries.Entries.Count > 0 && values.Count == 0 ? SaveCondition.Unverifiable
            : dropped.Count > 0 ? SaveCondition.Damaged
            : SaveCondition.Sound;
        return new CheckedSave(condition, string.Empty, content, values, dropped);
    }

    private static CheckedSave Unreadable(string problem) =>
        new(SaveCondition.Unreadable, OneLine.Cut(problem, 200), [], [], []);
}
