/*
 * Maps picture names to recipes, each pairing a paint callback with its frame count, cycle length,
 * bleed and layout. The table is built once, when the class is first used: Build fills in the
 * fixed entries, then the helpers and loops add those that come from lists of power-ups, pad
 * buttons, burst frames, riders and bikes. After that it is only read, through Knows, Find and
 * Get. Nothing is painted while it is being built; a callback runs when a caller hands it a pen, a
 * box size and a time, and it draws around the origin.
 */
using Quillmore.Desktop.Rendering.Bikes;
using Quillmore.Desktop.Rendering.World;
using Quillmore.Game.Art;
using Quillmore.Game.World;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// Every picture the frame draws, by name, as recipes for stills: the game's picture names, plus the
/// parts that moving pictures are put together from each frame (the logo's rays, the title bike's
/// wheels, a guide's chevron, the HUD's own marks). Every game name has a recipe; a test keeps it so.
/// </summary>
public static class PictureBook
{
    // Parts drawn by the window itself, not named by the game.
    public const string LogoRays = "logo_rays";
    /// <summary>
    /// The names in this group are keys in the same table as those from Sprites, Skeletons and
    /// RoadObjectKinds, so each string has to differ from all of those too.
    /// </summary>
    public const string LogoBadge = "logo_badge";
    public const string TitleBody = "title_bike_body";
    public const string TitleWheel = "title_bike_wheel";
    /// <summary>
    /// The stroke's ends are set in by half the height so that its round caps stay inside the box:
    /// at 100 by 10 the line runs from -45 to 45 and the caps reach -50 and 50.
    /// </summary>
    public const string SpeedLine = "speed_line";
    /// <summary>
    /// Painted by GaugeArt, unlike NearChevron, which HudArt paints; the two are separate pictures.
    /// </summary>
    public const string Chevron = "chevron";
    /// <summary>
    /// Also what Get returns for an unknown name, so removing this entry would make that fallback
    /// throw.
    /// </summary>
    public const string Disc = "disc";
    /// <summary>
    /// White in the middle and the same white at zero alpha at the rim, so a tint changes the hue
    /// without leaving a dark or pale fringe.
    /// </summary>
    public const string Glow = "glow";
    public const string EdgeFlash = "edge_flash";
    /// <summary>
    /// Both warnings come from one painter, told apart by its chaser flag, so a change to
    /// HudArt.Warning alters the pair.
    /// </summary>
    public const string WarningChaser = "warning_chaser";
    public const string WarningDrifter = "warning_drifter";
    public const string NearChevron = "near_chevron";
    public const string RingCap = "ring_cap";
    public const string BikeRing = "bike_ring";
    public const string ChaserMark = "chaser_mark";
    public const string DrifterMark = "drifter_mark";
    /// <summary>
    /// A thin white ring covering the outer 14% of the radius: in a box of side 100 it lies between
    /// 43 and 50 from the centre.
    /// </summary>
    public const string Shockwave = "shockwave";
    public const string NewBest = "new_best";
    /// <summary>
    /// The focus marks take their bleed from FocusArt.Reach in units, not as a share of the box, so
    /// the margin stays the same for small and large controls.
    /// </summary>
    public const string FocusBox = "focus_box";
    public const string FocusRing = "focus_ring";

    /// <summary>Frames of one coin turn, one enemy engine shake, one smoke puff and one explosion.</summary>
    public const int CoinFrames = 8;
    /// <summary>
    /// Shared by both enemy skeletons, whose cycle is 0.25, so six stills play at 24 a second.
    /// </summary>
    public const int EnemyFrames = 6;
    public const int SmokeFrames = 8;
    public const int BoomFrames = 12;
    /// <summary>
    /// One count for all power-ups, while the cycle length comes from each one's own art, so a
    /// longer cycle means each still is held for longer.
    /// </summary>
    public const int AuraFrames = 8;
    /// <summary>
    /// Spread over a cycle of 1 / 1.7 second, one bob of PickupArt.Floating, which makes about 13.6
    /// stills a second.
    /// </summary>
    public const int PickupFrames = 8;

    /// <summary>Frames of one cycle of a menu picture's pulse or twinkle.</summary>
    public const int PulseFrames = 8;

