/*
 * Turns the bytes of settings.json into PlayerSettings and back. Read parses the text, puts
 * members with unfamiliar names aside, then checks the version, the plain values and the key
 * bindings in that order. The value readers here assign a setting only once its value has passed
 * the check; otherwise the setting stays as it was and a fault is added. Serialize needs the
 * SettingsRead that Read returned, since the members put aside live there and would be lost from
 * the next save without it.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quillmore.Engine.Logging;

namespace Quillmore.Game.Settings;

/// <summary>
/// settings.json: one JSON object, indented for a player to read and edit, with the format's version
/// and one member per setting. A member that is missing keeps its default; one that cannot be used
/// falls back to its default and is named in a fault; members this version does not know are kept
/// as they were and written back.
/// <code>
/// {
///   "version": 1,
///   "music": 100,
///   "effects": 80,
///   "textSize": 125,
///   "colourVision": "red-green",
///   "calmMotion": false,
///   "ghost": true,
///   "steeringLearned": true,
///   "window": "1536x864",
///   "fullscreen": true
/// }
/// </code>
/// </summary>
public static class SettingsFileFormat
{
    /// <summary>
    /// SettingsFile compares the version read with this number and does not save over a file whose
    /// number is higher.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// A member that Serialize writes has to be listed here too. Otherwise Read would also keep it
    /// as unknown, and the next save would write the name twice, the second time with the old
    /// value.
    /// </summary>
    private static readonly string[] Known =
    [
        SettingNames.Version, SettingNames.Music, SettingNames.Effects, SettingNames.TextSize, SettingNames.ColourVision,
        SettingNames.CalmMotion, SettingNames.Ghost, SettingNames.SteeringLearned, SettingNames.Window, SettingNames.Fullscreen,
        BindingsFormat.KeysMember, BindingsFormat.PadMember,
    ];

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>Reads a file's content into <paramref name="settings"/>.</summary>
    /// <exception cref="InvalidDataException">The content is not JSON or not one object.</exception>
    public static SettingsRead Read(ReadOnlyMemory<byte> content, PlayerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // JsonDocument.Parse rejects a byte order mark in a block of memory, and some text editors
        // put one at the start of a file they save.
        if (content.Span.StartsWith(Utf8Mark))
        {
            content = content[Utf8Mark.Length..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content);
        }
        catch (JsonException error)
        {
            // Rethrown as the type SettingsFile.Open catches to move the file aside. This and the
            // check for an object both come before any setting is assigned.
            throw new InvalidDataException($"not JSON: {error.Message}", error);
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("not a JSON object");
            }

            var read = new SettingsRead();
            foreach (JsonProperty member in root.EnumerateObject())
            {
                // Names match by exact case, as in TryGetProperty, so "Music" is kept as unknown
                // and does not set the volume.
                if (Array.IndexOf(Known, member.Name) < 0)
                {
                    // The raw text is a string of its own, so it outlives the document disposed
                    // below. If a name occurs twice, the last value wins, as it does in
                    // TryGetProperty.
                    read.Unknown[member.Name] = member.Value.GetRawText();
                }
            }

            read.Version = ReadVersion(root, read.Faults);
            ReadInto(root, settings, read.Faults);
            BindingsFormat.Read(root, settings.Controls, read);
            return read;
        }
    }

    /// <summary>The settings as the file holds them, with the members kept from the file read.</summary>
    public static byte[] Serialize(PlayerSettings settings, SettingsRead kept)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(kept);
        var buffer = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // Disposing the writer flushes it into the buffer, so this block has to close before the
        // newline is added and the bytes are taken.
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            // This game's number, not kept.Version: the members written below follow this
            // version's format.
            json.WriteNumber(SettingNames.Version, Version);
            WriteValues(json, settings);
            // Written here and not in WriteValues, which keeps it out of the state line.
            json.WriteBoolean(SettingNames.SteeringLearned, settings.SteeringLearned);

            // The window's size is the machine's business, not the game's: the file keeps it (once chosen), the state line does not.
            if (settings.Window is { } window)
            {
                json.WriteString(SettingNames.Window, window.ToString());
            }

            // Left out when false. Reading then leaves the value a new PlayerSettings starts with,
            // so false survives a save only while that is the default.
            if (settings.Fullscreen)
            {
                json.WriteBoolean(SettingNames.Fullscreen, true);
            }

            BindingsFormat.Write(json, settings.Controls, kept);
            foreach ((string name, string raw) in kept.Unknown)
            {
                json.WritePropertyName(name);
                // Validation can be skipped because the text came from a document that has already
                // been parsed. These members end up after the known ones, wherever the player had
                // them.
                json.WriteRawValue(raw, skipInputValidation: true);
            }

            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Each setting as a member of the object being written: the file's and the state line's members alike.</summary>
    public static void WriteValues(Utf8JsonWriter json, PlayerSettings settings)
    {
        // The caller must have started an object and must end it; only members are written here.
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(settings);
        json.WriteNumber(SettingNames.Music, settings.Music);
        json.WriteNumber(SettingNames.Effects, settings.Effects);
        json.WriteNumber(SettingNames.TextSize, (int)settings.TextSize);
        json.WriteString(SettingNames.ColourVision, SettingNames.Of(settings.ColourVision));
        json.WriteBoolean(SettingNames.CalmMotion, settings.CalmMotion);
        json.WriteBoolean(SettingNames.Ghost, settings.Ghost);
    }

    /// <summary>
    /// A missing version counts as this one without a fault. A higher whole number such as 2 is
    /// returned as it is, so that the caller can notice a newer file; 0, 1.5 or "2" gives a fault
    /// and version 1.
    /// </summary>
    private static int ReadVersion(JsonElement root, List<string> faults)
    {
        if (!root.TryGetProperty(SettingNames.Version, out JsonElement version))
        {
            return Version;
        }

        if (version.ValueKind == JsonValueKind.Number && version.TryGetInt32(out int number) && number >= 1)
        {
            return number;
        }

        faults.Add($"{Quoted(SettingNames.Version)} is {Shown(version)}, not a whole number from 1; reading it as version {Version}");
        return Version;
    }

    /// <summary>
    /// The fallback named in a fault is the value the setting holds before reading, which is its
    /// default only if the caller passes fresh settings, as SettingsFile does. The patterns below
    /// fail only on null, so a volume of 0 and a switch set to false are assigned like other
    /// values.
    /// </summary>
    private static void ReadInto(JsonElement root, PlayerSettings settings, List<string> faults)
    {
        if (Volume(root, SettingNames.Music, settings.Music, faults) is { } music)
        {
            settings.Music = music;
        }

        if (Volume(root, SettingNames.Effects, settings.Effects, faults) is { } effects)
        {
            settings.Effects = effects;
        }

        if (root.TryGetProperty(SettingNames.TextSize, out JsonElement size))
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number, and
            // SettingsFile.Open does not catch that exception. 125 passes as Large; 110 is a whole
            // number but no defined size, so it is a fault.
            if (size.ValueKind == JsonValueKind.Number && size.TryGetInt32(out int percent) && Enum.IsDefined((TextSize)percent))
            {
                settings.TextSize = (TextSize)percent;
            }
            else
            {
                // The sizes are spelled out by hand, so a new TextSize member needs this text
                // changed too.
                faults.Add(Fault(SettingNames.TextSize, size, "100, 125 or 150", Number((int)settings.TextSize)));
            }
        }

        if (root.TryGetProperty(SettingNames.ColourVision, out JsonElement vision))
        {
            if (vision.ValueKind == JsonValueKind.String && SettingNames.TryParse(vision.GetString(), out ColourVision palette))
            {
                settings.ColourVision = palette;
            }
            else
            {
                faults.Add(Fault(SettingNames.ColourVision, vision, SettingNames.VisionChoices, Quoted(SettingNames.Of(settings.ColourVision))));
            }
        }

        if (Switch(root, SettingNames.CalmMotion, settings.CalmMotion, faults) is { } calm)
        {
            settings.CalmMotion = calm;
        }

        if (Switch(root, SettingNames.Ghost, settings.Ghost, faults) is { } ghost)
        {
            settings.Ghost = ghost;
        }

        if (Switch(root, SettingNames.SteeringLearned, settings.SteeringLearned, faults) is { } learned)
        {
            settings.SteeringLearned = learned;
        }

        if (root.TryGetProperty(SettingNames.Window, out JsonElement window))
        {
            if (window.ValueKind == JsonValueKind.String && Host.WindowSize.TryParse(window.GetString(), out Host.WindowSize windowSize))
            {
                settings.Window = windowSize;
            }
            else
            {
                // Names the screen's size instead of a stored value, since Window may have none
                // before the player chooses one.
                faults.Add(Fault(SettingNames.Window, window, "a size WxH from " + Host.WindowSize.Range, "the screen's size"));
            }
        }

        if (Switch(root, SettingNames.Fullscreen, settings.Fullscreen, faults) is { } fullscreen)
        {
            settings.Fullscreen = fullscreen;
        }
    }

    /// <summary>
    /// Gives null both for a missing member and for an unusable one, so the caller leaves the
    /// setting alone; only the unusable one adds a fault.
    /// </summary>
    private static int? Volume(JsonElement root, string name, int fallback, List<string> faults)
    {
        if (!root.TryGetProperty(name, out JsonElement value))
        {
            return null;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int level) && PlayerSettings.IsVolume(level))
        {
            return level;
        }

        faults.Add(Fault(name, value, "0 to 100 in steps of 10", Number(fallback)));
        return null;
    }

    /// <summary>
    /// Accepts only JSON's own true and false: 1 or "true" is a fault. Null means leave the setting
    /// alone, as in Volume.
    /// </summary>
    private static bool? Switch(JsonElement root, string name, bool fallback, List<string> faults)
    {
        if (!root.TryGetProperty(name, out JsonElement value))
        {
            return null;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        faults.Add(Fault(name, value, "true or false", fallback ? "true" : "false"));
        return null;
    }

    /// <summary>
    /// With a fallback of false, a calmMotion of 1 gives: "calmMotion" is 1, not true or false;
    /// using false. SettingsFile logs the phrase after the file's path, so it has to stay short.
    /// </summary>
    private static string Fault(string name, JsonElement value, string expected, string fallback) =>
        $"{Quoted(name)} is {Shown(value)}, not {expected}; using {fallback}";

    /// <summary>A value as the file has it, kept to a short line.</summary>
    private static string Shown(JsonElement value) => OneLine.Cut(value.GetRawText(), 40);

    private static string Quoted(string text) => "\"" + text + "\"";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
