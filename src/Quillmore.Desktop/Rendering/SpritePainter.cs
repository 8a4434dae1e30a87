/*
 * Maps picture names to drawing callbacks in one table, built once when the class is first used
 * and not changed afterwards. Draw looks the name up and calls what it finds, with the placeholder
 * as fallback. The callbacks receive the pen on each call, so animated pictures read its time when
 * drawn, not when the table is built. The ring can also be drawn through DrawRing, which takes a
 * fill amount that the table's signature has no room for.
 */
using Quillmore.Game.Art;

namespace Quillmore.Desktop.Rendering;

/// <summary>
/// Draws a picture by name in a w × h box centred on the origin of the current frame (y down).
/// Every name the game uses has a drawing here; a name without one draws a loud placeholder, and a
/// test fails for it, so a missing drawing is seen at once rather than passing as a plain panel.
/// </summary>
public static class SpritePainter
{
    /// <summary>
    /// The signature every picture shares. A painter that needs more, such as a colour, a time or a
    /// flag, is wrapped in a lambda that supplies it.
    /// </summary>
    private delegate void Drawing(Pen pen, float w, float h);

    /// <summary>
    /// Filling the table only stores delegates and paints nothing, so it needs no pen.
    /// </summary>
    private static readonly Dictionary<string, Drawing> Drawings = Build();

    /// <summary>Whether the front end has a drawing for this picture name.</summary>
    public static bool Knows(string sprite) => Drawings.ContainsKey(sprite);

    /// <summary>
    /// The name must match exactly, including case, because the table compares ordinally.
    /// </summary>
    public static void Draw(Pen pen, string sprite, float w, float h)
    {
        if (Drawings.TryGetValue(sprite, out Drawing? drawing))
        {
            drawing(pen, w, h);
        }
        else
        {
            ButtonArt.Missing(pen, w, h);
        }
    }

    /// <summary>Pictures whose fill amount the picture itself shows (rather than a crop).</summary>
    public static bool DrawsOwnFill(string sprite) => sprite == Sprites.Ring;

    /// <summary>
    /// Draw always shows the ring full, since its table entry passes 1. A caller with a partial
    /// fill has to check DrawsOwnFill and come here instead.
    /// </summary>
    public static void DrawRing(Pen pen, float w, float h, float fill) => GaugeArt.Ring(pen, w, h, fill);

    /// <summary>
    /// Half the shorter side, so a picture sized by it keeps its proportions in a box that is not
    /// square: 60 × 40 gives 20. Entries that pass twice this value hand over the whole shorter
    /// side, here 40.
    /// </summary>
    private static float Unit(float w, float h) => MathF.Min(w, h) / 2f;

