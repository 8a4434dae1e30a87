namespace Quillmore.Game.Art;

/// <summary>Names of the skeletons the game animates, with their skins, slots and attachments.</summary>
public static class Skeletons
{
    /// <summary>The player's bike: one skin per bike look, a "head" slot with the plain head or the gold helmet.</summary>
    public const string Rider = "rider";

    /// <summary>The chasing enemy rider.</summary>
    public const string Enemy = "enemy";

    /// <summary>The wide-drifting enemy rider.</summary>
    public const string Enemy2 = "enemy2";

    /// <summary>One puff of exhaust smoke.</summary>
    public const string Smoke = "smoke";

    /// <summary>An explosion.</summary>
    public const string Bomb = "bomb";

    public const string HeadSlot = "head";
    public const string PlainHead = "head";
    public const string GoldHelmet = "helmet_gold";

    /// <summary>How many looks the rider's bike has: one per bike of the catalogue, each bike index rides one.</summary>
    public const int RiderSkinCount = 18;

    private const string SkinPrefix = "bike";

    public static IReadOnlyList<string> All { get; } = [Rider, Enemy, Enemy2, Smoke, Bomb];

    /// <summary>The rider's skins, "bike1".."bike18".</summary>
    public static IReadOnlyList<string> RiderSkins { get; } =
        [.. Enumerable.Range(1, RiderSkinCount).Select(n => SkinPrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    public static IReadOnlyList<string> HeadAttachments { get; } = [PlainHead, GoldHelmet];
}
