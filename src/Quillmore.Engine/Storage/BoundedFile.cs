using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillmore.Engine.Storage;

/// <summary>
/// Reads a small file whole, whatever stands at its name: a device such as /dev/zero reports no length
/// and never ends, and a named pipe nobody writes to would hold an ordinary open for ever. Neither
/// stops the game: the first reads past the cap and is refused, the second reads as empty.
/// </summary>
public static class BoundedFile
{
    // Linux's numbers (the same on x86-64 and Arm); elsewhere the plain open below is used.
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int GetFlags = 3;
    private const int SetFlags = 4;
    private const int NotPermitted = 1;
    private const int NoSuchFile = 2;
    private const int AccessDenied = 13;

    /// <summary>The file's bytes; an <see cref="IOException"/> when it holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[] Read(string path, int maxBytes, string sizeName)
    {
        using FileStream stream = Open(path);
        var buffer = new MemoryStream();
        byte[] chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes)
            {
                throw new IOException($"it is larger than {sizeName}");
            }
        }

        return buffer.ToArray();
    }

    private static FileStream Open(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            // Opened without waiting for a writer, then read as usual: a pipe with a writer still gives
            // what is written, one without reads as its end.
            int fd = open(System.Text.Encoding.UTF8.GetBytes(path + "\0"), ReadOnly | NonBlocking | CloseOnExec);
            if (fd < 0)
            {
                throw OpenFault(Marshal.GetLastPInvokeError(), path);
            }

            var handle = new SafeFileHandle(fd, ownsHandle: true);
            int flags = fcntl(fd, GetFlags, 0);
            if (flags >= 0)
            {
                _ = fcntl(fd, SetFlags, flags & ~NonBlocking);
            }

            try
            {
                return new FileStream(handle, FileAccess.Read, bufferSize: 1);
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }

        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
    }

    /// <summary>The exception an ordinary open would have thrown for the same fault.</summary>
    private static Exception OpenFault(int error, string path)
    {
        string message = Marshal.GetPInvokeErrorMessage(error);
        return error switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            NotPermitted or AccessDenied => new UnauthorizedAccessException(message),
            _ => new IOException(message),
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(int fd, int command, int argument);
}
