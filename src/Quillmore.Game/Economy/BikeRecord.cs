using System.Text.Json.Serialization;

namespace Quillmore.Game.Economy;

/// <summary>
/// One bike of the catalogue. The JSON member names (misspellings included) are the shipped file's,
/// so they stay as they are; the properties carry our own names.
/// </summary>
public sealed record BikeRecord
{
    /// <summary><see cref="Condition"/> of a bike unlocked by watching <see cref="ConditionValue"/> adverts.</summary>
    public const int ByAdverts = 1;

    /// <summary>Magnet and star last this long before a bike's extra seconds are added.</summary>
    public const int BasePowerUpSeconds = 2;

    [JsonPropertyName("bikeid")]
    public int BikeId { get; init; }

    [JsonPropertyName("name")]
    public string? Name { get; init; }

    /// <summary>How the bike is had: <see cref="ByAdverts"/>, or bought with gold for any other value.</summary>
    [JsonPropertyName("condtion")]
    public int Condition { get; init; }

    /// <summary>For an advert bike: how many adverts unlock it.</summary>
    [JsonPropertyName("condtionvalue")]
    public int ConditionValue { get; init; }

    [JsonPropertyName("price")]
    public int Price { get; init; }

    /// <summary>0, or the sale price that replaces <see cref="Price"/> while the sale lasts.</summary>
    [JsonPropertyName("saleprice")]
    public int SalePrice { get; init; }

    [JsonPropertyName("heart")]
    public int Hearts { get; init; }

    [JsonPropertyName("goldadd")]
    public int GoldPerCoin { get; init; }

    /// <summary>Seconds added to the magnet's base length.</summary>
    [JsonPropertyName("magnettime")]
    public int MagnetSeconds { get; init; }

    /// <summary>Seconds added to the star's base length.</summary>
    [JsonPropertyName("invintime")]
    public int StarSeconds { get; init; }

    public bool UnlockedByAdverts => Condition == ByAdverts;

    public bool OnSale => SalePrice >= 1;

    /// <summary>What the bike costs now: the sale price while there is one, else the list price.</summary>
    public int EffectivePrice => OnSale ? SalePrice : Price;

    /// <summary>How long the magnet lasts on this bike; negative extra seconds add nothing, as on the road.</summary>
    public int MagnetTotalSeconds => BasePowerUpSeconds + Math.Max(0, MagnetSeconds);

    public int StarTotalSeconds => BasePowerUpSeconds + Math.Max(0, StarSeconds);
}
