using System.Security.Cryptography;
using Quillmore.Engine.Logging;

namespace Quillmore.Engine.Storage;

/// <summary>
/// The per-installation secret behind the integrity tags: 32 random bytes in a file of their own,
/// made on first use. A save copied from another installation therefore fails its checks.
/// </summary>
public static class InstallKey
{
    public const int Length = 32;

    public static byte[] LoadOrCreate(string path, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (File.Exists(path))
        {
            byte[] existing = File.ReadAllBytes(path);
            if (existing.Length == Length)
            {
                return existing;
            }

            string aside = BrokenFile.MoveAside(path);
            log.Write($"prefs: installation key {path} was not {Length} bytes; moved it to {aside} and made a new one");
        }

        return Create(path);
    }

    private static byte[] Create(string path)
    {
        byte[] secret = RandomNumberGenerator.GetBytes(Length);
        AtomicFile.Write(path, secret);
        return secret;
    }
}
