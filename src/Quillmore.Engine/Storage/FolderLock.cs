namespace Quillmore.Engine.Storage;

/// <summary>
/// Claims a data folder for one running game: an operating-system lock on <see cref="SaveFolder.LockFileName"/>,
/// held for the run (FileShare.None, which .NET takes as flock on Linux and macOS). The system drops the
/// lock when the process ends, however it ends, so a crashed game never leaves the folder claimed.
/// The file itself stays; it holds nothing.
/// </summary>
public sealed class FolderLock : IDisposable
{
    // What a lock held elsewhere looks like: EWOULDBLOCK on Linux (11) and macOS (35), a sharing or
    // lock violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream _file;

    private FolderLock(FileStream file) => _file = file;

    /// <summary>The lock on <paramref name="folder"/>, or null when another running game holds it.</summary>
    /// <exception cref="IOException">The folder cannot take a lock file (read-only, say).</exception>
    /// <exception cref="UnauthorizedAccessException">As above.</exception>
    public static FolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, SaveFolder.LockFileName);
        try
        {
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1));
        }
        catch (IOException error) when (Array.IndexOf(HeldElsewhere, error.HResult) >= 0)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
