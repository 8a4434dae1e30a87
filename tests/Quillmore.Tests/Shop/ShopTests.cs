/*
 * Walks through the shop's list and showcase: selecting an entry previews it, and an owned or
 * newly bought one is also equipped. Tests seed gold and ownership in the save, press controls,
 * then compare labels, saved keys, sounds, events and each entry's look with what ShopVisit.Look
 * builds. Bikes use their catalogue index, 0 to 11, and helmets 101 and 102, so actionSelect
 * serves both. Ownership of bike n is saved under group_ and n plus one. Equipping reaches beyond
 * the shop, to the rider's skin and the hearts and times of the next ride.
 */
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Rider;
using Quillmore.Game.Ui;
using Quillmore.Game.World;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Shop;

/// <summary>The shop's list and showcase, on the tests' own catalogue: browsing, buying with gold, equipping bikes and helmets.</summary>
public sealed class ShopTests
{
    private const int GoldBike = ShopCatalogue.GoldBike;
    private const int SaleBike = ShopCatalogue.SaleBike;
    private const int FourHeartBike = ShopCatalogue.FourHeartBike;

    [Fact]
    public void Opening_on_a_fresh_install_picks_the_starter_and_the_basic_helmet_and_shows_no_offer()
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue);
        game.OpenShop();

        Assert.Equal(MenuState.Shop, game.Game.Screens.Menu);
        Assert.True(game.Shown(ObjectNames.Shop));
        Assert.False(game.Shown(ObjectNames.Main));
        // The starter and helmet 101 count as owned with nothing saved, while 102 wears its badge
        // until won.
        Assert.Equal(ShopVisit.Look(0, owned: true, badge: null, equip: true, selected: true, frameOwn: true), game.Entry(0));
        Assert.Equal(ShopVisit.Look(101, owned: true, badge: null, equip: true, selected: true, frameOwn: true), game.Entry(101));
        Assert.Equal(ShopVisit.Look(102, owned: false, badge: "d7", equip: false, selected: false, frameOwn: false), game.Entry(102));
        Assert.Equal("""{"bike":0,"dimmed":false}""", game.ShopState().GetProperty("top").GetRawText());
        Assert.True(game.Shown(ObjectNames.TopBike));
        Assert.All(
            [ObjectNames.UnlockButton, ObjectNames.UnlockAdvertButton, ObjectNames.UnlockShort, ObjectNames.TopHelmet, ObjectNames.HelmetInfo,
                ObjectNames.AdvertCover],
            name => Assert.False(game.Shown(name), name));
        Assert.Equal("00000", game.Text(ObjectNames.ShopTotalGold));
        Assert.Contains("goldStr : 00000", game.Log.Lines);
        // Magnet and star read 2 although the starter's bonuses are 0, because 2 seconds is the
        // base that bonuses add to.
        Assert.Equal([": 3", ": 1", ": 2", ": 2"], ShopValues(game));
        // Opening already selects the starter, which is why a select sound and a select event
        // appear without a press on the list.
        Assert.Equal([Sounds.Click, Sounds.BikeSelect], game.Audio.Played);
        Assert.Equal([("바이크 선택", """{"SelectBikeIndex":0}""")], game.Events());
    }

    /// <summary>
    /// Badges come from the catalogue: ad for bikes unlocked by adverts (2 and 5), sale for those
    /// with a sale price (3 and 11), and a dash here for none. Helmets follow the twelve bikes.
    /// </summary>
    [Fact]
    public void Every_entry_is_listed_in_order_with_its_badge_helmets_last()
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue);
        game.OpenShop();

        string[] badges = [.. game.ShopState().GetProperty("entries").EnumerateArray()
            .Select(e => e.GetProperty("index").GetInt32() + ":" + (e.GetProperty("badge").GetString() ?? "-"))];

        Assert.Equal(
            ["0:-", "1:-", "2:ad", "3:sale", "4:-", "5:ad", "6:-", "7:-", "8:-", "9:-", "10:-", "11:sale", "101:-", "102:d7"],
            badges);
    }

    /// <summary>
    /// One gold either side of the rule: 400 is not enough for a price of 400, 401 is. Both buttons
    /// show the same price, each on its own label.
    /// </summary>
    [Theory]
    [InlineData(400, ObjectNames.UnlockShort, ObjectNames.UnlockShortCost)]
    [InlineData(401, ObjectNames.UnlockButton, ObjectNames.UnlockCost)]
    public void A_gold_bike_can_be_bought_only_with_more_gold_than_its_price(int gold, string shown, string label)
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs => prefs.SetInt("gold", gold));
        game.OpenShop().Press("actionSelect", GoldBike);

        Assert.True(game.Shown(shown));
        Assert.Equal("$ 400", game.Text(label));
        Assert.Equal(ShopVisit.Look(GoldBike, owned: false, badge: null, equip: false, selected: true, frameOwn: false), game.Entry(GoldBike));
        // The showcase dims a bike that is not owned, even when there is gold enough to buy it.
        Assert.Equal("""{"bike":1,"dimmed":true}""", game.ShopState().GetProperty("top").GetRawText());
        Assert.True(game.Entry(0).Contains("\"equip\":true", StringComparison.Ordinal), "the equipped mark stays on the ridden bike");
        // Looking at an unowned bike must not change the saved choice; only equipping does.
        Assert.Equal(0, game.Saved("selectBike"));
        Assert.Equal(gold > 400, game.Host.PressControl("actionShopBuyBike", null));
    }

    [Fact]
    public void Buying_a_bike_charges_its_price_owns_and_equips_it()
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs => prefs.SetInt("gold", 401));
        game.OpenShop().Press("actionSelect", GoldBike).Press("actionShopBuyBike");

        Assert.Equal(1, game.Game.Purse.Total);
        Assert.Equal("00001", game.Text(ObjectNames.ShopTotalGold));
        // group_2 is bike 1, since these keys run one ahead of the index.
        Assert.Equal(1, game.Saved("group_2"));
        Assert.Equal(GoldBike, game.Saved("selectBike"));
        Assert.Equal(GoldBike, game.Game.Bikes.Index);
        Assert.Equal(RiderLooks.Skins[GoldBike], game.Game.Rider.Skeleton.Skin);
        Assert.Equal(ShopVisit.Look(GoldBike, owned: true, badge: null, equip: true, selected: true, frameOwn: true), game.Entry(GoldBike));
        // The starter loses its equipped and selected marks but stays owned.
        Assert.Equal(ShopVisit.Look(0, owned: true, badge: null, equip: false, selected: false, frameOwn: true), game.Entry(0));
        Assert.False(game.Shown(ObjectNames.UnlockButton));
        // The bike is equipped before the purchase is announced, in the sounds and in the events
        // below alike.
        Assert.Equal([Sounds.BikeSelect, Sounds.BikeBuy], game.Audio.Played.TakeLast(2));
        Assert.Equal(("바이크 구매", """{"BikeIndex":1,"BikePrice":400,"BikeBuyCount":1}"""), game.Events()[^1]);
        Assert.Equal(("바이크 선택", """{"SelectBikeIndex":1}"""), game.Events()[^2]);
    }

    /// <summary>
    /// The list price of 800 is only for show. With 600 gold the buy button is offered, so the
    /// check uses the sale price, and 600 less 550 leaves 50, the price the event reports too.
    /// </summary>
    [Fact]
    public void A_bike_on_sale_shows_its_list_price_and_costs_its_sale_price()
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs => prefs.SetInt("gold", 600));
        game.OpenShop().Press("actionSelect", SaleBike);

        Assert.True(game.Shown(ObjectNames.UnlockButton));
        Assert.Equal("$ 800", game.Text(ObjectNames.UnlockCost));
        Assert.Equal(ShopVisit.Look(SaleBike, owned: false, badge: "sale", equip: false, selected: true, frameOwn: false), game.Entry(SaleBike));

        game.Press("actionShopBuyBike");
        Assert.Equal(50, game.Game.Purse.Total);
        Assert.Equal(("바이크 구매", """{"BikeIndex":3,"BikePrice":550,"BikeBuyCount":1}"""), game.Events()[^1]);
        Assert.Equal(ShopVisit.Look(SaleBike, owned: true, badge: null, equip: true, selected: true, frameOwn: true), game.Entry(SaleBike));
    }

    /// <summary>
    /// Carries the catalogue's numbers into a ride: 2000 gold less 1000 leaves 1000, one coin is
    /// worth 2, the magnet lasts 2 + 2 = 4 seconds and the star 2 + 1 = 3.
    /// </summary>
    [Fact]
    public void A_ride_after_equipping_a_four_heart_bike_has_its_hearts_coin_value_and_power_up_times()
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs => prefs.SetInt("gold", 2000));
        game.OpenShop().Press("actionSelect", FourHeartBike).Press("actionShopBuyBike").Press("closeByBackbutton");
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.Equal("01000", game.Text(ObjectNames.MainTotalGold));

        game.Press("gameStart").EatCoins(1);
        Assert.Equal(4, game.Ride.Hearts);
        Assert.Equal(2, game.Ride.Gold);
        Assert.Equal(4f, game.Game.Rider.PowerUps.SecondsOf(RoadObjectKinds.Magnet));
        Assert.Equal(3f, game.Game.Rider.PowerUps.SecondsOf(RoadObjectKinds.Star));
        Assert.Equal(RiderLooks.Skins[FourHeartBike], game.Game.Rider.Skeleton.Skin);
    }

    /// <summary>
    /// The saved head_102 decides the outcome. At 0 the helmet is only previewed, dimmed and with
    /// its badge, and the rider keeps the basic one; at 1 the same press puts it on.
    /// </summary>
    [Theory]
    [InlineData(0, false, 101, "head")]
    [InlineData(1, true, 102, "helmet_gold")]
    public void The_gold_helmet_is_seen_dimmed_until_won_and_worn_once_owned(int saved, bool owned, int worn, string head)
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs => prefs.SetInt("head_102", saved));
        // The bike is selected first so that the test can see what choosing a helmet leaves behind
        // of the bike's offer and selection.
        game.OpenShop().Press("actionSelect", GoldBike).Press("actionSelect", PrefKeys.GoldHelmet);

        Assert.True(game.Shown(ObjectNames.TopHelmet));
        Assert.True(game.Shown(ObjectNames.HelmetInfo));
        // The full name is needed because a bare Shop in this namespace means
        // Quillmore.Tests.Shop.
        Assert.Equal(owned ? Rgba.White : Quillmore.Game.Economy.Shop.ShopEntry.Dimmed, game.Obj(ObjectNames.TopHelmet).GetRequired<UiImage>().Color);
        Assert.Equal(ShopVisit.Look(102, owned, owned ? null : "d7", equip: owned, selected: true, frameOwn: owned), game.Entry(102));
        // A saved 0 means no helmet was written, which counts as wearing the basic one.
        Assert.Equal(worn, game.Saved("selectHelmet") is 0 ? PrefKeys.BasicHelmet : game.Saved("selectHelmet"));
        Assert.Equal(head, game.Game.Rider.Skeleton.Attachment(Skeletons.HeadSlot));
        Assert.True(game.Shown(ObjectNames.UnlockShort), "a helmet leaves the inactive buy button of the bike before it");
        Assert.True(game.Entry(GoldBike).Contains("\"selected\":true", StringComparison.Ordinal), "the bike list keeps its own selection");

        // Going back to the basic helmet clears the helmet picture and its info, and writes 101
        // explicitly.
        game.Press("actionSelect", PrefKeys.BasicHelmet);
        Assert.False(game.Shown(ObjectNames.TopHelmet));
        Assert.False(game.Shown(ObjectNames.HelmetInfo));
        Assert.Equal(PrefKeys.BasicHelmet, game.Saved("selectHelmet"));
    }

    [Fact]
    public void Back_closes_the_shop_and_the_main_screen_shows_what_was_spent()
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs => prefs.SetInt("gold", 700));
        game.OpenShop().Press("actionSelect", GoldBike).Press("actionShopBuyBike").Back();

        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        Assert.True(game.Shown(ObjectNames.Main));
        Assert.False(game.Shown(ObjectNames.Shop));
        // 700 less 400, padded to five digits; the main screen must show the new total and not the
        // one from before the visit.
        Assert.Equal("00300", game.Text(ObjectNames.MainTotalGold));
        Assert.Equal(Sounds.Click2, game.Audio.Played[^1]);
    }

    /// <summary>
    /// None of the three values is usable: the bikes end at 11, the helmets are 101 and 102, and 7
    /// is neither 0 nor 1, so it does not count as owning the gold helmet. The shop falls back to
    /// the starter and the basic helmet.
    /// </summary>
    [Fact]
    public void A_save_naming_no_bike_and_no_helmet_opens_the_shop_on_the_starter_and_says_so_once()
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, saved: prefs =>
        {
            prefs.SetInt("selectBike", 77);
            prefs.SetInt("selectHelmet", 150);
            prefs.SetInt("head_102", 7);
        });
        // The shop is opened twice so that a message repeated on each visit would break the Single
        // checks.
        game.OpenShop().Back().Press("shopUIOpen").Seconds(0.2);

        Assert.Equal(0, game.Game.Shop.ShownBike);
        Assert.True(game.Entry(101).Contains("\"selected\":true", StringComparison.Ordinal));
        Assert.False(game.Entry(102).Contains("\"owned\":true", StringComparison.Ordinal));
        Assert.Single(game.Log.Lines, line => line.Contains("selectBike 77", StringComparison.Ordinal));
        Assert.Single(game.Log.Lines, line => line.Contains("head_102 = 7", StringComparison.Ordinal));
        // Contains, unlike Single above, accepts the helmet message more than once.
        Assert.Contains(game.Log.Lines, line => line.Contains("selectHelmet 150", StringComparison.Ordinal));
    }

    /// <summary>
    /// Hearts, gold per coin, magnet and star, in the order the expected values are written.
    /// </summary>
    private static readonly string[] ValueNames =
        [ObjectNames.ShowcaseHearts, ObjectNames.ShowcaseGoldPerCoin, ObjectNames.ShowcaseMagnet, ObjectNames.ShowcaseStar];

    private static string[] ShopValues(TestGame game) => [.. ValueNames.Select(value => game.Text(value))];
}
