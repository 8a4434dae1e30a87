/*
 * Builds the shop's arrow panel under one group and returns the parts that change as a
 * BikePanelWidgets. Values and prices start as empty text and the three bottom controls start
 * hidden, so the panel is incomplete until the holder of that record fills it in. Parts added to
 * ui.Reported go in under their object names, and a name already there throws, so one UiBuilder
 * can build this panel only once.
 */
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;
using Quillmore.Game.World;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The shop's arrow panel: a card with one bike between two arrows, its values in a row, and ride or buy under it.</summary>
public static class BikePanelLayout
{
    /// <summary>
    /// Children are placed from the card's centre with y growing downwards, so the top edge is at
    /// -166 and the title at -136.
    /// </summary>
    private const float Width = 408f;
    private const float Height = 332f;

    public static BikePanelWidgets Build(UiBuilder ui, GameObject screen, float x, float y)
    {
        GameObject card = ui.Group(screen, ObjectNames.Panel, x, y);
        ui.Image(card, "Card", 0f, 0f, Width, Height, Sprites.PanelDark);
        ui.Text(card, "PanelTitle", 0f, -Height / 2f + 30f, Width - 40f, 40f, "QUICK PICK", 30f, Palette.Accent);
        // Bike 0 only gives the image a first sprite; the UiImage is kept so that the picture can
        // be changed.
        UiImage picture = ui.Reported.Add(ui.Decoration(card, ObjectNames.PanelPicture, 0f, -44f, 124f, 124f, Sprites.BikePicture(0)))
            .GetRequired<UiImage>();
        ui.RoundButton(card, "LeftArrow", -140f, -44f, 84f, Operations.PanelLeft, Sprites.ArrowLeft);
        ui.RoundButton(card, "RightArrow", 140f, -44f, 84f, Operations.PanelRight, Sprites.ArrowRight);

        // All four arguments are Labels, so a swapped pair would still compile: keep the record's
        // order of hearts, gold, magnet, star.
        var values = new BikeValueLabels(
            Value(ui, card, 0, Sprites.HeartOn, ObjectNames.PanelHearts),
            Value(ui, card, 1, Sprites.IconCoin, ObjectNames.PanelGoldPerCoin),
            Value(ui, card, 2, RoadObjectKinds.Magnet.Icon!, ObjectNames.PanelMagnet),
            Value(ui, card, 3, RoadObjectKinds.Star.Icon!, ObjectNames.PanelStar));

        const float ButtonY = 114f;
        // Select, buy and noBuy share one spot and size, so no more than one should be active at a
        // time.
        GameObject select = ui.Reported.Add(ui.Button(card, ObjectNames.PanelSelectButton, 0f, ButtonY, 300f, 84f, Sprites.ButtonGreen,
            Operations.PanelSelect, "RIDE IT", Sprites.IconCheck, captionSize: 38f));
        GameObject buy = ui.Reported.Add(ui.Button(card, ObjectNames.PanelBuyButton, 0f, ButtonY, 300f, 84f, Sprites.ButtonGreen,
            Operations.PanelBuy));
        // Icon, price and sale badge are children of the button and hide with it; the badge is
        // also returned, to be switched separately.
        ui.Decoration(buy, "BuyIcon", -112f, -4f, 52f, 52f, Sprites.IconCoin);
        Label buyCost = ui.Reported.Add(ui.Text(buy, ObjectNames.PanelBuyCost, 24f, -4f, 200f, 56f, string.Empty, 38f, outline: true));
        GameObject buySale = ui.Reported.Add(ui.Decoration(buy, ObjectNames.PanelBuySale, 118f, -42f, 96f, 40f, Sprites.ShopBadgeSale));

        // Shown instead of the buy control when the purse is short: it shows the price and does nothing.
        GameObject noBuy = ui.Reported.Add(ui.Image(card, ObjectNames.PanelShortButton, 0f, ButtonY, 300f, 84f, Sprites.ButtonGray));
        ui.Decoration(noBuy, "NoBuyIcon", -112f, -4f, 52f, 52f, Sprites.IconCoin);
        Label noBuyCost = ui.Reported.Add(ui.Text(noBuy, ObjectNames.PanelShortCost, 24f, -4f, 200f, 56f, string.Empty, 38f, outline: true));
        GameObject noBuySale = ui.Reported.Add(ui.Decoration(noBuy, ObjectNames.PanelShortSale, 118f, -42f, 96f, 40f, Sprites.ShopBadgeSale));
        select.SetActive(false);
        buy.SetActive(false);
        noBuy.SetActive(false);
        return new BikePanelWidgets(picture, values, select, buy, buyCost, buySale, noBuy, noBuyCost, noBuySale);
    }

    private static Label Value(UiBuilder ui, GameObject card, int column, string icon, string name)
    {
        // Columns 0 to 3 centre on -150, -50, 50 and 150. The last text ends at 150 + 22 + 25 =
        // 197, just inside the card's half width of 204, so a fifth column would not fit.
        float x = -150f + column * 100f;
        ui.Decoration(card, name + "_Icon", x - 18f, 50f, 38f, 38f, icon);
        return ui.Reported.Add(ui.Text(card, name, x + 22f, 52f, 50f, 40f, string.Empty, 32f, Palette.Text, TextAlign.Left));
    }
}
