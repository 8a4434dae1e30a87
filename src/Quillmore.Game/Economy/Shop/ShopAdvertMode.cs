namespace Quillmore.Game.Economy.Shop;

/// <summary>Which of the shop's rewards the advert now running pays; set by each request and never cleared.</summary>
public enum ShopAdvertMode
{
    None,
    UnlockBike,
    Gold,
}
