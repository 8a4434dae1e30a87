namespace Quillmore.Game.Economy.Shop;

/// <summary>The badge on a shop entry that is not owned yet.</summary>
public enum ShopBadge
{
    None,

    /// <summary>A bike on sale (also when it is an advert bike as well).</summary>
    Sale,

    /// <summary>A bike unlocked by watching adverts.</summary>
    Advert,

    /// <summary>The gold helmet, won on the seventh day of the daily reward.</summary>
    DaySeven,
}
