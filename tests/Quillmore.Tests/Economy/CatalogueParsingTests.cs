/*
 * Parses catalogue text straight from strings, with no file involved, and checks how JSON members
 * become BikeRecord properties. The path handed to Parse is just a name here. A last test builds
 * records directly to pin how EffectivePrice chooses between the two prices.
 */
using Quillmore.Game.Economy;

namespace Quillmore.Tests.Economy;

public sealed class CatalogueParsingTests
{
    private const string Path = "test.json";

    [Fact]
    public void Members_come_in_any_order_and_unknown_ones_are_ignored()
    {
        const string Text = """
            [{"invintime":4,"sparkle":"yes","heart":5,"name":"Odd Duck","Heart":9,"bikeid":0,"goldadd":2,
              "magnettime":3,"saleprice":7,"price":8,"condtionvalue":2,"condtion":1,"extra":{"a":[1]}}]
            """;

        // Member names match by exact case: "Heart":9 comes after "heart":5 and must be ignored,
        // so Hearts stays 5.
        BikeRecord bike = Assert.Single(CatalogueLoader.Parse(Text, Path));

        Assert.Equal(
            new BikeRecord
            {
                BikeId = 0, Name = "Odd Duck", Condition = 1, ConditionValue = 2, Price = 8, SalePrice = 7,
                Hearts = 5, GoldPerCoin = 2, MagnetSeconds = 3, StarSeconds = 4,
            },
            bike);
    }

    [Fact]
    public void Absent_members_stay_zero_and_the_name_null()
    {
        BikeRecord[] bikes = CatalogueLoader.Parse("""[{"heart":3},{}]""", Path);

        Assert.Equal([new() { Hearts = 3 }, new()], bikes);
        Assert.Null(bikes[1].Name);
    }

    /// <summary>
    /// A sale price counts from 1 upwards; 0 and -3 both fall back to the full price of 500.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 500)]
    [InlineData(500, 1, 1)]
    [InlineData(500, 350, 350)]
    [InlineData(500, -3, 500)]
    public void The_sale_price_wins_while_there_is_one(int price, int saleprice, int effective)
    {
        var bike = new BikeRecord { Price = price, SalePrice = saleprice };

        Assert.Equal(effective, bike.EffectivePrice);
    }
}
