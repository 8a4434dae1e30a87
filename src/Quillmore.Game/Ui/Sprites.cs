namespace Quillmore.Game.Ui;

/// <summary>
/// Names of the pictures the game asks for. The front end draws each one itself (no image files);
/// a name it does not know is drawn as a plain rounded panel in the image's colour.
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

    /// <summary>Frames "burst1".."burst6" of the coin burst on the game-over screen.</summary>
    public const string Burst = "burst";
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
}
