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
    public const string Star = "icon_star";
    public const string Magnet = "icon_magnet";
    public const string Dash = "icon_dash";

    // The daily popup's day cells, their covers (the day paid now and the days paid before; the
    // names are those the state line reports) and the offline popup's top-level badge.
    public const string DayCell = "day_cell";
    public const string DayCoverOn = "DayCoverOn";
    public const string DayCoverOff = "DayCoverOff";
    public const string CoinStack = "coin_stack";
    public const string BadgeMax = "badge_max";

    /// <summary>How many frames the coin burst on the game-over screen has ("burst1".."burst6").</summary>
    public const int BurstFrames = 6;

    // World pictures (sizes in world units)
    public const string WorldCoin = "coin";
    public const string WorldMagnet = "magnet";
    public const string WorldStar = "star";
    public const string WorldDash = "dash";
    public const string WorldMine = "mine";
    public const string WorldMineLight = "mine_light";
    public const string EffectMagnet = "eff_magnet";
    public const string EffectStar = "eff_star";
    public const string EffectDash = "eff_dash";

    private const string BurstPrefix = "burst";

    private static readonly string[] BurstNames =
        [.. Enumerable.Range(1, BurstFrames).Select(i => BurstPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>Every picture name, for the front end to draw ahead and for the test that each has a drawing.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Panel, PanelDark, Dim, ButtonGreen, ButtonOrange, ButtonBlue, ButtonRed, ButtonGray, ButtonRound,
        IconCoin, IconTrophy, IconGear, IconShop, IconClock, IconPlay, IconClose, IconVideo, IconHelmetGold,
        SoundOn, SoundOff, HeartOn, HeartOff, GuideLeft, GuideRight, Ring, RingBack, Logo, TitleBike, Star, Magnet, Dash,
        DayCell, DayCoverOn, DayCoverOff, CoinStack, BadgeMax,
        .. BurstNames,
        WorldCoin, WorldMagnet, WorldStar, WorldDash, WorldMine, WorldMineLight, EffectMagnet, EffectStar, EffectDash,
    ];

    /// <summary>Frame <paramref name="frame"/> (1..<see cref="BurstFrames"/>) of the coin burst.</summary>
    public static string Burst(int frame) => BurstNames[frame - 1];

    /// <summary>The coin burst's frame number (1..6) of a picture name, or 0 when it is not a burst frame.</summary>
    public static int BurstFrame(string sprite)
    {
        int at = Array.IndexOf(BurstNames, sprite);
        return at + 1;
    }
}