    /// <summary>Canvas boxes drawn by slicing one painted model: corners kept, edges and middle stretched.</summary>
    public const float PanelModelSize = 300f;

    /// <summary>
    /// Runs Build during type initialisation, so an exception there makes the whole class unusable.
    /// Static fields are set in textual order: Build may use the constants, but a static field
    /// declared below this one would still hold its default value.
    /// </summary>
    private static readonly Dictionary<string, PictureRecipe> Recipes = Build();

    /// <summary>
    /// Matches the exact string, case included, because the table compares ordinally.
    /// </summary>
    public static bool Knows(string name) => Recipes.ContainsKey(name);

    /// <summary>
    /// Returns null for an unknown name, for callers that must tell a missing picture from a real
    /// one.
    /// </summary>
    public static PictureRecipe? Find(string name) => Recipes.TryGetValue(name, out PictureRecipe? recipe) ? recipe : null;

    /// <summary>
    /// Does not return null: an unknown name gives the plain white disc, so a misspelt name shows
    /// up as a disc on screen and not as an exception. Use Find or Knows to detect one.
    /// </summary>
    public static PictureRecipe Get(string name) => Recipes.TryGetValue(name, out PictureRecipe? recipe) ? recipe : Recipes[Disc];

    /// <summary>
    /// Half the shorter side, the radius of the largest circle that fits the box. Painters that
    /// want a full side are given twice this: a box of 120 by 80 gives 40 here and a side of 80.
    /// </summary>
    private static float Unit(float w, float h) => MathF.Min(w, h) / 2f;

