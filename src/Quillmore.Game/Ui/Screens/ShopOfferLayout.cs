/*
 * Builds four ways of showing what can be done about the chosen bike, stacked at the same spot: a
 * button to buy it, a grey look-alike for a short purse, a button that unlocks it by advert, and a
 * tag for an owned bike. Build makes them hidden, with empty prices, and hands their parts back in
 * ShopOfferWidgets, so that the shop can fill in the labels and show the one that fits. The two
 * price buttons also get a sale tag each, whose size follows the text scale through a layout
 * registered in ui.Layouts.
 */
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The buttons under the shop's values, all in one place; the shop shows the one that fits.</summary>
public static class ShopOfferLayout
{
    private const float Width = 250f;
    private const float Height = 92f;
    private const float IconX = -84f;

    public static ShopOfferWidgets Build(UiBuilder ui, GameObject screen, float x, float y)
    {
        GameObject buy = ui.Reported.Add(ui.Button(screen, ObjectNames.UnlockButton, x, y, Width, Height, Sprites.ButtonGreen,
            Operations.ShopBuyBike));
        ui.Decoration(buy, "UnlockIcon", IconX, -4f, 56f, 56f, Sprites.IconCoin);
        Label buyCost = ui.Reported.Add(ObjectNames.UnlockCost, Cost(ui, buy));
        (GameObject buySale, Label buySalePrice) = SaleTag(ui, buy);

        // Shown instead of the buy control when the purse is short: it looks like one and does nothing.
        GameObject noBuy = ui.Reported.Add(ui.Image(screen, ObjectNames.UnlockShort, x, y, Width, Height, Sprites.ButtonGray));
        ui.Decoration(noBuy, "NoUseIcon", IconX, -4f, 56f, 56f, Sprites.IconCoin);
        Label noBuyCost = ui.Reported.Add(ObjectNames.UnlockShortCost, Cost(ui, noBuy));
        (GameObject noBuySale, Label noBuySalePrice) = SaleTag(ui, noBuy);

        GameObject advert = ui.Reported.Add(ui.Button(screen, ObjectNames.UnlockAdvertButton, x, y, Width, Height, Sprites.ButtonBlue,
            Operations.ShopUnlockAdvert));
        ui.Decoration(advert, "AdvertIcon", IconX, -4f, 56f, 56f, Sprites.IconVideo);
        Label left = ui.Reported.Add(ObjectNames.UnlockAdvertsLeft,
            ui.Text(advert, "ADunlockCount", -10f, -4f, 60f, 60f, string.Empty, 46f, Palette.Gold, outline: true));
        ui.Text(advert, "AdvertsCaption", 64f, -4f, 110f, 60f, "ADS", 34f, outline: true);

        GameObject owned = ui.Group(screen, "OwnedTag", x, y);
        ui.Decoration(owned, "OwnedIcon", IconX, 0f, 52f, 52f, Sprites.ShopEquipped);
        ui.Text(owned, "OwnedText", 26f, 0f, 180f, 50f, "RIDING", 38f, Palette.Accent, outline: true);

        // The four share x and y, so two shown at once would lie on top of each other; hidden
        // here, none appears until the shop picks one.
        foreach (GameObject each in (ReadOnlySpan<GameObject>)[buy, noBuy, advert, owned])
        {
            each.SetActive(false);
        }

        return new ShopOfferWidgets(buy, buyCost, buySale, buySalePrice, noBuy, noBuyCost, noBuySale, noBuySalePrice, advert, left, owned);
    }

    /// <summary>
    /// Both price buttons give this label the same child name, so Build reports the two under
    /// separate names.
    /// </summary>
    private static Label Cost(UiBuilder ui, GameObject button) =>
        ui.Text(button, "UnlockCost", 26f, -4f, 180f, 60f, string.Empty, 40f, outline: true);

    /// <summary>A tag on the button's corner with what a bike on sale costs today.</summary>
    private static (GameObject Tag, Label Price) SaleTag(UiBuilder ui, GameObject button)
    {
        GameObject tag = ui.Decoration(button, "SaleTag", 70f, -Height / 2f - 8f, 150f, 42f, Sprites.ShopPriceTag);
        Label price = ui.Text(tag, "SalePrice", 0f, -2f, 140f, 36f, string.Empty, 26f, outline: true);
        tag.SetActive(false);

        // The tag grows with the text it carries.
        ui.Layouts.Add(size =>
        {
            // At a text scale of 1.3 or more the tag is 195 by 54.6 and its centre moves from (70,
            // -54) to (64, -55.5), which takes back part of its growth past the button's right
            // edge. Below 1 it keeps its built size.
            float grow = Math.Clamp(size.TextScale, 1f, 1.3f);
            Place.At(tag, 70f - 20f * (grow - 1f), -Height / 2f - 8f - 5f * (grow - 1f), 150f * grow, 42f * grow);
            Place.At(price.GameObject, 0f, -2f, 140f * grow, 36f * grow);
        });
        return (tag, price);
    }
}
