/*
 * Builds the shop's objects once, hidden, and registers a layout that refits them each time a
 * canvas size, with its text scale, is applied. Build groups the content into three blocks
 * (showcase, list and lower), drawn in fixed design coordinates, and returns the parts the game
 * writes to as ShopWidgets. A layout pass first sets the badges, the showcase's inner parts and
 * the purse, then scales and places the blocks: two columns on a landscape canvas, one stack
 * otherwise. The order of placing matters, because later blocks are positioned from the Placed box
 * of earlier ones.
 */
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.World;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The shop screen on one canvas, nothing scrolls: the purse and back control on top, the showcase
/// (the selected bike large, its values and how to get it), the list of every bike, then the helmets
/// with the gold advert, and the arrow panel. A cover over all of it stands while a shop advert runs.
/// </summary>
public static class ShopScreen
{
    /// <summary>
    /// ShopEntryLayout takes its sizes from this too. It has to stay under EntryPitch, which now
    /// leaves 8 units between neighbours.
    /// </summary>
    public const float EntrySize = 108f;
    private const float EntryPitch = 116f;
    private const int Columns = 6;
    private const float ListTop = 640f;
    private const float ShowcaseY = 345f;
    private const float PictureX = 200f;
    private const float PictureY = 342f;

    // The bike's name stands in the band along the showcase card's top, over the picture's column.
    private const float NameBandDrop = 26f;
    /// <summary>
    /// The centre of the value icons; the captions begin 30 units to its right, at 450, or at 360
    /// when RoomyValuesX is used.
    /// </summary>
    private const float ValuesX = 420f;
    private const float RoomyPictureX = 170f;
    private const float RoomyPictureShare = 0.8f;
    private const float RoomyValuesX = 330f;
    private const float ValuesTop = 190f;
    private const float ValuesPitch = 66f;
    private const float RoomyValuesTop = 172f;
    private const float RoomyValuesPitch = 80f;

    // The right end of the values' words, inside the showcase card's edge.
    private const float ShowcaseRight = 360f + ShowcaseWidth / 2f - 12f;
    /// <summary>
    /// The order must match the row numbers in Values: Value builds a row at the number it is
    /// given, while Showcase places it by its index here, so a name out of step would jump to
    /// another row at the next layout.
    /// </summary>
    private static readonly string[] ValueNames = [ObjectNames.PanelHearts, ObjectNames.PanelGoldPerCoin, ObjectNames.PanelMagnet, ObjectNames.PanelStar];
    private const float ShowcaseWidth = 696f;
    private const float ShowcaseHeight = 440f;
    private const float OfferX = 555f;
    private const float OfferY = 492f;
    private static readonly Rgba CoverTint = Rgba.Hex(0x000000, 120);
    private static readonly Rgba HelmetCardTint = Rgba.Hex(0xFFFFFF);