    private static Dictionary<string, PictureRecipe> Build()
    {
        // Entries are set through the indexer, here and in the helpers, so a repeated name does
        // not throw; the later recipe silently replaces the earlier one.
        var d = new Dictionary<string, PictureRecipe>(StringComparer.Ordinal)
        {
            // Canvas pictures, in canvas units.
            [Sprites.Panel] = new(static (p, w, h, _) => ButtonArt.Panel(p, w, h), bleedShare: 0f, bleedUnits: 24f) { Layout = CanvasLayout.Sliced },
            [Sprites.PanelDark] = new(static (p, w, h, _) => ButtonArt.PanelDark(p, w, h), bleedShare: 0f, bleedUnits: 22f) { Layout = CanvasLayout.Sliced },
            [Sprites.Dim] = new(static (p, w, h, _) => ButtonArt.Dim(p, w, h), bleedShare: 0f) { Layout = CanvasLayout.Flat },
            [Sprites.ButtonGreen] = Button(ButtonArt.Green),
            [Sprites.ButtonOrange] = Button(ButtonArt.Orange),
            [Sprites.ButtonBlue] = Button(ButtonArt.Blue),
            [Sprites.ButtonRed] = Button(ButtonArt.Red),
            [Sprites.ButtonGray] = Button(ButtonArt.Gray),
            [Sprites.ButtonRound] = new(static (p, w, h, _) => ButtonArt.Round(p, w, h), bleedShare: 0.2f),
            [Sprites.IconCoin] = Glyph(GlyphKind.Coin),
            [Sprites.IconTrophy] = Glyph(GlyphKind.Trophy),
            [Sprites.IconGear] = Glyph(GlyphKind.Gear),
            [Sprites.IconShop] = Glyph(GlyphKind.Shop),
            [Sprites.IconClock] = Glyph(GlyphKind.Clock),
            [Sprites.IconPlay] = Glyph(GlyphKind.Play),
            [Sprites.IconPause] = Glyph(GlyphKind.Pause),
            [Sprites.IconFlag] = Glyph(GlyphKind.Flag),
            [Sprites.IconClose] = Glyph(GlyphKind.Close),
            [Sprites.IconVideo] = Glyph(GlyphKind.Video),
            [Sprites.IconHelmetGold] = Glyph(GlyphKind.HelmetGold),
            [Sprites.SoundOn] = Glyph(GlyphKind.SoundOn),
            [Sprites.SoundOff] = Glyph(GlyphKind.SoundOff),
            [Sprites.HeartOn] = Glyph(GlyphKind.HeartOn),
            [Sprites.HeartOff] = Glyph(GlyphKind.HeartOff),
            [Sprites.IconStep] = Glyph(GlyphKind.Step),
            [Sprites.IconRestart] = Glyph(GlyphKind.Restart),
            [Sprites.IconToEnd] = Glyph(GlyphKind.ToEnd),
            [Sprites.IconRides] = Glyph(GlyphKind.Rides),
            [Sprites.BarCell] = new(static (p, w, h, _) => p.RoundBox(0f, 0f, w, h, MathF.Min(w, h) * 0.3f, Palette.White), bleedShare: 0.05f),
            [Sprites.GuideLeft] = new(static (p, w, h, t) => GaugeArt.Guide(p, w, h, -1f, t)) { Layout = CanvasLayout.GuideLeft },
            [Sprites.GuideRight] = new(static (p, w, h, t) => GaugeArt.Guide(p, w, h, 1f, t)) { Layout = CanvasLayout.GuideRight },
            [Chevron] = new(static (p, w, h, _) => GaugeArt.Chevron(p, w, h), bleedShare: 0.1f),
            [Sprites.Ring] = new(static (p, w, h, _) => GaugeArt.Ring(p, w, h, 1f), bleedShare: 0.02f) { Layout = CanvasLayout.Ring },
            [RingCap] = new(static (p, w, h, _) => p.Circle(0f, 0f, Unit(w, h), Palette.White), bleedShare: 0.02f),
            [Sprites.RingBack] = new(static (p, w, h, _) => GaugeArt.RingBack(p, w, h), bleedShare: 0.06f),
            [Sprites.Logo] = new(static (p, w, h, t) => LogoArt.Draw(p, w, h, t), bleedShare: 0.1f) { Layout = CanvasLayout.Logo },
            [LogoRays] = new(static (p, w, h, _) => LogoArt.Sunburst(p, w, h), bleedShare: 0f),
            [LogoBadge] = new(static (p, w, h, _) => LogoArt.Badge(p, w, h), bleedShare: 0.06f),
            [Sprites.TitleBike] = new(static (p, w, h, t) => TitleBikeArt.Draw(p, w, h, t), bleedShare: 0.05f) { Layout = CanvasLayout.TitleBike },
            [TitleBody] = new(static (p, w, h, _) => TitleBikeArt.Body(p, w, h), bleedShare: 0.04f),
            [TitleWheel] = new(static (p, w, h, _) => TitleBikeArt.WheelPicture(p, w, h), bleedShare: 0.06f),
            [SpeedLine] = new(static (p, w, h, _) => p.Stroke(new(-w / 2f + h / 2f, 0f), new(w / 2f - h / 2f, 0f), h, Palette.White), bleedShare: 0.1f),
            // A plain disc, tinted: the title bike's squashed shadow, the shade over a cooling icon.
            [Disc] = new(static (p, w, h, _) => p.Circle(0f, 0f, Unit(w, h), Palette.White), bleedShare: 0.02f) { MaxDensity = 1f },
            [Glow] = new(static (p, w, h, _) => p.Glow(0f, 0f, Unit(w, h), Palette.White, Palette.Fade(Palette.White, 0f)), bleedShare: 0f, resolution: 0.5f),
            [EdgeFlash] = new(static (p, w, h, _) => HudArt.EdgeFlash(p, w, h), bleedShare: 0f, resolution: 0.25f),
            [WarningChaser] = new(static (p, w, h, _) => HudArt.Warning(p, w, h, chaser: true), bleedShare: 0.15f),
            [WarningDrifter] = new(static (p, w, h, _) => HudArt.Warning(p, w, h, chaser: false), bleedShare: 0.15f),
            [NearChevron] = new(static (p, w, h, _) => HudArt.Chevron(p, w, h), bleedShare: 0.2f),
            [NewBest] = new(static (p, w, h, _) => HudArt.NewBest(p, w, h), bleedShare: 0.12f),
            [FocusBox] = new(static (p, w, h, _) => FocusArt.Paint(p, w, h, round: false), bleedShare: 0f, bleedUnits: FocusArt.Reach),
            [FocusRing] = new(static (p, w, h, _) => FocusArt.Paint(p, w, h, round: true), bleedShare: 0f, bleedUnits: FocusArt.Reach),

            // World pictures, in world units.
            [RoadObjectKinds.Coin.Picture] = new(static (p, w, h, t) => PickupArt.Coin(p, Unit(w, h) * 2f, t), CoinFrames, 1f / 0.9f, 0.12f,
                solidShare: PickupArt.CoinSolidShare) { Arrives = true },
            [RoadObjectKinds.Mine.Picture] = new(static (p, w, h, _) => PickupArt.Mine(p, Unit(w, h) * 2f), bleedShare: 0.2f,
                solidShare: PickupArt.MineSolidShare) { Arrives = true },
            [Sprites.GhostFinish] = new(static (p, w, h, _) => GhostArt.Finish(p, Unit(w, h) * 2f), bleedShare: 0.2f),
            [Sprites.WorldMineLight] = new(static (p, w, h, _) => PickupArt.MineLight(p, Unit(w, h) * 2f), bleedShare: 0.05f, resolution: 0.6f)
            {
                // White with its alpha scaled to 0.55, which comes to 140 of 255.
                LightHalo = Palette.Fade(Palette.White, 0.55f),
                Arrives = true,
            },
            [BikeRing] = new(static (p, w, h, _) => HudArt.GroundRing(p, w, h), bleedShare: 0.08f),
            [ChaserMark] = new(static (p, w, h, _) => HudArt.ChaserMark(p, w, h), bleedShare: 0.1f) { Hull = HudArt.ChaserMarkHull },
            [DrifterMark] = new(static (p, w, h, _) => HudArt.DrifterMark(p, w, h), bleedShare: 0.1f) { Hull = HudArt.DrifterMarkHull },
            [Shockwave] = new(static (p, w, h, _) => p.Ring(0f, 0f, Unit(w, h) * 0.86f, Unit(w, h), Palette.White), bleedShare: 0.02f, resolution: 0.6f),
            [Skeletons.Smoke] = new(static (p, w, h, t) => BurstArt.Smoke(p, w, h, t), SmokeFrames, 1f, 0.1f, resolution: 0.6f),
            [Skeletons.Bomb] = new(static (p, w, h, t) => BurstArt.Boom(p, w, h, t), BoomFrames, 1f, 0.15f, resolution: 0.7f),
            [Skeletons.Enemy] = new(static (p, w, h, t) => EnemyPainter.Spiky(p, w, h, t), EnemyFrames, 0.25f, 0.12f) { Arrives = true, ContentWidth = EnemyPainter.ContentWidth },
            [Skeletons.Enemy2] = new(static (p, w, h, t) => EnemyPainter.Flaming(p, w, h, t), EnemyFrames, 0.25f, 0.3f) { Arrives = true, ContentWidth = EnemyPainter.ContentWidth },
        };

        // The helpers write into the same dictionary, so their order matters only if two of them
        // use the same name.
        AddPowerUps(d);
        AddShop(d);
        foreach (Quillmore.Engine.Input.PadButton button in Enum.GetValues<Quillmore.Engine.Input.PadButton>())
        {
            // Walks the enum, so a new button gets a recipe without an edit here; PadGlyphArt.Draw
            // has to know it too, or its default case paints the BACK pill. The callback can't be
            // static because it captures the button, which foreach makes afresh on each pass.
            d[Sprites.PadGlyph(button)] = new((p, w, h, _) => PadGlyphArt.Draw(p, w, h, button), bleedShare: 0.1f);
        }

        d[Sprites.KeyCap] = new(static (p, w, h, _) => KeyCapArt.Draw(p, w, h), bleedShare: 0.05f);

        AddRewards(d);

        // The coin burst's frames are stills of one burst at evenly spaced moments.
        for (int frame = 1; frame <= Sprites.BurstFrames; frame++)
        {
            // Takes the middle of each frame's slice, so neither the very start nor the very end
            // of the burst is used. With four frames, for example, the moments would be 0.125,
            // 0.375, 0.625 and 0.875.
            float progress = (frame - 0.5f) / Sprites.BurstFrames;
            // Each burst frame is a separate picture under its own name, counted from 1. Its
            // moment is fixed by the captured progress, and the time passed to the callback is
            // ignored.
            d[Sprites.Burst(frame)] = new((p, w, h, _) => BurstArt.CoinBurst(p, w, h, progress), bleedShare: 0.05f);
        }

        // One still per bike look, head and lean; the rider's frames are its leans.
        foreach (string name in RiderStills.AllNames)
        {
            (BikeLook look, bool gold) = RiderStills.Parse(name);
            // Look and gold are parsed once here and captured, so painting doesn't parse the name
            // again. Time picks the lean, not a moment of movement, so the frame count has to
            // remain RiderStills.Leans.
            d[name] = new((p, w, h, t) => RiderStills.Paint(p, look, gold, w, h, t), RiderStills.Leans, 1f, 0.1f);
        }

        // Nothing in this class adds or replaces an entry after this point.
        return d;
    }

