using System.Text.Json;
using Quillmore.Engine.Logging;

namespace Quillmore.Engine.Storage;

/// <summary>
/// The save file: UTF-8 JSON, one object with the format version and the values by key.
/// Each value is an object with exactly one of <c>int</c> (a 32-bit integer) or <c>text</c> (a string),
/// and, in a protected store, <c>tag</c>: the base64 HMAC-SHA256 tag of the key, type and value.
/// <code>
/// {"version":1,"values":{"gold":{"int":120,"tag":"base64..."},"LastRewardDate":{"text":"12/22/2026","tag":"base64..."}}}
/// </code>
/// </summary>
public static class PreferenceFileFormat
{
    public const int Version = 1;

    private const string VersionMember = "version";
    private const string ValuesMember = "values";
    private const string IntMember = "int";
    private const string TextMember = "text";
    private const string TagMember = "tag";

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>Writes the entries, tagging each one when <paramref name="tagger"/> is given.</summary>
    public static byte[] Serialize(IEnumerable<KeyValuePair<string, PreferenceValue>> entries, ValueTagger? tagger)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber(VersionMember, Version);
            writer.WriteStartObject(ValuesMember);
            foreach ((string key, PreferenceValue value) in entries)
            {
                WriteEntry(writer, key, value, tagger);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>Reads a save file's content, every entry well-formed (for checks of what was written).</summary>
    /// <exception cref="InvalidDataException">The content is not JSON, not of this shape, or an entry is not.</exception>
    public static List<StoredEntry> Parse(byte[] content)
    {
        SaveEntries read = Read(content);
        if (read.Faults.Count > 0)
        {
            throw new InvalidDataException(read.Faults[0]);
        }

        return [.. read.Entries];
    }

    /// <summary>
    /// Reads a save file's content as the game does: a UTF-8 byte-order mark (as an editor may save it)
    /// is skipped, and an entry that is not of its shape is left out and named, not fatal.
    /// </summary>
    /// <exception cref="InvalidDataException">The content as a whole is not JSON or not of this shape.</exception>
    public static SaveEntries Read(ReadOnlyMemory<byte> content)
    {
        if (content.Span.StartsWith(Utf8Mark))
        {
            content = content[Utf8Mark.Length..];
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(content);
            return ReadRoot(document.RootElement);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"not JSON: {error.Message}", error);
        }
    }

    private static void WriteEntry(Utf8JsonWriter writer, string key, PreferenceValue value, ValueTagger? tagger)
    {
        writer.WriteStartObject(key);
        if (value.Text is { } text)
        {
            writer.WriteString(TextMember, text);
        }
        else
        {
            writer.WriteNumber(IntMember, value.Number);
        }

        if (tagger is not null)
        {
            writer.WriteString(TagMember, tagger.Tag(key, value));
        }

        writer.WriteEndObject();
    }

    private static SaveEntries ReadRoot(JsonElement root)
    {
        Require(root.ValueKind == JsonValueKind.Object, "the top level is not an object");
        Require(
            root.TryGetProperty(VersionMember, out JsonElement version)
                && version.ValueKind == JsonValueKind.Number
                && version.TryGetInt32(out int number)
                && number == Version,
            $"\"{VersionMember}\" is not {Version}");
        Require(
            root.TryGetProperty(ValuesMember, out JsonElement values) && values.ValueKind == JsonValueKind.Object,
            $"\"{ValuesMember}\" is not an object");

        var entries = new List<StoredEntry>();
        var faults = new List<string>();
        foreach (JsonProperty property in values.EnumerateObject())
        {
            string key;
            try
            {
                key = property.Name;
            }
            catch (InvalidOperationException)
            {
                faults.Add("a key that is not valid UTF-8");
                continue;
            }

            try
            {
                entries.Add(ReadEntry(key, property.Value));
            }
            catch (InvalidDataException fault)
            {
                faults.Add(fault.Message);
            }
            catch (InvalidOperationException)
            {
                // A string with invalid UTF-8 (one flipped byte does it) cannot become text.
                faults.Add($"\"{Shown(key)}\" holds a string that is not valid UTF-8");
            }
        }

        return new SaveEntries(entries, faults);
    }

    private static StoredEntry ReadEntry(string key, JsonElement entry)
    {
        Require(entry.ValueKind == JsonValueKind.Object, $"\"{Shown(key)}\" is not an object");
        bool hasInt = entry.TryGetProperty(IntMember, out JsonElement intElement);
        bool hasText = entry.TryGetProperty(TextMember, out JsonElement textElement);
        Require(hasInt != hasText, $"\"{Shown(key)}\" needs exactly one of \"{IntMember}\" and \"{TextMember}\"");

        PreferenceValue value = hasInt ? ReadInt(key, intElement) : ReadText(key, textElement);
        return new StoredEntry(key, value, ReadTag(key, entry));
    }

    private static PreferenceValue ReadInt(string key, JsonElement element)
    {
        Require(
            element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out _),
            $"\"{Shown(key)}\" has an \"{IntMember}\" that is not a 32-bit integer");
        return PreferenceValue.OfInt(element.GetInt32());
    }

    private static PreferenceValue ReadText(string key, JsonElement element)
    {
        Require(element.ValueKind == JsonValueKind.String, $"\"{Shown(key)}\" has a \"{TextMember}\" that is not a string");
        return PreferenceValue.OfText(element.GetString()!);
    }

    private static string? ReadTag(string key, JsonElement entry)
    {
        if (!entry.TryGetProperty(TagMember, out JsonElement tag))
        {
            return null;
        }

        Require(tag.ValueKind == JsonValueKind.String, $"\"{Shown(key)}\" has a \"{TagMember}\" that is not a string");
        return tag.GetString();
    }

    private static string Shown(string key) => OneLine.Cut(key);

    private static void Require(bool condition, string fault)
    {
        if (!condition)
        {
            throw new InvalidDataException(fault);
        }
    }
}
