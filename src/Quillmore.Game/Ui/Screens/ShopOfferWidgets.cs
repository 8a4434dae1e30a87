using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The ways to get the bike at the top: buy it, its inactive twin when the purse is short (each with
/// a sale tag), unlock it by adverts, or the tag that says it is owned.
/// </summary>
public sealed record ShopOfferWidgets(
    GameObject Buy,
    Label BuyCost,
    GameObject BuySale,
    Label BuySalePrice,
    GameObject NoBuy,
    Label NoBuyCost,
    GameObject NoBuySale,
    Label NoBuySalePrice,
    GameObject Advert,
    Label AdvertsLeft,
    GameObject Owned);
