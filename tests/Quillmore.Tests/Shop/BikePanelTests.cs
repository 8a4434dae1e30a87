/*
 * Exercises the arrow panel through presses and reads the result from labels, the reported shop
 * state, saved keys and the log. The panel and the shop's list keep separate ownership records:
 * the panel writes gobike plus the bike's index, the list writes group_ plus the index and one, so
 * bike 3 is gobike3 here and group_4 there. Both share the purse and the equipped bike saved as
 * selectBike. Most tests seed the save first, then open the shop, because the panel starts on the
 * equipped bike.
 */
using Quillmore.Game.Art;
using Quillmore.Game.Flow;
using Quillmore.Game.Rider;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Shop;

/// <summary>
/// The shop's arrow panel, on the tests' own catalogue: browsing the first ten bikes, buying on its
/// own record, riding what it bought, and always selling the bike it shows.
/// </summary>
public sealed class BikePanelTests
{
    private const int SaleBike = ShopCatalogue.SaleBike;
    private const int GoldBike = ShopCatalogue.GoldBike;

    [Fact]
    public void Opening_shows_the_equipped_bike_on_the_panel()
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs =>
        {
            prefs.SetInt("selectBike", GoldBike);
            // Marks bike 1 as owned in the list's record, whose keys run one ahead of the index.
            prefs.SetInt("group_2", 1);
        });
        game.OpenShop();

        // Picture names also run one ahead, so bike 1 is bike2.
        Assert.Equal("bike2", game.ShopState().GetProperty("panel").GetString());
        // Magnet and star show the catalogue's bonus on top of 2 seconds, so a bonus of 1 reads 3.
        Assert.Equal(["3", "2", "3", "3"], PanelValues(game));
    }

    /// <summary>
    /// The hearts tell apart bikes whose picture is the same. Left from 0 wraps to 9 (bike10, 5
    /// hearts) and right from 9 wraps to 0. From 11, right enters the ring at 0 with 3 hearts,
    /// while left goes to 10, which has 4 hearts but still reports bike1.
    /// </summary>
    [Theory]
    [InlineData(0, "shopLeftArrow", "bike10", "5")]
    [InlineData(9, "shopRightArrow", "bike1", "3")]
    [InlineData(11, "shopRightArrow", "bike1", "3")]
    [InlineData(11, "shopLeftArrow", "bike1", "4")]
    public void The_arrows_go_round_the_first_ten_bikes_and_a_later_bike_keeps_the_picture(int equipped, string arrow, string picture, string hearts)
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs => prefs.SetInt("selectBike", equipped));
        game.OpenShop().Press(arrow);

        Assert.Equal(picture, game.ShopState().GetProperty("panel").GetString());
        Assert.Equal(hearts, game.Text(ObjectNames.PanelHearts));
        Assert.Equal(Sounds.Scroll, game.Audio.Played[^1]);
    }

    /// <summary>
    /// The price must be exceeded, not just met: 550 gold shows the short button and 551 the buy
    /// button. The panel's cost label carries the sale price of 550, unlike the list, which shows
    /// 800.
    /// </summary>
    [Theory]
    [InlineData(550, ObjectNames.PanelShortButton, ObjectNames.PanelShortCost, ObjectNames.PanelShortSale)]
    [InlineData(551, ObjectNames.PanelBuyButton, ObjectNames.PanelBuyCost, ObjectNames.PanelBuySale)]
    public void The_panel_sells_only_for_more_gold_than_the_price_and_marks_a_sale(int gold, string button, string cost, string sale)
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs => prefs.SetInt("gold", gold));
        game.OpenShop();
        // Starting from bike 0, as many steps right as the index lead to the sale bike.
        for (int i = 0; i < SaleBike; i++)
        {
            game.Press("shopRightArrow");
        }

        Assert.True(game.Shown(button));
        Assert.True(game.Shown(sale));
        Assert.False(game.Shown(ObjectNames.PanelSelectButton));
        Assert.Equal("550", game.Text(cost));
        Assert.Equal("3", game.Text(ObjectNames.PanelGoldPerCoin));
        Assert.Contains($"total gold : {gold}", game.Log.Lines);
        Assert.Contains("total bikePrice : 550", game.Log.Lines);
        // PressControl returns whether the press was taken, so the refusal at 550 is checked as
        // well as the look.
        Assert.Equal(gold > 550, game.Host.PressControl("shopBuyBike", null));
    }

    [Fact]
    public void A_bike_bought_on_the_panel_is_ridden_from_it_but_not_owned_in_the_list()
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs => prefs.SetInt("gold", 600));
        game.OpenShop();
        Assert.False(game.Shown(ObjectNames.PanelSelectButton), "the list's starter is not the panel's");
        for (int i = 0; i < SaleBike; i++)
        {
            game.Press("shopRightArrow");
        }

        game.Press("shopBuyBike");
        Assert.Equal(50, game.Game.Purse.Total);
        Assert.Equal(1, game.Saved("gobike3"));
        Assert.True(game.Shown(ObjectNames.PanelSelectButton));
        // Buying on the panel only records ownership; riding the bike takes the separate select
        // press below.
        Assert.Equal(0, game.Game.Bikes.Index);

        game.Press("shopSelectBike");
        Assert.True(game.Shown(ObjectNames.Main));
        Assert.False(game.Shown(ObjectNames.Shop));
        // Selecting swaps the visible screens but leaves the menu state on the shop, so the first
        // Back only brings the state to main and the second raises the exit popup.
        Assert.Equal(MenuState.Shop, game.Game.Screens.Menu);
        Assert.Equal(SaleBike, game.Game.Bikes.Index);
        Assert.Equal(SaleBike, game.Saved("selectBike"));
        Assert.Equal(RiderLooks.Skins[SaleBike], game.Game.Rider.Skeleton.Skin);
        Assert.Equal(Sounds.BikeSelect, game.Audio.Played[^1]);

        game.Back();
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.Equal(Sounds.Click2, game.Audio.Played[^1]);
        game.Back();
        Assert.True(game.Shown(ObjectNames.ExitPopup));

        game.Press("actionNo").Press("shopUIOpen").Seconds(0.2);
        // The list still counts the bike as unowned, so it appears dimmed, and the remaining 50
        // gold is short of 550.
        Assert.Equal(0, game.Saved("group_4"));
        Assert.Equal("""{"bike":3,"dimmed":true}""", game.ShopState().GetProperty("top").GetRawText());
        Assert.True(game.Shown(ObjectNames.UnlockShort));
        // Only the basic helmet, 101, carries the equipped mark: the ridden bike gets none in the
        // list while its group_ record is 0.
        Assert.All(game.ShopState().GetProperty("entries").EnumerateArray(), entry =>
            Assert.Equal(entry.GetProperty("index").GetInt32() == 101, entry.GetProperty("equip").GetBoolean()));
    }

    [Fact]
    public void After_the_list_equips_a_bike_the_panel_shows_prices_charges_and_grants_that_one()
    {
        // The panel stepped to the gold bike, then the list buys and equips the sale bike.
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs => prefs.SetInt("gold", 2000));
        game.OpenShop().Press("shopRightArrow");
        Assert.Equal("400", game.Text(ObjectNames.PanelBuyCost));
        game.Press("actionSelect", SaleBike).Press("actionShopBuyBike");
        Assert.Equal(1450, game.Game.Purse.Total);

        // Equipping from the list moves the panel off bike 1, so price, picture and values must
        // all follow to bike 3.
        Assert.Equal("bike4", game.ShopState().GetProperty("panel").GetString());
        Assert.Equal(["2", "3", "4", "2"], PanelValues(game));
        Assert.Equal("550", game.Text(ObjectNames.PanelBuyCost));
        Assert.True(game.Shown(ObjectNames.PanelBuySale));

        // The list's purchase did not fill the panel's record, so the same bike is charged a
        // second time: 1450 less 550 leaves 900. gobike1 staying 0 shows the panel's earlier bike
        // was not granted instead.
        game.Press("shopBuyBike");
        Assert.Equal(900, game.Game.Purse.Total);
        Assert.Equal(1, game.Saved("gobike3"));
        Assert.Equal(0, game.Saved("gobike1"));
        Assert.True(game.Shown(ObjectNames.PanelSelectButton));
    }

    /// <summary>
    /// This order is the one the expected arrays follow: hearts, gold per coin, magnet, star.
    /// </summary>
    private static readonly string[] ValueNames =
        [ObjectNames.PanelHearts, ObjectNames.PanelGoldPerCoin, ObjectNames.PanelMagnet, ObjectNames.PanelStar];

    private static string[] PanelValues(TestGame game) => [.. ValueNames.Select(value => game.Text(value))];
}
