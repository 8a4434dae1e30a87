namespace Quillmore.Tests.Support;

/// <summary>
/// What a folder holds, entry by entry: a file's bytes, a link's target (never followed: it may point
/// at /dev/zero), or that it is a folder or a special file (a pipe is never opened: that would wait for a writer). Two snapshots compare equal when nothing was written, moved or made.
/// </summary>
public static class FolderSnapshot
{
    public static SortedDictionary<string, string> Take(string folder)
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string path in Directory.EnumerateFileSystemEntries(folder))
        {
            entries[Path.GetFileName(path)] = Describe(path);
        }

        return entries;
    }

    /// <summary>One entry as <see cref="Take"/> records it.</summary>
    public static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
        {
            return "link to " + target;
        }

        return Directory.Exists(path) ? "folder"
            : Quillmore.Engine.Storage.SmallFile.IsSpecial(path) ? "special file"
            : Convert.ToBase64String(File.ReadAllBytes(path));
    }
}