    private static Dictionary<string, Drawing> Build()
    {
        // Entries are set through the indexer, here and below, so a name listed twice silently
        // keeps the later drawing instead of throwing.
        var d = new Dictionary<string, Drawing>(StringComparer.Ordinal)
        {
            [Sprites.Panel] = ButtonArt.Panel,
            [Sprites.PanelDark] = ButtonArt.PanelDark,
            [Sprites.Dim] = ButtonArt.Dim,
            [Sprites.ButtonGreen] = static (p, w, h) => ButtonArt.Button(p, w, h, ButtonArt.Green),
            [Sprites.ButtonOrange] = static (p, w, h) => ButtonArt.Button(p, w, h, ButtonArt.Orange),
            [Sprites.ButtonBlue] = static (p, w, h) => ButtonArt.Button(p, w, h, ButtonArt.Blue),
            [Sprites.ButtonRed] = static (p, w, h) => ButtonArt.Button(p, w, h, ButtonArt.Red),
            [Sprites.ButtonGray] = static (p, w, h) => ButtonArt.Button(p, w, h, ButtonArt.Gray),
            [Sprites.ButtonRound] = ButtonArt.Round,
            [Sprites.IconCoin] = Glyph(GlyphKind.Coin),
            [Sprites.IconTrophy] = Glyph(GlyphKind.Trophy),
            [Sprites.IconGear] = Glyph(GlyphKind.Gear),
            [Sprites.IconShop] = Glyph(GlyphKind.Shop),
            [Sprites.IconClock] = Glyph(GlyphKind.Clock),
            [Sprites.IconPlay] = Glyph(GlyphKind.Play),
            [Sprites.IconClose] = Glyph(GlyphKind.Close),
            [Sprites.IconVideo] = Glyph(GlyphKind.Video),
            [Sprites.IconHelmetGold] = Glyph(GlyphKind.HelmetGold),
            [Sprites.SoundOn] = Glyph(GlyphKind.SoundOn),
            [Sprites.SoundOff] = Glyph(GlyphKind.SoundOff),
            [Sprites.HeartOn] = Glyph(GlyphKind.HeartOn),
            [Sprites.HeartOff] = Glyph(GlyphKind.HeartOff),
            [Sprites.Star] = Glyph(GlyphKind.Star),
            [Sprites.Magnet] = Glyph(GlyphKind.Magnet),
            [Sprites.Dash] = Glyph(GlyphKind.Dash),
            [Sprites.GuideLeft] = static (p, w, h) => GaugeArt.Guide(p, w, h, -1f, p.Time),
            [Sprites.GuideRight] = static (p, w, h) => GaugeArt.Guide(p, w, h, 1f, p.Time),
            [Sprites.Ring] = static (p, w, h) => GaugeArt.Ring(p, w, h, 1f),
            [Sprites.RingBack] = GaugeArt.RingBack,
            [Sprites.Logo] = static (p, w, h) => LogoArt.Draw(p, w, h, p.Time),
            [Sprites.TitleBike] = static (p, w, h) => TitleBikeArt.Draw(p, w, h, p.Time),
            [Sprites.WorldCoin] = static (p, w, h) => PickupArt.Coin(p, Unit(w, h) * 2f, p.Time),
            [Sprites.WorldMagnet] = static (p, w, h) => PickupArt.Magnet(p, Unit(w, h) * 2f, p.Time),
            [Sprites.WorldStar] = static (p, w, h) => PickupArt.Star(p, Unit(w, h) * 2f, p.Time),
            [Sprites.WorldDash] = static (p, w, h) => PickupArt.Dash(p, Unit(w, h) * 2f, p.Time),
            [Sprites.WorldMine] = static (p, w, h) => PickupArt.Mine(p, Unit(w, h) * 2f),
            [Sprites.WorldMineLight] = static (p, w, h) => PickupArt.MineLight(p, Unit(w, h) * 2f),
            [Sprites.EffectMagnet] = static (p, w, h) => AuraArt.Magnet(p, Unit(w, h) * 2f, p.Time),
            [Sprites.EffectStar] = static (p, w, h) => AuraArt.Star(p, Unit(w, h) * 2f, p.Time),
            [Sprites.EffectDash] = static (p, w, h) => AuraArt.Dash(p, Unit(w, h) * 2f, p.Time),
            [Sprites.DayCell] = RewardArt.DayCell,
            [Sprites.DayCoverOn] = static (p, w, h) => RewardArt.CoverOn(p, w, h, p.Time),
            [Sprites.DayCoverOff] = RewardArt.CoverOff,
            [Sprites.CoinStack] = RewardArt.CoinStack,
            [Sprites.BadgeMax] = RewardArt.BadgeMax,
        };

        d[Sprites.ShopBackdrop] = ShopArt.Backdrop;
        d[Sprites.ShopFrameOn] = static (p, w, h) => ShopArt.Frame(p, w, h, owned: true);
        d[Sprites.ShopFrameOff] = static (p, w, h) => ShopArt.Frame(p, w, h, owned: false);
        // Both selection lights share one painter and differ in the owned flag, matching the on
        // and off frames above. Unlike the frames, they also take the time.
        d[Sprites.ShopFrameLight] = static (p, w, h) => ShopArt.Selection(p, w, h, owned: true, p.Time);
        d[Sprites.ShopFrameLight2] = static (p, w, h) => ShopArt.Selection(p, w, h, owned: false, p.Time);
        d[Sprites.ShopBadgeSale] = ShopArt.SaleBadge;
        d[Sprites.ShopBadgeAdvert] = ShopArt.AdvertBadge;
        d[Sprites.ShopBadgeDay7] = ShopArt.DaySevenBadge;
        d[Sprites.ShopEquipped] = ShopArt.Equipped;
        d[Sprites.ShopPriceTag] = ShopArt.PriceTag;
        d[Sprites.ShopRays] = ShopArt.Rays;
        d[Sprites.ShopSparkleRing] = static (p, w, h) => ShopArt.SparkleRing(p, w, h, p.Time);
        d[Sprites.ShopPlinth] = ShopArt.Plinth;
        d[Sprites.HelmetBasic] = static (p, w, h) => ShopPictureArt.Helmet(p, w, h, gold: false);
        d[Sprites.HelmetGold] = static (p, w, h) => ShopPictureArt.Helmet(p, w, h, gold: true);
        // Left passes 1 and right -1, the reverse of the signs the left and right guides pass to
        // their own painter, so the values cannot be copied from one pair to the other.
        d[Sprites.ArrowLeft] = static (p, w, h) => ShopArt.Arrow(p, w, h, 1f);
        d[Sprites.ArrowRight] = static (p, w, h) => ShopArt.Arrow(p, w, h, -1f);
        d[Sprites.IconBack] = ShopArt.Back;
        d[Sprites.IconCheck] = ShopArt.Check;

        // One picture per bike index, in the look that bike rides on the road.
        for (int bike = 0; bike < Skeletons.RiderSkinCount; bike++)
        {
            // The lambda needs its own copy. A for loop has a single variable for all its rounds,
            // so capturing bike itself would make every picture ask for index RiderSkinCount, the
            // value left when the loop ends.
            int index = bike;
            d[Sprites.BikePicture(index)] = (p, w, h) => ShopPictureArt.Bike(p, w, h, index, p.Time);
        }

        // The coin burst's frames are stills of one burst at evenly spaced moments.
        for (int frame = 1; frame <= Sprites.BurstFrames; frame++)
        {
            // Frames count from 1, and each shows the middle of its share of the burst, so neither
            // 0 nor 1 is ever used. With 10 frames, the first would be at 0.05 and the last at
            // 0.95. The value is declared inside the loop, so each lambda keeps its own.
            float progress = (frame - 0.5f) / Sprites.BurstFrames;
            d[Sprites.Burst(frame)] = (p, w, h) => BurstArt.CoinBurst(p, w, h, progress);
        }

        return d;
    }

    /// <summary>
    /// Returns a new callback that remembers the kind; the glyph's size is worked out from the box
    /// at each draw.
    /// </summary>
    private static Drawing Glyph(GlyphKind kind) => (p, w, h) => Glyphs.Draw(p, kind, Unit(w, h));
}
