namespace Quillmore.Game.Ui;

/// <summary>Names of the skeletons the front end knows how to pose.</summary>
public static class Skeletons
{
    /// <summary>The player's bike: skins "bike1".."bike16", slot "head" with "head" or "helmet_gold".</summary>
    public const string Rider = "rider";

    /// <summary>The slower enemy rider.</summary>
    public const string Enemy = "enemy";

    /// <summary>The faster, wide-drifting enemy rider.</summary>
    public const string Enemy2 = "enemy2";

    /// <summary>One puff of exhaust smoke; animation "animation".</summary>
    public const string Smoke = "smoke";

    /// <summary>An explosion; animation "ef_boom".</summary>
    public const string Bomb = "bomb";

    /// <summary>The burst of coins on the game-over screen (a canvas object).</summary>
    public const string CoinBurst = "coin_burst";
}
