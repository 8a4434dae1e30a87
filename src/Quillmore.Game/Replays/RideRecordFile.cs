/*
 * Goes from a path to a parsed record, by way of a folder check and a size-capped read, so that
 * RideFolder.Load need catch only one exception type to skip a bad file and go on.
 */
using Quillmore.Engine.Storage;

namespace Quillmore.Game.Replays;

/// <summary>Reads a ride record from a file, whatever stands at the name; every fault is one <see cref="RideRecordException"/>.</summary>
public static class RideRecordFile
{
    public const string Extension = ".ride";

    public static RideRecord Read(string path)
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
            {
                throw new RideRecordException("it is a folder, not a ride record");
            }

            bytes = SmallFile.Read(path, RideRecordFormat.MaxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both caught types derive from IOException, so this clause has to stand before the
            // next.
            throw new RideRecordException("there is no such file", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RideRecordException("cannot be read: " + e.Message.Split('\n')[0].Trim(), e);
        }

        return RideRecordFormat.Read(bytes);
    }
}
