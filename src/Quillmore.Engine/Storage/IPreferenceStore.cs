namespace Quillmore.Engine.Storage;

/// <summary>
/// Saved progress: integers and texts by key, read from memory with a default, committed to disk soon
/// after every change and at once on <see cref="Flush"/>.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>
    /// Stores (or removes) several values as one change: no save on disk ever holds some of them
    /// without the others, so a reward and what it pays are kept together or not at all.
    /// </summary>
    void Change(params ReadOnlySpan<PreferenceChange> changes);

    /// <summary>Every stored key with its value as text, for listing.</summary>
    IEnumerable<KeyValuePair<string, string>> Entries { get; }

    /// <summary>Commits every pending change now.</summary>
    void Flush();
}
