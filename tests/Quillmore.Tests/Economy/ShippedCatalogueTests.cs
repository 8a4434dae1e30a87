using Quillmore.Game.Economy;

namespace Quillmore.Tests.Economy;

public sealed class ShippedCatalogueTests
{
    private const int MinimumBikes = 16;

    private readonly PlayerLevelData.Attribute[] _bikes = CatalogueLoader.Load(CatalogueLoader.DefaultPath);

    [Fact]
    public void The_first_bike_is_the_free_starter()
    {
        PlayerLevelData.Attribute starter = _bikes[0];

        Assert.True(_bikes.Length >= MinimumBikes);
        Assert.Equal((0, 0, 3, 1, 0, 0), (starter.condtion, starter.price, starter.heart, starter.goldadd, starter.magnettime, starter.invintime));
    }

    [Fact]
    public void Every_bike_is_named_numbered_by_its_place_and_within_believable_ranges()
    {
        Assert.All(_bikes.Select((bike, index) => (bike, index)), entry =>
        {
            (PlayerLevelData.Attribute bike, int index) = entry;
            Assert.Equal(index, bike.bikeid);
            Assert.False(string.IsNullOrWhiteSpace(bike.name));
            Assert.InRange(bike.heart, 2, 5);
            Assert.InRange(bike.goldadd, 1, 4);
            Assert.InRange(bike.magnettime, 0, 5);
            Assert.InRange(bike.invintime, 0, 5);
        });
    }

    [Fact]
    public void Later_bikes_are_won_with_ads_or_bought_with_gold()
    {
        PlayerLevelData.Attribute[] later = _bikes[1..];
        PlayerLevelData.Attribute[] adBikes = [.. later.Where(bike => bike.condtion == PlayerLevelData.Attribute.ByAds)];
        PlayerLevelData.Attribute[] goldBikes = [.. later.Where(bike => bike.condtion == PlayerLevelData.Attribute.ByGold)];

        Assert.Equal(later.Length, adBikes.Length + goldBikes.Length);
        Assert.InRange(adBikes.Length, 3, 4);
        Assert.All(adBikes, bike => Assert.InRange(bike.condtionvalue, 1, 5));
        Assert.All(goldBikes, bike => Assert.True(bike.price > 0, bike.name));
        Assert.Contains(goldBikes, bike => bike.saleprice >= 1 && bike.saleprice < bike.price);
    }
}
