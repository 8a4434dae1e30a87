using System.Globalization;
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

    private const int Attempts = 5;

    /// <summary>
    /// The key in <paramref name="path"/>, made if there is none. A damaged key (wrong length, a folder)
    /// is moved aside, never deleted, and replaced. A new key is put in place only if no other process
    /// made one meanwhile; if one did, that one is read and used, so both sign with the same key.
    /// </summary>
    /// <exception cref="IOException">The key could be neither read nor made.</exception>
    public static byte[] LoadOrCreate(string path, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            if (TryRead(path, out byte[]? secret, out string? damage))
            {
                return secret;
            }

            if (damage is not null)
            {
                string aside = BrokenFile.MoveAside(path);
                log.Write(damage == WrongLength
                    ? $"prefs: installation key {path} was not {Length} bytes; moved it to {aside} and made a new one"
                    : $"prefs: installation key {path} could not be used ({damage}); moved it to {aside} and made a new one");
            }

            if (TryCreate(path, out secret))
            {
                return secret;
            }
        }

        throw new IOException($"the installation key {path} kept changing while it was read");
    }

    /// <summary>
    /// Reads the key without changing anything. False with <paramref name="damage"/> null when there is no
    /// key, or naming what is wrong with it when it cannot be a key.
    /// </summary>
    /// <exception cref="IOException">The key is there but could not be read.</exception>
    public static bool TryRead(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out byte[]? secret, out string? damage)
    {
        secret = null;
        damage = null;
        if (Directory.Exists(path))
        {
            damage = "it is a folder, not a file";
            return false;
        }

        if (SmallFile.IsSpecial(path))
        {
            damage = SmallFile.SpecialProblem;
            return false;
        }

        byte[] buffer = new byte[Length + 1];
        int read = 0;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
            int got;
            while (read < buffer.Length && (got = stream.Read(buffer, read, buffer.Length - read)) > 0)
            {
                read += got;
            }
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }

        if (read != Length)
        {
            damage = WrongLength;
            return false;
        }

        secret = buffer[..Length];
        return true;
    }

    private static string WrongLength { get; } = string.Create(CultureInfo.InvariantCulture, $"not {Length} bytes");

    private static bool TryCreate(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out byte[]? secret)
    {
        secret = RandomNumberGenerator.GetBytes(Length);
        string temporary = $"{path}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(8))}{AtomicFile.TemporarySuffix}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(secret);
                stream.Flush(flushToDisk: true);
            }

            if (HardLink.TryMoveNew(temporary, path))
            {
                return true;
            }

            secret = null;
            return false;
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
