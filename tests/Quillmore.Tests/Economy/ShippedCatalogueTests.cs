/*
 * Holds the catalogue file that ships with the game to its design rules, so an edit to the data
 * that breaks one fails here. The records are loaded from the default path and checked for the
 * free starter, sensible ranges, ways to unlock and a matching rider look for each bike.
 */
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Rider;

namespace Quillmore.Tests.Economy;

public sealed class ShippedCatalogueTests
{
    private const int MinimumBikes = 16;

    private readonly BikeRecord[] _bikes = CatalogueLoader.Load(CatalogueLoader.DefaultPath);

    [Fact]
    public void The_first_bike_is_the_free_starter()
    {
        BikeRecord starter = _bikes[0];

        Assert.True(_bikes.Length >= MinimumBikes);
        // Bikes and bonuses are compared as one tuple: no condition, no price, three hearts, one
        // gold per coin and no extra magnet or star time.
        Assert.Equal((0, 0, 3, 1, 0, 0), (starter.Condition, starter.Price, starter.Hearts, starter.GoldPerCoin, starter.MagnetSeconds, starter.StarSeconds));
    }

    [Fact]
    public void Every_bike_is_named_numbered_by_its_place_and_within_believable_ranges()
    {
        Assert.All(_bikes.Select((bike, index) => (bike, index)), entry =>
        {
            (BikeRecord bike, int index) = entry;
            // The id must equal the position in the file, since records are looked up by index.
            Assert.Equal(index, bike.BikeId);
            Assert.False(string.IsNullOrWhiteSpace(bike.Name));
            Assert.InRange(bike.Hearts, 2, 5);
            Assert.InRange(bike.GoldPerCoin, 1, 4);
            Assert.InRange(bike.MagnetSeconds, 0, 5);
            Assert.InRange(bike.StarSeconds, 0, 5);
        });
    }

    [Fact]
    public void Later_bikes_are_won_with_ads_or_bought_with_gold()
    {
        BikeRecord[] later = _bikes[1..];
        BikeRecord[] adBikes = [.. later.Where(bike => bike.Condition == BikeRecord.ByAdverts)];
        BikeRecord[] goldBikes = [.. later.Where(bike => !bike.UnlockedByAdverts)];

        // One group is picked by Condition and the other by UnlockedByAdverts, so the sum holds
        // when the two agree on which bikes are won with adverts.
        Assert.Equal(later.Length, adBikes.Length + goldBikes.Length);
        Assert.InRange(adBikes.Length, 3, 4);
        Assert.All(adBikes, bike => Assert.InRange(bike.ConditionValue, 1, 5));
        Assert.All(goldBikes, bike => Assert.True(bike.Price > 0, bike.Name));
        // At least one gold bike must be on a real sale, cheaper than its full price.
        Assert.Contains(goldBikes, bike => bike.SalePrice >= 1 && bike.SalePrice < bike.Price);
    }

    [Fact]
    public void Every_bike_rides_a_look_of_its_own_and_every_look_belongs_to_a_bike()
    {
        Assert.Equal(Skeletons.RiderSkinCount, _bikes.Length);
        // Both lists are sorted first, so they must hold the same names but may list them in
        // different orders.
        Assert.Equal(Skeletons.RiderSkins.Order(StringComparer.Ordinal), RiderLooks.Skins.Order(StringComparer.Ordinal));
    }
}