    /// <summary>Each power-up's pictures from its art: floating on the road, its aura around the bike, its icon.</summary>
    private static void AddPowerUps(Dictionary<string, PictureRecipe> d)
    {
        foreach (RoadObjectKind powerUp in RoadObjectKinds.PowerUps)
        {
            // Looked up once per power-up and shared by its three callbacks, so the road picture
            // and the icon show the same glyph.
            PowerUpArt art = PowerUpArtBook.For(powerUp);
            // The cycle is the inverse of PickupArt's BobHz, written out as a number here; change
            // both together or the bob will jump where the loop restarts.
            d[powerUp.Picture] = new((p, w, h, t) => PickupArt.Floating(p, Unit(w, h) * 2f, t, art.Icon, art.Glow), PickupFrames, 1f / 1.7f, 0.25f,
                solidShare: PickupArt.FloatingSolidShare) { Arrives = true };
            // The null-forgiving marks rest on each kind in PowerUps having both an aura and an
            // icon name. A null key would throw here and so fail the initialisation of the class.
            d[powerUp.Aura!] = new((p, w, h, t) => art.Aura(p, Unit(w, h) * 2f, t), AuraFrames, art.AuraCycleSeconds, art.AuraBleed);
            // Glyphs.Draw takes a half side, so Unit is passed as it is, while the aura and
            // floating painters above take the full side.
            d[powerUp.Icon!] = new((p, w, h, _) => Glyphs.Draw(p, art.Icon, Unit(w, h)), bleedShare: 0.12f);
        }
    }

