/*
 * Follows shop adverts from the press that raises the cover to the answer that lowers it, with the
 * test host standing in for the advert networks. An advert is watched, skipped or failed, and only
 * a watched one changes the count left or the purse. Progress on a bike is saved per advert under
 * group_3_adcount, and ownership under group_3 once the count runs out. The last test goes the
 * same way through a timed script and reads the printed state.
 */
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Shop;

/// <summary>Unlocking bikes and earning gold by adverts in the shop, and adverts that pay nothing.</summary>
public sealed class ShopAdvertTests
{
    private const int AdvertBike = ShopCatalogue.AdvertBike;

    /// <summary>
    /// The bike costs three adverts: two are watched in the first game, leaving 1 on disk, and the
    /// third in a second game on the same folder. The count is saved after each advert, while
    /// group_3 stays 0 until the last.
    /// </summary>
    [Fact]
    public void An_advert_bike_counts_its_adverts_down_across_a_restart_then_is_owned_and_equipped()
    {
        using var folder = new TempFolder();
        using (var first = new TestGame(folder.Path, catalogue: ShopCatalogue.Catalogue))
        {
            first.OpenShop().Seconds(1).Press("actionSelect", AdvertBike);
            Assert.True(first.Shown(ObjectNames.UnlockAdvertButton));
            Assert.Equal("3", first.Text(ObjectNames.UnlockAdvertsLeft));

            first.Press("actionShopUnlockAD");
            Assert.True(first.Shown(ObjectNames.AdvertCover));
            first.WatchAdvert();
            Assert.False(first.Shown(ObjectNames.AdvertCover));
            Assert.Equal("2", first.Text(ObjectNames.UnlockAdvertsLeft));
            Assert.Equal(2, first.Saved("group_3_adcount"));

            first.Seconds(1).Press("actionShopUnlockAD").WatchAdvert();
            Assert.Equal("1", first.Text(ObjectNames.UnlockAdvertsLeft));
            Assert.Equal(0, first.Saved("group_3"));
        }

        using var second = new TestGame(folder.Path, catalogue: ShopCatalogue.Catalogue);
        second.OpenShop().Seconds(1).Press("actionSelect", AdvertBike);
        Assert.Equal("1", second.Text(ObjectNames.UnlockAdvertsLeft));

        second.Press("actionShopUnlockAD").WatchAdvert();
        Assert.False(second.Shown(ObjectNames.UnlockAdvertButton));
        Assert.Equal(1, second.Saved("group_3"));
        // The last advert equips the bike as well as unlocking it, so no further press is needed.
        Assert.Equal(AdvertBike, second.Saved("selectBike"));
        Assert.Equal(AdvertBike, second.Game.Bikes.Index);
        Assert.Equal(ShopVisit.Look(AdvertBike, owned: true, badge: null, equip: true, selected: true, frameOwn: true), second.Entry(AdvertBike));
        Assert.Equal("""{"bike":2,"dimmed":false}""", second.ShopState().GetProperty("top").GetRawText());
        // The second game played one advert, yet three events are found, so the events it reads
        // include those of the first game. Each reports a count of 1, not a running total.
        Assert.Equal(3, second.Events().Count(e => e == ("샵 광고시청", """{"UnlockADBike":2,"UnlockADCount":1}""")));
        Assert.Equal(("샵 광고 해제 완료", """{"UnlockADCompletedBike":2,"UnlockADCompletedCount":1}"""),
            Assert.Single(second.Events(), e => e.Name == "샵 광고 해제 완료"));
        // Equipping is reported just before the final event.
        Assert.Equal("바이크 선택", second.Events()[^2].Name);
    }

