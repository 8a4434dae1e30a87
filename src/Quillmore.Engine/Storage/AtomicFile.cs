namespace Quillmore.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content:
/// write a temporary file beside it, force it to disk, then rename it over the old one.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Callers serialise writes to the same path; the temporary name is fixed per target. Whatever
    /// stands at the temporary name is the game's own leftover and is removed first, so that the new
    /// file is made afresh: never a named pipe's open that waits for a reader, never a write through a link.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            WriteNew(temporary, content);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Writes, forces to disk and removes the temporary file that replacing <paramref name="path"/>
    /// with <paramref name="bytes"/> bytes would need, touching nothing else: whether a save can be
    /// written there now (a full device, a read-only folder say no).
    /// </summary>
    /// <exception cref="IOException">It could not be written, and why.</exception>
    /// <exception cref="UnauthorizedAccessException">As above.</exception>
    public static void CheckRoom(string path, int bytes)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            WriteNew(temporary, new byte[bytes]);
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    private static void WriteNew(string temporary, ReadOnlySpan<byte> content)
    {
        File.Delete(temporary);
        using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The next write replaces it anyway.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
