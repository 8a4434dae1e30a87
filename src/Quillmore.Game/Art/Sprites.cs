using Quillmore.Game.World;

namespace Quillmore.Game.Art;

/// <summary>
/// Names of every picture the game shows. The front end draws each one itself (no image files);
/// a test fails when a name here has no drawing, so none can slip through as a blank panel.
/// </summary>
public static class Sprites
{
    // Canvas pictures
    public const string Panel = "panel";
    public const string PanelDark = "panel_dark";
    public const string Dim = "dim";
    public const string ButtonGreen = "button_green";
    public const string ButtonOrange = "button_orange";
    public const string ButtonBlue = "button_blue";
    public const string ButtonRed = "button_red";
    public const string ButtonGray = "button_gray";
    public const string ButtonRound = "button_round";
    public const string IconCoin = "icon_coin";
    public const string IconTrophy = "icon_trophy";
    public const string IconGear = "icon_gear";
    public const string IconShop = "icon_shop";
    public const string IconClock = "icon_clock";
    public const string IconPlay = "icon_play";
    public const string IconFlag = "icon_flag";
    public const string IconClose = "icon_close";
    public const string IconVideo = "icon_video";
    public const string IconHelmetGold = "icon_helmet_gold";
    public const string SoundOn = "icon_sound_on";
    public const string SoundOff = "icon_sound_off";
    public const string HeartOn = "heart_on";
    public const string HeartOff = "heart_off";
    public const string GuideLeft = "guide_left";
    public const string GuideRight = "guide_right";
    public const string Ring = "ring";
    public const string RingBack = "ring_back";
    public const string Logo = "logo";
    public const string TitleBike = "title_bike";

    // The shop. The entry pictures keep the names every install's shop has used.
    public const string ShopBackdrop = "shop_backdrop";
    public const string ShopFrameOn = "shop_bike_frame_on";
    public const string ShopFrameOff = "shop_bike_frame_off";
    public const string ShopFrameLight = "shop_bike_frame_light";
    public const string ShopFrameLight2 = "shop_bike_frame_light2";
    public const string ShopBadgeSale = "shop_badge_sale";
    public const string ShopBadgeDay7 = "shop_badge_d7";
    public const string ShopBadgeAdvert = "shop_badge_ad";
    public const string ShopEquipped = "shop_equip";
    public const string ShopPriceTag = "shop_price_tag";
    public const string ShopRays = "shop_eff_back1";
    public const string ShopSparkleRing = "shop_eff_back2";
    public const string ShopPlinth = "shop_plinth";
    public const string HelmetBasic = "helmet_basic";
    public const string HelmetGold = "helmet_gold";
    public const string ArrowLeft = "icon_arrow_left";
    public const string ArrowRight = "icon_arrow_right";
    public const string IconBack = "icon_back";
    public const string IconCheck = "icon_check";

    // The replay viewer's controls and the board of best rides.
    public const string IconPause = "icon_pause";
    public const string IconStep = "icon_step";
    public const string IconRestart = "icon_restart";
    public const string IconToEnd = "icon_to_end";
    public const string IconRides = "icon_rides";

    /// <summary>A keyboard key's cap, behind the key's name in the hints that name it.</summary>
    public const string KeyCap = "key_cap";
    public const string BarCell = "bar_cell";
    // The daily popup's day cells, their covers (the day paid now and the days paid before; the
    // names are those the state line reports) and the offline popup's top-level badge.
    public const string DayCell = "day_cell";
    public const string DayCoverOn = "DayCoverOn";
    public const string DayCoverOff = "DayCoverOff";
    public const string CoinStack = "coin_stack";
    public const string BadgeMax = "badge_max";

    /// <summary>How many frames the coin burst on the game-over screen has ("burst1".."burst6").</summary>
    public const int BurstFrames = 6;

