using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Quillmore.Engine.Storage;

/// <summary>
/// Integrity tags for stored values: HMAC-SHA256 under the installation's own key over the key,
/// the value's type and the value, so an edited value or a value copied to another key fails.
/// </summary>
public sealed class ValueTagger
{
    private const byte IntType = (byte)'i';
    private const byte TextType = (byte)'t';

    private readonly byte[] _secret;

    public ValueTagger(byte[] secret)
    {
        ArgumentNullException.ThrowIfNull(secret);
        _secret = (byte[])secret.Clone();
    }

    public string Tag(string key, PreferenceValue value) =>
        Convert.ToBase64String(HMACSHA256.HashData(_secret, Message(key, value)));

    public bool Verifies(string key, PreferenceValue value, string? tag)
    {
        if (tag is null)
        {
            return false;
        }

        byte[] expected = HMACSHA256.HashData(_secret, Message(key, value));
        byte[] given;
        try
        {
            given = Convert.FromBase64String(tag);
        }
        catch (FormatException)
        {
            return false;
        }

        return CryptographicOperations.FixedTimeEquals(expected, given);
    }

    // Length prefixes keep ("ab", "c") and ("a", "bc") apart.
    private static byte[] Message(string key, PreferenceValue value)
    {
        using var buffer = new MemoryStream();
        WriteText(buffer, key);
        if (value.Text is { } text)
        {
            buffer.WriteByte(TextType);
            WriteText(buffer, text);
        }
        else
        {
            buffer.WriteByte(IntType);
            WriteInt(buffer, value.Number);
        }

        return buffer.ToArray();
    }

    private static void WriteText(Stream buffer, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        WriteInt(buffer, bytes.Length);
        buffer.Write(bytes);
    }

    private static void WriteInt(Stream buffer, int number)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, number);
        buffer.Write(bytes);
    }
}
