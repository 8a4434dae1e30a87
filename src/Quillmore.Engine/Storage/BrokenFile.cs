using System.Globalization;

namespace Quillmore.Engine.Storage;

/// <summary>Moves an unreadable file out of the way, never deleting it, so a player's save can still be recovered by hand.</summary>
public static class BrokenFile
{
    private const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>Renames <paramref name="path"/> to <c>path.broken-yyyyMMdd-HHmmss</c> (with a counter if taken) and returns the new name.</summary>
    public static string MoveAside(string path)
    {
        string stem = $"{path}.broken-{DateTime.Now.ToString(StampFormat, CultureInfo.InvariantCulture)}";
        string target = stem;
        for (int attempt = 1; File.Exists(target); attempt++)
        {
            target = $"{stem}-{attempt.ToString(CultureInfo.InvariantCulture)}";
        }

        File.Move(path, target);
        return target;
    }
}
