using System.Runtime.InteropServices;

namespace Quillmore.Engine.Storage;

/// <summary>
/// Puts a finished file in place only if nothing is there yet, in one step, so that of two processes
/// racing to make the same file exactly one wins and the other can read what won.
/// </summary>
internal static class HardLink
{
    private const int AlreadyExists = 17; // EEXIST on Linux and macOS.

    /// <summary>Moves <paramref name="source"/> to <paramref name="target"/>; false (source left) when the target exists.</summary>
    public static bool TryMoveNew(string source, string target)
    {
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                // rename() would replace a file made meanwhile; link() fails if the name is taken.
                if (link(CString(source), CString(target)) == 0)
                {
                    File.Delete(source);
                    return true;
                }

                if (Marshal.GetLastPInvokeError() == AlreadyExists)
                {
                    return false;
                }
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                // No C library to call: fall through to the plain move below.
            }
        }

        // Windows refuses to move over an existing file in one step; elsewhere this is the fallback
        // for file systems without hard links, with a small window between the check and the move.
        try
        {
            File.Move(source, target, overwrite: false);
            return true;
        }
        catch (IOException) when (File.Exists(target))
        {
            return false;
        }
    }

    /// <summary>A file name as the C library takes it: UTF-8 bytes ending in a zero.</summary>
    private static byte[] CString(string path) => System.Text.Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libc", SetLastError = true)]
    private static extern int link(byte[] oldPath, byte[] newPath);
}