    /// <summary>The shop's pictures: its frames and badges, the showcase's decorations, helmets and one picture per bike.</summary>
    private static void AddShop(Dictionary<string, PictureRecipe> d)
    {
        // A gradient with faint bands and a glow: a texel a unit looks the same as a texel a pixel.
        d[Sprites.ShopBackdrop] = new(static (p, w, h, _) => ShopArt.Backdrop(p, w, h), bleedShare: 0f) { MaxDensity = 1f };
        d[Sprites.ShopFrameOn] = new(static (p, w, h, _) => ShopArt.Frame(p, w, h, owned: true));
        d[Sprites.ShopFrameOff] = new(static (p, w, h, _) => ShopArt.Frame(p, w, h, owned: false));
        // The two selection lights differ only in the owned flag. Their cycle length is read from
        // ShopArt, so the timing is changed there and not here.
        d[Sprites.ShopFrameLight] = new(static (p, w, h, t) => ShopArt.Selection(p, w, h, owned: true, t), PulseFrames, ShopArt.SelectionSeconds);
        d[Sprites.ShopFrameLight2] = new(static (p, w, h, t) => ShopArt.Selection(p, w, h, owned: false, t), PulseFrames, ShopArt.SelectionSeconds);
        d[Sprites.ShopBadgeSale] = new(static (p, w, h, _) => ShopArt.SaleBadge(p, w, h), bleedShare: 0.12f);
        d[Sprites.ShopBadgeAdvert] = new(static (p, w, h, _) => ShopArt.AdvertBadge(p, w, h), bleedShare: 0.12f);
        d[Sprites.ShopBadgeDay7] = new(static (p, w, h, _) => ShopArt.DaySevenBadge(p, w, h), bleedShare: 0.12f);
        d[Sprites.ShopEquipped] = new(static (p, w, h, _) => ShopArt.Equipped(p, w, h), bleedShare: 0.12f);
        d[Sprites.ShopPriceTag] = new(static (p, w, h, _) => ShopArt.PriceTag(p, w, h), bleedShare: 0.12f);
        d[Sprites.ShopRays] = new(static (p, w, h, _) => ShopArt.Rays(p, w, h), bleedShare: 0f);
        d[Sprites.ShopSparkleRing] = new(static (p, w, h, t) => ShopArt.SparkleRing(p, w, h, t), PulseFrames, ShopArt.SparkleSeconds, 0.1f);
        d[Sprites.ShopPlinth] = new(static (p, w, h, _) => ShopArt.Plinth(p, w, h));
        d[Sprites.HelmetBasic] = new(static (p, w, h, _) => ShopPictureArt.Helmet(p, w, h, gold: false));
        d[Sprites.HelmetGold] = new(static (p, w, h, _) => ShopPictureArt.Helmet(p, w, h, gold: true));
        // One painter serves both arrows, with 1 for left and -1 for right. The road guides use
        // the opposite sign, -1 for left, so the values can't be copied between them.
        d[Sprites.ArrowLeft] = new(static (p, w, h, _) => ShopArt.Arrow(p, w, h, 1f), bleedShare: 0.12f);
        d[Sprites.ArrowRight] = new(static (p, w, h, _) => ShopArt.Arrow(p, w, h, -1f), bleedShare: 0.12f);
        d[Sprites.IconBack] = Icon(ShopArt.Back);
        d[Sprites.IconCheck] = Icon(ShopArt.Check);

        // One picture per bike index, in the look that bike rides on the road.
        for (int bike = 0; bike < Skeletons.RiderSkinCount; bike++)
        {
            // A for loop has a single variable that all its callbacks would share. Without this
            // copy each of them would see the final value, RiderSkinCount, and ask for a bike one
            // past the last.
            int index = bike;
            d[Sprites.BikePicture(index)] = new((p, w, h, _) => ShopPictureArt.Bike(p, w, h, index));
        }
    }