    /// <summary>
    /// Call this once per screen: it adds layouts to ui.Layouts, which has no way to remove them,
    /// so a second call would leave both sets of objects being laid out. The catalogue gives only
    /// its count; bike i takes picture i and carries i as its argument when selected.
    /// </summary>
    public static ShopWidgets Build(UiBuilder ui, GameObject canvas, Catalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.Shop, active: false));
        ui.Backdrop(screen, "Backdrop", Sprites.ShopBackdrop);

        ui.Button(screen, "BackButton", 62f, 62f, 92f, 92f, Sprites.ButtonRed, Operations.ShopClose, icon: Sprites.IconBack);
        ui.Text(screen, "Title", 254f, 62f, 250f, 70f, "BIKE SHOP", 52f, Palette.Text, TextAlign.Left, outline: true);
        GameObject purseBar = ui.Image(screen, "PurseBar", 560f, 62f, 284f, 84f, Sprites.PanelDark, Palette.Bar);
        GameObject purse = ui.Group(screen, ObjectNames.ShopPurse, 560f, 62f);
        ui.Decoration(purse, "GoldIcon", -98f, 0f, 62f, 62f, Sprites.IconCoin);
        Label total = ui.Reported.Add(ObjectNames.ShopTotalGold,
            ui.Text(purse, "totalGoldText", 30f, 2f, 200f, 56f, "00000", 46f, Palette.Gold));

        Block showcase = ui.Block(screen, "ShowcaseBlock", UiBox.Around(360f, ShowcaseY, ShowcaseWidth, ShowcaseHeight));
        GameObject top = showcase.Root;
        GameObject card = ui.Image(top, "Showcase", 360f, ShowcaseY, ShowcaseWidth, ShowcaseHeight, Sprites.PanelDark);
        GameObject rays = ui.Decoration(top, "tp_eff_back1", PictureX, PictureY, 380f, 380f, Sprites.ShopRays);
        GameObject sparkles = ui.Decoration(top, "tp_eff_back2", PictureX, PictureY, 320f, 320f, Sprites.ShopSparkleRing);
        ui.Decoration(top, "Plinth", PictureX, PictureY + 120f, 280f, 80f, Sprites.ShopPlinth);
        UiImage topBike = ui.Reported.Add(ui.Decoration(top, ObjectNames.TopBike, PictureX, PictureY, 300f, 300f, Sprites.BikePicture(0)))
            .GetRequired<UiImage>();
        UiImage topHelmet = ui.Reported.Add(ui.Decoration(top, ObjectNames.TopHelmet,
                PictureX + 100f, PictureY - 96f, 130f, 130f, Sprites.HelmetGold))
            .GetRequired<UiImage>();
        Label name = ui.Text(top, "BikeName", PictureX, ShowcaseY - ShowcaseHeight / 2f + NameBandDrop, 330f, 50f, string.Empty, 36f, Palette.Text,
            outline: true);

        BikeValueLabels values = Values(ui, top);
        ShopOfferWidgets offers = ShopOfferLayout.Build(ui, top, OfferX, OfferY);
        GameObject helmetInfo = HelmetInfo(ui, top);

        // Rounds up so that a part-filled last row counts: 13 bikes give 18 / 6 = 3 rows, 12 give
        // 17 / 6 = 2.
        int rows = (catalogue.Count + Columns - 1) / Columns;
        Block list = ui.Block(screen, "List", new UiBox(360f - Columns * EntryPitch / 2f, ListTop - EntryPitch / 2f, Columns * EntryPitch,
            rows * EntryPitch));

        var bikes = new ShopEntryWidgets[catalogue.Count];
        for (int i = 0; i < bikes.Length; i++)
        {
            // The columns are centred on 360: column 0 stands at 360 - 2.5 * 116 = 70 and column 5
            // at 650.
            float x = 360f + (i % Columns - (Columns - 1) / 2f) * EntryPitch;
            // The integer division runs first and gives the row, so bike 7 is in row 1, at 640 +
            // 116 = 756.
            float y = ListTop + i / Columns * EntryPitch;
            bikes[i] = ShopEntryLayout.Build(ui, list.Root, "Bike" + i, x, y, i, Sprites.BikePicture(i));
        }

        // The list's box ends at ListTop + (rows - 0.5) * EntryPitch, and this is 10 units below
        // that: 824 with 2 rows. Everything in the lower block is set from it, so another row of
        // bikes moves it all down together.
        float lowerY = ListTop + (rows - 0.5f) * EntryPitch + 10f;
        Block lower = ui.Block(screen, "Lower", new UiBox(12f, lowerY - 6f, 696f, 344f));
        GameObject bottom = lower.Root;
        ui.Image(bottom, "HelmetCard", 151f, lowerY + 162f, 278f, 332f, Sprites.PanelDark, HelmetCardTint);
        ui.Text(bottom, "HelmetsTitle", 151f, lowerY + 30f, 260f, 40f, "HELMETS", 30f, Palette.Accent);
        ShopEntryWidgets[] helmets =
        [
            ShopEntryLayout.Build(ui, bottom, "Helmet101", 85f, lowerY + 112f, PrefKeys.BasicHelmet, Sprites.HelmetBasic),
            ShopEntryLayout.Build(ui, bottom, "Helmet102", 217f, lowerY + 112f, PrefKeys.GoldHelmet, Sprites.HelmetGold),
        ];
        ui.Button(bottom, "GoldAdvertButton", 151f, lowerY + 252f, 240f, 96f, Sprites.ButtonOrange, Operations.ShopGoldAdvert,
            "+30", Sprites.IconVideo, captionSize: 42f);

        BikePanelWidgets panel = BikePanelLayout.Build(ui, bottom, 504f, lowerY + 162f);

        // Over everything, also the purse and the back control: nothing in the shop is pressed under an advert.
        GameObject cover = ui.Reported.Add(ui.Backdrop(screen, ObjectNames.AdvertCover, Sprites.Dim, CoverTint));
        cover.SetActive(false);

        ui.Layouts.Add(size =>
        {
            foreach (ShopEntryWidgets entry in bikes.Concat(helmets))
            {
                ShopEntryLayout.SizeBadge(entry, size.TextScale);
            }

            Showcase(showcase.Root, size.TextScale > 1f);
            // The bar and the purse are siblings, so each has to be moved. On a canvas 720 wide
            // this is 560, where they were built.
            Place.At(purseBar, size.Width - 160f, 62f);
            Place.At(purse, size.Width - 160f, 62f);
            // The back control ends at 62 + 46 = 108; the body starts clear of it, at 116 + 6 =
            // 122.
            UiBox body = Place.Whole(size).Below(116f).Inset(12f, 6f).AtMostWide(1600f);
            if (size.IsLandscape)
            {
                // The showcase on the left, the list over the helmets and the panel on the right.
                UiBox right = body.RightPart(0.5f);
                // Splitting the column in proportion to the two design heights makes both blocks
                // fit its height at the same scale. With 2 rows the list gets 232 / (232 + 344),
                // about 0.40 of it.
                float listShare = list.Design.Height / (list.Design.Height + lower.Design.Height);
                float scale = Math.Min(Math.Min(right.TopPart(listShare).FitScale(list.Design), right.BottomPart(1f - listShare).FitScale(lower.Design)), 1f);
                UiBox left = body.LeftPart(0.5f);
                // The showcase may be up to a tenth larger than the blocks beside it, as long as
                // its own half of the body has room.
                float showcaseScale = Math.Min(scale * 1.1f, left.FitScale(showcase.Design));
                list.Place(right.CentreX, right.Top + list.Design.Height * scale / 2f, scale);
                lower.Place(right.CentreX, list.Placed.Bottom + lower.Design.Height * scale / 2f, scale);

                // The showcase's card as tall as the column beside it, its bike and values in the middle.
                float column = lower.Placed.Bottom - list.Placed.Top;
                // The card is sized inside a scaled block, so the column's height on the canvas is
                // divided by that scale: a column of 576 at 1.1 needs a card about 524 high. It
                // never gets shorter than its design, because the bike and values inside do not
                // shrink with it.
                float cardHeight = Math.Max(ShowcaseHeight, column / showcaseScale);
                Place.At(card, 360f, ShowcaseY, ShowcaseWidth, cardHeight);
                PlaceName(name, ShowcaseY - cardHeight / 2f, size.TextScale > 1f);
                // Adding half of the taller of column and card to the list's top keeps the card's
                // top level with the list, even where the column is the shorter one.
                showcase.Place(left.CentreX, list.Placed.Top + Math.Max(column, ShowcaseHeight * showcaseScale) / 2f, showcaseScale);
            }
            else
            {
                // A landscape pass may have stretched the card, so its design height is set again,
                // and the name, which hangs from the card's top, goes back with it.
                Place.At(card, 360f, ShowcaseY, ShowcaseWidth, ShowcaseHeight);
                PlaceName(name, ShowcaseY - ShowcaseHeight / 2f, size.TextScale > 1f);
                float height = showcase.Design.Height + list.Design.Height + lower.Design.Height;
                // One scale serves all three blocks, stacked without gaps, so their heights are
                // summed: 440 + 232 + 344 = 1016 with 2 rows. A body 696 wide allows at most 1,
                // and a wider one stops at 1.2.
                float scale = Math.Min(1.2f, Math.Min(body.Width / showcase.Design.Width, body.Height / height));
                showcase.Place(body.CentreX, body.Top + showcase.Design.Height * scale / 2f, scale);
                list.Place(body.CentreX, showcase.Placed.Bottom + list.Design.Height * scale / 2f, scale);
                lower.Place(body.CentreX, list.Placed.Bottom + lower.Design.Height * scale / 2f, scale);
            }
        });
        return new ShopWidgets(screen, cover, topBike, name, rays, sparkles, topHelmet, helmetInfo, values, offers, purse, total, bikes,
            helmets, panel);
    }

    /// <summary>
    /// The showcase's picture and values: with larger text the picture a little smaller and further
    /// left, so the values' captions have the width to grow on one line.
    /// </summary>
    private static void Showcase(GameObject top, bool roomy)
    {
        // Places and sizes are worked out from constants, not from where a part stands now, so
        // repeated passes do not drift. They repeat the numbers used in Build; a size changed only
        // there is overwritten at the next layout.
        float pictureX = roomy ? RoomyPictureX : PictureX;
        float shrink = roomy ? RoomyPictureShare : 1f;
        Place.At(top.FindChild("tp_eff_back1")!, pictureX, PictureY, 380f * shrink, 380f * shrink);
        Place.At(top.FindChild("tp_eff_back2")!, pictureX, PictureY, 320f * shrink, 320f * shrink);
        Place.At(top.FindChild("Plinth")!, pictureX, PictureY + 120f * shrink, 280f * shrink, 80f * shrink);
        Place.At(top.FindChild(ObjectNames.TopBike)!, pictureX, PictureY, 300f * shrink, 300f * shrink);
        Place.At(top.FindChild(ObjectNames.TopHelmet)!, pictureX + 100f * shrink, PictureY - 96f * shrink, 130f * shrink, 130f * shrink);
        float valuesX = roomy ? RoomyValuesX : ValuesX;
        float wordsLeft = valuesX + 30f;
        // With larger text the words run from 330 + 30 = 360 to 696, so they are 336 wide and
        // centred on 528.
        float words = ShowcaseRight - wordsLeft;
        for (int row = 0; row < ValueNames.Length; row++)
        {
            // Larger text spreads the rows and sets each value further under its caption.
            string name = ValueNames[row];
            // The rows stand at 190, 256, 322 and 388, or with larger text at 172, 252, 332 and
            // 412.
            float y = roomy ? RoomyValuesTop + row * RoomyValuesPitch : ValuesTop + row * ValuesPitch;
            Place.At(top.FindChild(name + "_Icon")!, valuesX, y);
            Place.At(top.FindChild(name + "_Caption")!, roomy ? wordsLeft + words / 2f : ValuesX + 140f, y - (roomy ? 20f : 16f), roomy ? words : 220f, 30f);
            Place.At(top.FindChild(name)!, roomy ? wordsLeft + words / 2f : ValuesX + 150f, y + (roomy ? 20f : 12f), roomy ? words : 220f, 40f);
        }
    }

    // Larger words stand a little lower, clear of the card's rim.
    private static void PlaceName(Label name, float cardTop, bool roomy) =>
        Place.At(name.GameObject, roomy ? RoomyPictureX : PictureX, cardTop + NameBandDrop + (roomy ? 10f : 0f), roomy ? 310f : 330f, 50f);

    private static BikeValueLabels Values(UiBuilder ui, GameObject screen)
    {
        return new BikeValueLabels(
            Value(ui, screen, 0, Sprites.HeartOn, "HEARTS", ObjectNames.PanelHearts, ObjectNames.ShowcaseHearts),
            Value(ui, screen, 1, Sprites.IconCoin, "GOLD PER COIN", ObjectNames.PanelGoldPerCoin, ObjectNames.ShowcaseGoldPerCoin),
            Value(ui, screen, 2, RoadObjectKinds.Magnet.Icon!, "MAGNET SECONDS", ObjectNames.PanelMagnet, ObjectNames.ShowcaseMagnet),
            Value(ui, screen, 3, RoadObjectKinds.Star.Icon!, "STAR SECONDS", ObjectNames.PanelStar, ObjectNames.ShowcaseStar));
    }

    /// <summary>
    /// The name is what Showcase looks the parts up by, with _Icon and _Caption added for the other
    /// two, so renaming a child here breaks that lookup. The value label is reported under a name
    /// of its own.
    /// </summary>
    private static Label Value(UiBuilder ui, GameObject screen, int row, string icon, string caption, string name, string reported)
    {
        float y = ValuesTop + row * ValuesPitch;
        ui.Decoration(screen, name + "_Icon", ValuesX, y, 52f, 52f, icon);
        // The captions grow together, by the longest, and so keep clear of the card's edge.
        ui.Text(screen, name + "_Caption", ValuesX + 140f, y - 16f, 220f, 30f, caption, 24f, Palette.Muted, TextAlign.Left).FitText = "MAGNET SECONDS";
        return ui.Reported.Add(reported, ui.Text(screen, name, ValuesX + 150f, y + 12f, 220f, 40f, string.Empty, 36f, Palette.Text,
            TextAlign.Left));
    }

    /// <summary>
    /// The panel spans 424 to 686 across and 150 to 450 down, over the words of the values, so it
    /// starts hidden and is handed back for the shop to show.
    /// </summary>
    private static GameObject HelmetInfo(UiBuilder ui, GameObject screen)
    {
        GameObject info = ui.Reported.Add(ui.Image(screen, ObjectNames.HelmetInfo, OfferX, 300f, 262f, 300f, Sprites.Panel));
        ui.Decoration(info, "InfoIcon", 0f, -92f, 76f, 76f, Sprites.IconHelmetGold);
        ui.Text(info, "InfoTitle", 0f, -30f, 240f, 40f, "GOLD HELMET", 32f, Palette.TextDark);
        ui.Text(info, "InfoLine1", 0f, 16f, 240f, 30f, "doubles the gold", 24f, Palette.TextDark);
        ui.Text(info, "InfoLine2", 0f, 46f, 240f, 30f, "of every ride", 24f, Palette.TextDark);
        ui.Text(info, "InfoLine3", 0f, 98f, 240f, 30f, "DAY 7 REWARD", 24f, Rgba.Hex(0xC27A0E));
        info.SetActive(false);
        return info;
    }
}