    // World pictures (sizes in world units). The coin's, the power-ups' and the mine's own pictures
    // are named in their rows of RoadObjectKinds; the mine's blinking light is a part of the mine.
    public const string WorldMineLight = "mine_light";

    /// <summary>Where the best ride ended, on the road under its ghost.</summary>
    public const string GhostFinish = "ghost_finish";

    private const string BurstPrefix = "burst";
    private const string PadGlyphPrefix = "pad_";
    private const string BikePrefix = "bike";

    private static readonly string[] BurstNames =
        [.. Enumerable.Range(1, BurstFrames).Select(i => BurstPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    // One picture per bike, "bike1".."bike18" by bike number (index + 1): the shop's list, its large
    // picture and its arrow panel all show a bike by it.
    // A pad's buttons as the pad shows them (the face buttons lettered and coloured, the rest by their
    // short names), for hints and the controls screen when the player uses a pad.
    private static readonly string[] PadGlyphNames =
        [.. Enum.GetValues<Quillmore.Engine.Input.PadButton>().Select(button => PadGlyphPrefix + button.ToString().ToLowerInvariant())];

    private static readonly string[] BikeNames =
        [.. Enumerable.Range(1, Skeletons.RiderSkinCount).Select(n => BikePrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>Every picture name, for the front end to draw ahead and for the test that each has a drawing.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Panel, PanelDark, Dim, ButtonGreen, ButtonOrange, ButtonBlue, ButtonRed, ButtonGray, ButtonRound,
        IconCoin, IconTrophy, IconGear, IconShop, IconClock, IconPlay, IconFlag, IconClose, IconVideo, IconHelmetGold,
        SoundOn, SoundOff, HeartOn, HeartOff, GuideLeft, GuideRight, Ring, RingBack, Logo, TitleBike,
        IconPause, IconStep, IconRestart, IconToEnd, IconRides, KeyCap, BarCell, GhostFinish,
        DayCell, DayCoverOn, DayCoverOff, CoinStack, BadgeMax,
        .. BurstNames,
        ShopBackdrop, ShopFrameOn, ShopFrameOff, ShopFrameLight, ShopFrameLight2, ShopBadgeSale, ShopBadgeDay7, ShopBadgeAdvert,
        ShopEquipped, ShopPriceTag, ShopRays, ShopSparkleRing, ShopPlinth, HelmetBasic, HelmetGold, ArrowLeft, ArrowRight, IconBack, IconCheck,
        .. BikeNames,
        .. PadGlyphNames,
        WorldMineLight,
        .. RoadObjectKinds.Pictures,
    ];

    /// <summary>The pad-style picture of a pad's button.</summary>
    public static string PadGlyph(Quillmore.Engine.Input.PadButton button) => PadGlyphNames[(int)button];

    /// <summary>The pad button a glyph picture shows, or null when the name is not a glyph.</summary>
    public static Quillmore.Engine.Input.PadButton? PadGlyphButton(string sprite) =>
        Array.IndexOf(PadGlyphNames, sprite) is var at and >= 0 ? (Quillmore.Engine.Input.PadButton)at : null;

    /// <summary>The picture of a bike index (0..<see cref="Skeletons.RiderSkinCount"/> - 1).</summary>
    public static string BikePicture(int bikeIndex) => BikeNames[bikeIndex];

    /// <summary>The bike index a bike picture shows, or -1 when the name is not a bike picture.</summary>
    public static int BikeOfPicture(string sprite) => Array.IndexOf(BikeNames, sprite);

    /// <summary>Frame <paramref name="frame"/> (1..<see cref="BurstFrames"/>) of the coin burst.</summary>
    public static string Burst(int frame) => BurstNames[frame - 1];

    /// <summary>The coin burst's frame number (1..6) of a picture name, or 0 when it is not a burst frame.</summary>
    public static int BurstFrame(string sprite)
    {
        int at = Array.IndexOf(BurstNames, sprite);
        return at + 1;
    }
}