    /// <summary>The reward popups' pictures: a day's cell, its covers, the coin stack and the top level's badge.</summary>
    private static void AddRewards(Dictionary<string, PictureRecipe> d)
    {
        d[Sprites.DayCell] = new(static (p, w, h, _) => RewardArt.DayCell(p, w, h));
        // The only reward picture with frames: it pulses over RewardArt.CoverSeconds, and its
        // bleed is a fixed 14 units whatever the size of the cell.
        d[Sprites.DayCoverOn] = new(static (p, w, h, t) => RewardArt.CoverOn(p, w, h, t), PulseFrames, RewardArt.CoverSeconds, bleedUnits: 14f);
        d[Sprites.DayCoverOff] = new(static (p, w, h, _) => RewardArt.CoverOff(p, w, h));
        d[Sprites.CoinStack] = new(static (p, w, h, _) => RewardArt.CoinStack(p, w, h), bleedShare: 0.12f);
        d[Sprites.BadgeMax] = new(static (p, w, h, _) => RewardArt.BadgeMax(p, w, h), bleedShare: 0.12f);
    }

    /// <summary>
    /// For painters that take the full width and height; Glyph below serves those that take a half
    /// side. Both use the same 0.12 bleed.
    /// </summary>
    private static PictureRecipe Icon(Action<Pen, float, float> paint) =>
        new((p, w, h, _) => paint(p, w, h), bleedShare: 0.12f);

    /// <summary>
    /// The face colour is captured, so the five coloured buttons share one painter, bleed and
    /// layout, and a change here reaches them all.
    /// </summary>
    private static PictureRecipe Button(Raylib_cs.Color face) =>
        new((p, w, h, _) => ButtonArt.Button(p, w, h, face), bleedShare: 0.16f) { Layout = CanvasLayout.Capped };

    /// <summary>
    /// Sizes the glyph by the shorter side, so in a box that isn't square it stays centred and
    /// undistorted, with room left along the longer side.
    /// </summary>
    private static PictureRecipe Glyph(GlyphKind kind) =>
        new((p, w, h, _) => Glyphs.Draw(p, kind, Unit(w, h)), bleedShare: 0.12f);
}
