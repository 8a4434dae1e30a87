using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmore.Engine.Storage;
using Quillmore.Game.Art;

namespace Quillmore.Game.Economy;

/// <summary>
/// Reads the bike catalogue: a JSON array of <see cref="BikeRecord"/> objects.
/// Members may come in any order, unknown ones are ignored and absent ones stay 0 (or a null name);
/// anything else wrong is a <see cref="CatalogueException"/>, since the game cannot run without bikes.
/// </summary>
public static class CatalogueLoader
{
    // Member name → whether it holds text (else an integer); checked before deserialising so the
    // fault can name the record and member.
    private static readonly Dictionary<string, bool> MemberIsText = typeof(BikeRecord)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => property.GetCustomAttribute<JsonPropertyNameAttribute>() is not null)
        .ToDictionary(
            property => property.GetCustomAttribute<JsonPropertyNameAttribute>()!.Name,
            property => property.PropertyType == typeof(string),
            StringComparer.Ordinal);

    /// <summary>Far above the shipped catalogue; anything larger is not one.</summary>
    public const int MaxBytes = 1024 * 1024;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Assets", "LevelData", "PlayerLevelData.json");

    public static BikeRecord[] Load(string path) => Parse(ReadText(path), path);

    /// <summary>The catalogue file's text, as logged when the game starts.</summary>
    public static string ReadText(string path)
    {
        try
        {
            return SmallFile.ReadText(path, MaxBytes);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            throw CatalogueException.For(path, "file not found", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw CatalogueException.For(path, $"could not be read ({OneLine(error.Message)})", error);
        }
    }

    /// <param name="text">The catalogue file's text.</param>
    /// <param name="path">Only named in faults.</param>
    public static BikeRecord[] Parse(string text, string path)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            Validate(document.RootElement, path);
            return document.RootElement.Deserialize(CatalogueJsonContext.Default.BikeRecordArray)!;
        }
        catch (JsonException error)
        {
            throw CatalogueException.For(path, $"not valid JSON (line {(error.LineNumber ?? 0) + 1})", error);
        }
    }

    private static void Validate(JsonElement root, string path)
    {
        if (root.ValueKind != JsonValueKind.Array)
        {
            throw CatalogueException.For(path, "expected a JSON array of bike records");
        }

        if (root.GetArrayLength() == 0)
        {
            throw CatalogueException.For(path, "no bike records");
        }

        // Every bike is drawn in its own look, on the road and in the shop.
        if (root.GetArrayLength() > Skeletons.RiderSkinCount)
        {
            throw CatalogueException.For(path, $"{root.GetArrayLength()} bike records, but bikes have only {Skeletons.RiderSkinCount} looks");
        }

        int index = 0;
        foreach (JsonElement record in root.EnumerateArray())
        {
            ValidateRecord(record, index, path);
            index++;
        }
    }

    private static void ValidateRecord(JsonElement record, int index, string path)
    {
        if (record.ValueKind != JsonValueKind.Object)
        {
            throw CatalogueException.For(path, $"record {index}: expected an object");
        }

        foreach (JsonProperty member in record.EnumerateObject())
        {
            if (MemberIsText.TryGetValue(member.Name, out bool isText) && !HasKind(member.Value, isText))
            {
                string expected = isText ? "a text" : "an integer";
                throw CatalogueException.For(path, $"record {index}, member \"{member.Name}\": expected {expected}");
            }
        }
    }

    private static bool HasKind(JsonElement value, bool isText) => isText
        ? value.ValueKind is JsonValueKind.String or JsonValueKind.Null
        : value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _);

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
