using System.Runtime.InteropServices;

namespace Quillmore.Engine.Storage;

/// <summary>
/// Reads one of the game's own small files whole, refusing what cannot be one: a folder, a special
/// file (a named pipe would block the open until a writer came; a device may never end) or a file
/// past a size cap. The refusal is an <see cref="IOException"/> whose message says which.
/// Every file the game opens, to read or to write, is looked at so first (<see cref="RefuseSpecial"/>).
/// </summary>
public static class SmallFile
{
    /// <summary>Why a special file is refused, as messages say it.</summary>
    public const string SpecialProblem = "it is a special file (a pipe, a device or a socket), not a file";

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>The file's bytes; <see cref="FileNotFoundException"/> when nothing is there.</summary>
    /// <exception cref="IOException">A folder, a special file, a file over <paramref name="maxBytes"/>, or a read that failed.</exception>
    public static byte[] Read(string path, int maxBytes)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("it is a folder, not a file");
        }

        if (!File.Exists(path))
        {
            throw new FileNotFoundException("no such file", path);
        }

        RefuseSpecial(path);

        // Read at most one byte past the cap, in case the file grows while it is read.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        var buffer = new MemoryStream();
        byte[] chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes)
            {
                throw new IOException($"it is larger than {Size(maxBytes)}");
            }
        }

        return buffer.ToArray();
    }

    /// <summary>The file as UTF-8 text (a byte-order mark skipped), read as <see cref="Read"/> reads it.</summary>
    /// <exception cref="IOException">As for <see cref="Read"/>.</exception>
    public static string ReadText(string path, int maxBytes)
    {
        byte[] content = Read(path, maxBytes);
        int start = content.AsSpan().StartsWith(Utf8Mark) ? Utf8Mark.Length : 0;
        return System.Text.Encoding.UTF8.GetString(content, start, content.Length - start);
    }

    /// <summary>Refuses a special file before it is opened: opening a named pipe waits for its other end, maybe for ever.</summary>
    /// <exception cref="IOException">The path names a special file.</exception>
    public static void RefuseSpecial(string path)
    {
        if (IsSpecial(path))
        {
            throw new IOException(SpecialProblem);
        }
    }

    /// <summary>
    /// Whether the path (through links) names something other than a plain file or a folder. Linux
    /// only: elsewhere there is nothing of the kind where the game keeps its files, and this says no.
    /// </summary>
    public static bool IsSpecial(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        // statx's record is laid out alike on every architecture, unlike stat's: its mode is a 16-bit
        // field 28 bytes in.
        byte[] record = new byte[StatxSize];
        try
        {
            if (statx(AtCurrentFolder, System.Text.Encoding.UTF8.GetBytes(path + "\0"), 0, StatxType, record) != 0)
            {
                return false;
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        int type = BitConverter.ToUInt16(record, ModeOffset) & TypeMask;
        return type != RegularFile && type != Folder;
    }

    private static string Size(int bytes) =>
        bytes >= 1024 * 1024 && bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes / 1024} KB";

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;
    private const int Folder = 0x4000;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, byte[] path, int flags, uint mask, byte[] record);
}
