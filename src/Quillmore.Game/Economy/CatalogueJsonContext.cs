using System.Text.Json.Serialization;

namespace Quillmore.Game.Economy;

/// <summary>
/// The catalogue's reader, made when the game is built rather than by reflection at start-up, which
/// took a good part of the time before the first picture.
/// </summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(BikeRecord[]))]
internal sealed partial class CatalogueJsonContext : JsonSerializerContext;