    /// <summary>
    /// With both networks the gold slot serves the advert; with video only, the slots fail to load,
    /// an error popup meets the player on opening, and the video network pays the same 30.
    /// </summary>
    [Theory]
    [InlineData(AdAvailability.Both, false)]
    [InlineData(AdAvailability.Video, true)]
    public void A_gold_advert_pays_thirty_through_its_slot_or_the_video_network(AdAvailability ads, bool slotsFailToLoad)
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, ads: ads, saved: prefs => prefs.SetInt("gold", 5));
        game.OpenShop().Seconds(1);
        Assert.Equal(slotsFailToLoad, game.Shown(ObjectNames.ErrorPopup));
        // Called in both cases, though only the video row has a popup to close.
        game.DismissError();

        RewardedAd? slot = game.Game.ShopAdverts.GoldSlot;
        game.Press("actionShopGoldAD");
        Assert.True(game.Shown(ObjectNames.AdvertCover));
        game.WatchAdvert();

        Assert.False(game.Shown(ObjectNames.AdvertCover));
        Assert.Equal(35, game.Game.Purse.Total);
        Assert.Equal("00035", game.Text(ObjectNames.ShopTotalGold));
        Assert.Equal(("샵 광고시청", """{"UnlockADGold":1}"""), game.Events()[^1]);
        // A slot that has played is replaced by a new one; when the video network served the
        // advert the slot is untouched.
        Assert.Equal(slotsFailToLoad, ReferenceEquals(slot, game.Game.ShopAdverts.GoldSlot));
    }

    /// <summary>
    /// No popup follows a skip, since the player chose it, but a failure or a missing network
    /// raises one. The rows cover both the slots and the video network.
    /// </summary>
    [Theory]
    [InlineData(AdAvailability.None, "none", true)]
    [InlineData(AdAvailability.Both, "skip", false)]
    [InlineData(AdAvailability.Both, "fail", true)]
    [InlineData(AdAvailability.Video, "skip", false)]
    [InlineData(AdAvailability.Video, "fail", true)]
    public void A_shop_advert_that_fails_or_is_skipped_pays_nothing_and_hides_the_cover_and_only_a_failure_says_so(AdAvailability ads, string answer, bool popup)
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, ads: ads);
        game.OpenShop().Seconds(1).DismissError();

        game.Press("actionSelect", AdvertBike).Press("actionShopUnlockAD");
        // The none row gives no answer, because no network is there to show an advert.
        _ = answer switch
        {
            "skip" => game.Host.Ads.Skip(),
            "fail" => game.Host.Ads.Fail(),
            _ => false,
        };
        game.Frames(2);

        Assert.False(game.Shown(ObjectNames.AdvertCover));
        Assert.Equal(popup, game.Shown(ObjectNames.ErrorPopup));
        Assert.Equal("3", game.Text(ObjectNames.UnlockAdvertsLeft));
        // A saved count of 0 goes with 3 on the label: nothing has been counted yet.
        Assert.Equal(0, game.Saved("group_3_adcount"));
        Assert.DoesNotContain("샵 광고시청", game.EventNames());
    }

    [Fact]
    public void A_script_skipping_a_shop_advert_sees_the_cover_go_and_the_count_unchanged()
    {
        using var game = new TestGame(catalogue: ShopCatalogue.Catalogue, script:
        [
            "3 press shopUIOpen",
            "+1 press actionSelect 2",
            "+0.2 press actionShopUnlockAD",
            "+1 ad skip",
            "+0.1 state",
        ]);

        Assert.Equal(0, game.Host.RunToEnd());
        // The script asks for the state once, so exactly one such line is expected.
        string state = Assert.Single(game.Output, line => line.StartsWith("state ", StringComparison.Ordinal));
        // The quotes make each name match a whole JSON string, not part of a longer one.
        Assert.DoesNotContain("\"UI_Popup_Error\"", state, StringComparison.Ordinal);
        Assert.DoesNotContain("\"DIS_COVER\"", state, StringComparison.Ordinal);
        Assert.Contains("\"UI_Shop_Unlock_AD_Count_Text\":\"3\"", state, StringComparison.Ordinal);
    }
}
