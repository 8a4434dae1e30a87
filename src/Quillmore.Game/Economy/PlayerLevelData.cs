namespace Quillmore.Game.Economy;

/// <summary>Scope of the bike record; the catalogue is an array of them, index i being bike i.</summary>
public static class PlayerLevelData
{
    /// <summary>
    /// One bike as the catalogue file spells it. The member names, misspellings included, are the
    /// JSON member names, so they stay as they are.
    /// </summary>
    public sealed record class Attribute
    {
        /// <summary><see cref="condtion"/>: owned from the start.</summary>
        public const int FromStart = 0;

        /// <summary><see cref="condtion"/>: unlocked by watching <see cref="condtionvalue"/> ads.</summary>
        public const int ByAds = 1;

        /// <summary><see cref="condtion"/>: bought with gold.</summary>
        public const int ByGold = 2;

        public int bikeid;
        public string? name;
        public int condtion;
        public int condtionvalue;
        public int price;
        public int saleprice;
        public int heart;
        public int goldadd;
        public int magnettime;
        public int invintime;

        /// <summary>What the bike costs now: the sale price while there is one, else the list price.</summary>
        public int EffectivePrice => saleprice >= 1 ? saleprice : price;
    }
}
