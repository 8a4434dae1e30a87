using System.Text.Json;

namespace Quillmore.Game.Services.Ads;

/// <summary>
/// Identifiers of the two ad networks. They are configuration, read from the settings file shipped
/// with the game, so a build for another account changes a file, not the code.
/// </summary>
public sealed record AdSettings
{
    public string VideoAndroidGameId { get; init; } = string.Empty;
    public string VideoIosGameId { get; init; } = string.Empty;
    public string RewardedContinueAndroid { get; init; } = string.Empty;
    public string RewardedContinueIos { get; init; } = string.Empty;
    public string RewardedOfflineAndroid { get; init; } = string.Empty;
    public string RewardedOfflineIos { get; init; } = string.Empty;
    public string FullscreenAndroid { get; init; } = string.Empty;
    public string FullscreenIos { get; init; } = string.Empty;
    public string RewardedShopAndroid { get; init; } = string.Empty;
    public string RewardedShopIos { get; init; } = string.Empty;
    public string RewardedUnlockAndroid { get; init; } = string.Empty;
    public string RewardedUnlockIos { get; init; } = string.Empty;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Settings", "ads.json");

    public static AdSettings Load(string path) =>
        JsonSerializer.Deserialize(Engine.Storage.SmallFile.ReadText(path, GameSettings.MaxBytes), SettingsJsonContext.Default.AdSettings)
        ?? throw new InvalidDataException($"{path}: no ad settings");
}
