using System.Globalization;

namespace Quillmore.Engine.Storage;

/// <summary>
/// Puts an unusable file out of the way, never deleting it, so a player's save can still be recovered
/// by hand: either the file itself is moved aside, or a copy of it as it was is kept beside it.
/// </summary>
public static class BrokenFile
{
    private const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>
    /// Renames <paramref name="path"/> (a file, or a folder standing where a file should be) to
    /// <c>path.broken-yyyyMMdd-HHmmss</c>, with a counter if taken, and returns the new name.
    /// </summary>
    public static string MoveAside(string path)
    {
        bool folder = Directory.Exists(path);
        foreach (string target in Names(path))
        {
            try
            {
                if (folder)
                {
                    Directory.Move(path, target);
                }
                else
                {
                    File.Move(path, target, overwrite: false);
                }

                return target;
            }
            catch (IOException) when (Path.Exists(target))
            {
                // Taken since we looked: try the next name.
            }
        }

        throw new IOException($"no free name to move {path} aside");
    }

    /// <summary>Writes <paramref name="content"/>, the file as it was read, to a new <c>path.broken-…</c> and returns its name.</summary>
    public static string KeepCopy(string path, ReadOnlySpan<byte> content)
    {
        foreach (string target in Names(path))
        {
            FileStream stream;
            try
            {
                stream = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (Path.Exists(target))
            {
                continue;
            }

            try
            {
                using (stream)
                {
                    stream.Write(content);
                    stream.Flush(flushToDisk: true);
                }
            }
            catch
            {
                // A half-written copy would be mistaken for the save as it was.
                File.Delete(target);
                throw;
            }

            return target;
        }

        throw new IOException($"no free name to keep a copy of {path}");
    }

    private static IEnumerable<string> Names(string path)
    {
        string stem = $"{path}.broken-{DateTime.Now.ToString(StampFormat, CultureInfo.InvariantCulture)}";
        if (!Path.Exists(stem))
        {
            yield return stem;
        }

        for (int attempt = 1; attempt <= 1000; attempt++)
        {
            string target = $"{stem}-{attempt.ToString(CultureInfo.InvariantCulture)}";
            if (!Path.Exists(target))
            {
                yield return target;
            }
        }
    }
}
