using System.Text.Json;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;

namespace Quillmore.Game.Services;

/// <summary>The settings shipped beside the game: the ad networks' identifiers and the attribution key.</summary>
public sealed record GameSettings(AdSettings Ads, AttributionSettings Attribution)
{
    /// <summary>Far above either shipped file; anything larger is not one.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>Reads both settings files; a missing or broken one is a <see cref="SettingsException"/> naming it.</summary>
    public static GameSettings Load() =>
        new(Read(AdSettings.DefaultPath, AdSettings.Load), Read(AttributionSettings.DefaultPath, AttributionSettings.Load));

    private static T Read<T>(string path, Func<string, T> load)
    {
        try
        {
            return load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            throw new SettingsException($"settings {path}: {e.Message.Split('\n')[0].Trim()}", e);
        }
    }
}
