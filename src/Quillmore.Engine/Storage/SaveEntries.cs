namespace Quillmore.Engine.Storage;

/// <summary>
/// A save file's values as read: the well-formed entries, and one phrase for each entry that is not
/// (such as <c>"gold" has an "int" that is not a 32-bit integer</c>), so one bad entry costs only itself.
/// </summary>
public sealed record SaveEntries(IReadOnlyList<StoredEntry> Entries, IReadOnlyList<string> Faults);
