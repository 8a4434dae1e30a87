using System.Runtime.InteropServices;

namespace Quillmore.Engine.Storage;

/// <summary>
/// Claims a data folder for one running game, with two operating-system locks held for the run: one on
/// the folder itself, which a second game cannot miss (a lock file can be deleted under a running game,
/// and a second game would then lock a new file of the same name), and one on <see cref="SaveFolder.LockFileName"/>
/// (FileShare.None, which .NET takes as flock on Linux and macOS), which games before the folder lock
/// look for. The system drops both when the process ends, however it ends, so a crashed game never
/// leaves the folder claimed. The lock file itself stays; it holds nothing.
/// </summary>
public sealed class FolderLock : IDisposable
{
    // What a lock held elsewhere looks like: EWOULDBLOCK on Linux (11) and macOS (35), a sharing or
    // lock violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private const int LockExclusive = 2;
    private const int LockNoWait = 4;

    private readonly FileStream _file;
    private int _folder;

    private FolderLock(FileStream file, int folder)
    {
        _file = file;
        _folder = folder;
    }

    /// <summary>The lock on <paramref name="folder"/>, or null when another running game holds it.</summary>
    /// <exception cref="IOException">The folder cannot take a lock file (read-only, say).</exception>
    /// <exception cref="UnauthorizedAccessException">As above.</exception>
    public static FolderLock? TryTake(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        int? folderLock = LockFolder(folder);
        if (folderLock is null)
        {
            return null;
        }

        string path = Path.Combine(folder, SaveFolder.LockFileName);
        try
        {
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1), folderLock.Value);
        }
        catch (IOException error) when (Array.IndexOf(HeldElsewhere, error.HResult) >= 0)
        {
            Release(folderLock.Value);
            return null;
        }
        catch
        {
            Release(folderLock.Value);
            throw;
        }
    }

    public void Dispose()
    {
        _file.Dispose();

        // Once only: a descriptor's number is given to the next file opened.
        Release(Interlocked.Exchange(ref _folder, -1));
    }

    /// <summary>
    /// The folder opened and locked: its descriptor; null when another game holds it; -1 where a folder
    /// cannot be locked (Windows, where an open lock file cannot be deleted anyway; a file system
    /// without locks), so the lock file alone decides, as it always did.
    /// </summary>
    private static int? LockFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return -1;
        }

        try
        {
            int descriptor = open(System.Text.Encoding.UTF8.GetBytes(folder + "\0"), OperatingSystem.IsLinux() ? LinuxCloseOnExec : MacCloseOnExec);
            if (descriptor < 0)
            {
                return -1;
            }

            if (flock(descriptor, LockExclusive | LockNoWait) == 0)
            {
                return descriptor;
            }

            bool held = Array.IndexOf(HeldElsewhere, Marshal.GetLastPInvokeError()) >= 0;
            _ = close(descriptor);
            return held ? null : -1;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    private static void Release(int descriptor)
    {
        if (descriptor >= 0)
        {
            _ = close(descriptor);
        }
    }

    // Read-only (0), and not handed on to programs the game might start.
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int descriptor, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
