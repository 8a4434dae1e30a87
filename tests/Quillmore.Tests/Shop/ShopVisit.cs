using System.Text.Json;
using Quillmore.Game.Host;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Shop;

/// <summary>Steps a test takes in the shop, and the shop as the state line reports it.</summary>
public static class ShopVisit
{
    /// <summary>Past the intro, through the main screen's shop control, and past the moment the equipped items are picked.</summary>
    public static TestGame OpenShop(this TestGame game) => game.PastIntro().DismissError().Press("shopUIOpen").Seconds(0.2);

    /// <summary>
    /// Closes the error popup if it is up, as a player would: without the primary network its slots
    /// say at start-up (and the shop's when it first opens) that they could not load.
    /// </summary>
    public static TestGame DismissError(this TestGame game) => game.Shown(ObjectNames.ErrorPopup) ? game.Press("actionOkay") : game;

    /// <summary>The state line's "shop" member.</summary>
    public static JsonElement ShopState(this TestGame game)
    {
        using JsonDocument state = JsonDocument.Parse(StateReport.Write(game.Game, 0)["state ".Length..]);
        return state.RootElement.GetProperty("shop").Clone();
    }

    /// <summary>One entry of the state line's list, by bike index or helmet id, as compact JSON.</summary>
    public static string Entry(this TestGame game, int item) =>
        game.ShopState().GetProperty("entries").EnumerateArray().Single(e => e.GetProperty("index").GetInt32() == item).GetRawText();

    /// <summary>How an entry is expected to look in the state line.</summary>
    public static string Look(int item, bool owned, string? badge, bool equip, bool selected, bool frameOwn) =>
        $$"""{"index":{{item}},"owned":{{Bool(owned)}},"badge":{{(badge is null ? "null" : $"\"{badge}\"")}},"equip":{{Bool(equip)}},"selected":{{Bool(selected)}},"frame":"{{(frameOwn ? "own" : "need")}}"}""";

    /// <summary>Lets an advert finish and its outcome reach the game.</summary>
    public static TestGame WatchAdvert(this TestGame game)
    {
        Assert.True(game.Host.Ads.Finish(), "no advert is showing");
        return game.Frames(2);
    }

    private static string Bool(bool value) => value ? "true" : "false";
}
