using System.Text.Json.Serialization;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;

namespace Quillmore.Game.Services;

/// <summary>The settings files' reader, made when the game is built rather than by reflection at start-up.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(AdSettings))]
[JsonSerializable(typeof(AttributionSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;
