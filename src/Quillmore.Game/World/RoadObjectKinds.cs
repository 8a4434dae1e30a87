using Quillmore.Game.Art;
using Quillmore.Game.Economy;

namespace Quillmore.Game.World;

/// <summary>
/// The things the road lays, one row each: the coin, the power-ups and the mine. The placement, the
/// road's records, the templates, the power-up timers, the picture and sound lists and the window
/// all read these rows, so a new kind is a new row (and its behaviour and its art).
/// </summary>
public static class RoadObjectKinds
{
    public static readonly RoadObjectKind Coin = new()
    {
        Name = "Coin", Tag = WorldPrefabs.GoldTag, Template = "Prefab/Gold", ObjectName = "Gold",
        Period = 120, Picture = "coin", Sound = Sounds.Coin, Kept = 96,
    };

    public static readonly RoadObjectKind Magnet = new()
    {
        Name = "Magnet", Tag = WorldPrefabs.ItemTag, Template = "Prefab/item_magnet", ObjectName = "item_magnet",
        Period = 450, Picture = "magnet", Sound = Sounds.EatItem, Kept = 24,
        Seconds = static bike => bike.MagnetTotalSeconds, SecondsLog = "magnetTimer",
        Aura = "eff_magnet", AuraObjectName = "effMagnet", Icon = "icon_magnet",
    };

    public static readonly RoadObjectKind Star = new()
    {
        Name = "Star", Tag = WorldPrefabs.ItemTag, Template = "Prefab/item_star", ObjectName = "item_star",
        Period = 1000, Picture = "star", Sound = Sounds.EatItem, Kept = 12,
        Seconds = static bike => bike.StarTotalSeconds, SecondsLog = "starTimer",
        Aura = "eff_star", AuraObjectName = "effStar", Icon = "icon_star",
    };

    /// <summary>The dash does not grow with the bike.</summary>
    public static readonly RoadObjectKind Dash = new()
    {
        Name = "Dash", Tag = WorldPrefabs.ItemTag, Template = "Prefab/item_dash", ObjectName = "item_dash",
        Period = 1000, Picture = "dash", Sound = Sounds.EatItem, Kept = 12,
        Seconds = static _ => BikeRecord.BasePowerUpSeconds,
        Aura = "eff_dash", AuraObjectName = "effDash", Icon = "icon_dash",
    };

    public static readonly RoadObjectKind Mine = new()
    {
        Name = "Mine", Tag = WorldPrefabs.MineTag, Template = "Prefab/Mine", ObjectName = "Mine",
        Period = 100, KeptClearOfStart = true, Picture = "mine", Sound = Sounds.Mine, Kept = 96,
    };

    /// <summary>Every kind, in the order a newly laid cell is offered to them: the first that takes it gets it.</summary>
    public static IReadOnlyList<RoadObjectKind> All { get; } = [Coin, Magnet, Star, Dash, Mine];

    /// <summary>The power-ups, in the same order.</summary>
    public static IReadOnlyList<RoadObjectKind> PowerUps { get; } = [.. All.Where(kind => kind.IsPowerUp)];

    /// <summary>The tags of all the kinds, each once, in that order.</summary>
    public static IReadOnlyList<string> Tags { get; } = [.. All.Select(kind => kind.Tag).Distinct()];

    /// <summary>Every picture the kinds are drawn with: on the road, and a power-up's aura and icon.</summary>
    public static IReadOnlyList<string> Pictures { get; } =
        [.. All.SelectMany(kind => new[] { kind.Picture, kind.Aura, kind.Icon }).OfType<string>()];
}
