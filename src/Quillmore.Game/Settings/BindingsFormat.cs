using System.Text.Json;
using Quillmore.Engine.Input;
using Quillmore.Engine.Logging;
using Quillmore.Game.Controls;

namespace Quillmore.Game.Settings;

/// <summary>
/// The controls in settings.json: <c>"keys"</c>, each action's one or two keys, and <c>"pad"</c>, each
/// action's pad button, by the names of <see cref="KeyCode"/> and <see cref="PadButton"/>. An action
/// left out keeps its defaults; one that cannot be read falls back to them, with a fault; a file that
/// binds one key to two clashing actions falls back to the defaults of that device altogether.
/// <code>
/// "keys": {"steerLeft": ["Left", "A"], "press": ["Enter", "Space"], ...},
/// "pad": {"press": "A", "back": "B", "pause": "Start", "rideAgain": "Y"}
/// </code>
/// </summary>
public static class BindingsFormat
{
    public const string KeysMember = "keys";
    public const string PadMember = "pad";

    public static void Read(JsonElement root, InputBindings bindings, SettingsRead read)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(read);
        var keys = new Dictionary<GameAction, KeyCode[]>();
        var pads = new Dictionary<GameAction, PadButton>();
        if (root.TryGetProperty(KeysMember, out JsonElement keysElement))
        {
            ReadMap(keysElement, KeysMember, read.UnknownKeys, read.Faults, (action, value) =>
            {
                KeyCode[]? bound = ReadKeys(value);
                if (bound is not null)
                {
                    keys[action] = bound;
                }

                return bound is not null;
            }, "one or two key names");
        }

        if (root.TryGetProperty(PadMember, out JsonElement padElement))
        {
            ReadMap(padElement, PadMember, read.UnknownPads, read.Faults, (action, value) =>
            {
                if (value.ValueKind == JsonValueKind.String && TryName(value.GetString(), out PadButton button))
                {
                    pads[action] = button;
                    return true;
                }

                return false;
            }, "a pad button's name");
        }

        if (!bindings.TryLoad(keys, pads, out string? clash))
        {
            read.Faults.Add($"\"{KeysMember}\" and \"{PadMember}\": {clash}; using the default controls");
        }
    }

    /// <summary>Every action's keys and button, then what the file had that this game does not know.</summary>
    public static void Write(Utf8JsonWriter json, InputBindings bindings, SettingsRead kept)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(kept);
        json.WriteStartObject(KeysMember);
        foreach (ActionRow row in ActionTable.Rows)
        {
            // One action a line, its keys side by side: the list reads as the controls screen does.
            IEnumerable<string> keys = Enumerable.Range(0, InputBindings.KeySlots)
                .Select(slot => bindings.Key(row.Action, slot))
                .Where(key => key != KeyCode.None)
                .Select(key => "\"" + key + "\"");
            json.WritePropertyName(row.Name);
            json.WriteRawValue("[" + string.Join(", ", keys) + "]", skipInputValidation: true);
        }

        WriteKept(json, kept.UnknownKeys);
        json.WriteEndObject();
        json.WriteStartObject(PadMember);
        foreach (ActionRow row in ActionTable.Rows)
        {
            if (bindings.Pad(row.Action) is { } button)
            {
                json.WriteString(row.Name, button.ToString());
            }
            else
            {
                json.WriteNull(row.Name);
            }
        }

        WriteKept(json, kept.UnknownPads);
        json.WriteEndObject();
    }

    private static void ReadMap(JsonElement map, string member, Dictionary<string, string> unknown, List<string> faults,
        Func<GameAction, JsonElement, bool> take, string expected)
    {
        if (map.ValueKind != JsonValueKind.Object)
        {
            faults.Add($"\"{member}\" is {OneLine.Cut(map.GetRawText(), 40)}, not an object of actions; using the default controls");
            return;
        }

        foreach (JsonProperty entry in map.EnumerateObject())
        {
            ActionRow? row = ActionTable.Rows.FirstOrDefault(r => r.Name == entry.Name);
            if (row is null)
            {
                unknown[entry.Name] = entry.Value.GetRawText();
            }
            else if (entry.Value.ValueKind == JsonValueKind.Null && member == PadMember)
            {
                // No button: the action keeps its default (none, for most).
            }
            else if (!take(row.Action, entry.Value))
            {
                faults.Add($"\"{member}\".\"{entry.Name}\" is {OneLine.Cut(entry.Value.GetRawText(), 40)}, not {expected}; using its default");
            }
        }
    }

    private static KeyCode[]? ReadKeys(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() is < 1 or > InputBindings.KeySlots)
        {
            return null;
        }

        var keys = new List<KeyCode>();
        foreach (JsonElement item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || !TryName(item.GetString(), out KeyCode key) || key == KeyCode.None || keys.Contains(key))
            {
                return null;
            }

            keys.Add(key);
        }

        return [.. keys];
    }

    // Only the names themselves: Enum.TryParse would also take numbers and lists.
    private static bool TryName<T>(string? name, out T value)
        where T : struct, Enum
    {
        value = default;
        return name is { Length: > 0 } && char.IsLetter(name[0]) && !name.Contains(',', StringComparison.Ordinal)
            && Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value);
    }

    private static void WriteKept(Utf8JsonWriter json, Dictionary<string, string> kept)
    {
        foreach ((string name, string raw) in kept)
        {
            json.WritePropertyName(name);
            json.WriteRawValue(raw, skipInputValidation: true);
        }
    }
}
