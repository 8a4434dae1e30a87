using Quillmore.Game.Economy;

namespace Quillmore.Tests.Shop;

/// <summary>
/// The shop tests' own bikes, twelve of them (two past the arrow panel's ring of ten), with prices
/// unlike the shipped ones: the shop tests follow this catalogue, so a price changed in the game's
/// catalogue fails none of them (the shipped catalogue's own checks are range checks).
/// </summary>
public static class ShopCatalogue
{
    /// <summary>400 gold, no sale; 3 hearts, 2 gold per coin, magnet and star +1.</summary>
    public const int GoldBike = 1;

    /// <summary>Three adverts.</summary>
    public const int AdvertBike = 2;

    /// <summary>800 gold, 550 on sale; 3 gold per coin.</summary>
    public const int SaleBike = 3;

    /// <summary>1000 gold; 4 hearts, 2 gold per coin, magnet +2, star +1.</summary>
    public const int FourHeartBike = 4;

    public const string Text = """
        [
          {"bikeid":0,"name":"Test Starter","condtion":0,"condtionvalue":0,"price":0,"saleprice":0,"heart":3,"goldadd":1,"magnettime":0,"invintime":0},
          {"bikeid":1,"name":"Test Gold","condtion":2,"condtionvalue":0,"price":400,"saleprice":0,"heart":3,"goldadd":2,"magnettime":1,"invintime":1},
          {"bikeid":2,"name":"Test Advert","condtion":1,"condtionvalue":3,"price":0,"saleprice":0,"heart":4,"goldadd":2,"magnettime":3,"invintime":2},
          {"bikeid":3,"name":"Test Sale","condtion":2,"condtionvalue":0,"price":800,"saleprice":550,"heart":2,"goldadd":3,"magnettime":2,"invintime":0},
          {"bikeid":4,"name":"Test Four","condtion":2,"condtionvalue":0,"price":1000,"saleprice":0,"heart":4,"goldadd":2,"magnettime":2,"invintime":1},
          {"bikeid":5,"name":"Test Short Advert","condtion":1,"condtionvalue":1,"price":0,"saleprice":0,"heart":3,"goldadd":1,"magnettime":0,"invintime":1},
          {"bikeid":6,"name":"Test Six","condtion":2,"condtionvalue":0,"price":1100,"saleprice":0,"heart":5,"goldadd":1,"magnettime":1,"invintime":2},
          {"bikeid":7,"name":"Test Seven","condtion":2,"condtionvalue":0,"price":1200,"saleprice":0,"heart":4,"goldadd":2,"magnettime":2,"invintime":2},
          {"bikeid":8,"name":"Test Eight","condtion":2,"condtionvalue":0,"price":1300,"saleprice":0,"heart":3,"goldadd":3,"magnettime":3,"invintime":3},
          {"bikeid":9,"name":"Test Nine","condtion":2,"condtionvalue":0,"price":1400,"saleprice":0,"heart":5,"goldadd":3,"magnettime":3,"invintime":3},
          {"bikeid":10,"name":"Test Ten","condtion":2,"condtionvalue":0,"price":2000,"saleprice":0,"heart":4,"goldadd":4,"magnettime":4,"invintime":4},
          {"bikeid":11,"name":"Test Eleven","condtion":2,"condtionvalue":0,"price":3000,"saleprice":2500,"heart":5,"goldadd":4,"magnettime":5,"invintime":5}
        ]
        """;

    public static Catalogue Catalogue { get; } = new(CatalogueLoader.Parse(Text, "shop-tests.json"), Text);
}
