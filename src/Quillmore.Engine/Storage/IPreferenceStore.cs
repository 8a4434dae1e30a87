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

    /// <summary>Every stored key with its value as text, for listing.</summary>
    IEnumerable<KeyValuePair<string, string>> Entries { get; }

    /// <summary>Commits every pending change now.</summary>
    void Flush();
}
