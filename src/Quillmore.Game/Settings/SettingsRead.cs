namespace Quillmore.Game.Settings;

/// <summary>What reading settings.json found besides the settings: its version, the values it could not use, the members it did not know.</summary>
public sealed class SettingsRead
{
    public int Version { get; set; } = SettingsFileFormat.Version;

    /// <summary>One phrase per value that fell back to its default, naming it.</summary>
    public List<string> Faults { get; } = new();

    /// <summary>Members of a later version (or a player's own), by name, as raw JSON, kept when the file is written again.</summary>
    public Dictionary<string, string> Unknown { get; } = new(StringComparer.Ordinal);

    /// <summary>Actions under "keys" and "pad" that this version does not know, kept the same way.</summary>
    public Dictionary<string, string> UnknownKeys { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> UnknownPads { get; } = new(StringComparer.Ordinal);
}
