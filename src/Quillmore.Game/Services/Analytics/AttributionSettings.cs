using System.Text.Json;

namespace Quillmore.Game.Services.Analytics;

/// <summary>
/// The attribution service's developer key and application identifier: settings kept beside the game,
/// never in the code and never in a log.
/// </summary>
public sealed record AttributionSettings
{
    public string DeveloperKey { get; init; } = string.Empty;
    public string ApplicationId { get; init; } = string.Empty;
    public string CallbackObject { get; init; } = "AttributionCallbacks";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Settings", "attribution.json");

    public static AttributionSettings Load(string path) =>
        JsonSerializer.Deserialize(Engine.Storage.SmallFile.ReadText(path, GameSettings.MaxBytes), SettingsJsonContext.Default.AttributionSettings)
        ?? throw new InvalidDataException($"{path}: no attribution settings");
}
