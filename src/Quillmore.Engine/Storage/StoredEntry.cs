namespace Quillmore.Engine.Storage;

/// <summary>One value as read from a save file, with its integrity tag if it had one.</summary>
public readonly record struct StoredEntry(string Key, PreferenceValue Value, string? Tag);
