namespace Quillmore.Game.Ui;

/// <summary>
/// The names of the screen objects and labels that the screens build, the <c>state</c> line reports
/// and the tests look up, exactly as scripts read them. The names are part of the game's outside
/// contract: a screen may move or resize its objects, never rename them. Some keep old spellings on
/// purpose (<c>UI_Popup_DailtyReward</c>, <c>UI_UnlocNoUse</c>, <c>top_chracter</c>).
/// </summary>
public static class ObjectNames
{
    // The screens and popups, each the root of its objects.
    public const string Intro = "UI_Intro";
    public const string Main = "UI_Main";
    public const string Hud = "UI_Ingame";
    public const string GameOver = "UI_GameOver";
    public const string Shop = "UI_Shop";
    public const string Settings = "UI_Setting";
    public const string ExitPopup = "UI_Popup_Exit";
    public const string ErrorPopup = "UI_Popup_Error";
    public const string OfflineRewardPopup = "UI_Popup_OffReward";
    public const string DailyRewardPopup = "UI_Popup_DailtyReward";
    public const string Pause = "UI_Pause";
    public const string AdvertPanel = "UI_AdPanel";

    // The main screen.
    public const string MainBest = "UI_Main_HighScore";
    public const string MainPurse = "UI_Main_TotalGold_Obj";
    public const string MainTotalGold = "UI_Main_TotalGold";

    // The ride's HUD.
    public const string GuideLeft = "UI_INGAME_GUIDE_LEFT";
    public const string GuideRight = "UI_INGAME_GUIDE_RIGHT";
    public const string RideGold = "goldText";
    public const string RideTimer = "timerText";
    public const string PauseControl = "UI_Ingame_Pause_Button";
    public const string SteeringHint = "UI_INGAME_HINT";
    public const string SteeringHintLeft = "UI_INGAME_HINT_LEFT_Text";
    public const string SteeringHintRight = "UI_INGAME_HINT_RIGHT_Text";

    // The game-over screen: the result, the continue offer, the collect.
    public const string ResultPurseIcon = "UI_Result_TotalGold_Icon";
    public const string ResultTotalGold = "UI_Result_TotalGold";
    public const string ResultGold = "UI_Result_Gold";
    public const string ResultScore = "UI_Result_Score";
    public const string ResultBest = "UI_Result_HighScore";
    public const string ContinueOffer = "UI_GameOver_Continue";
    public const string ContinueSeconds = "UI_Continue_time";
    public const string ContinueButton = "UI_Button_Continue";
    public const string NoThanksButton = "UI_GameOver_NoThanks_Button";
    public const string CollectButton = "UI_GameOver_Collect_Button";
    public const string CollectAmount = "UI_GameOver_CollectCoin_Text";
    public const string GoldHelmetBonus = "UI_GameOver_GoldHelmet";
    public const string RideAgainButton = "UI_GameOver_RideAgain_Button";

    /// <summary>One of the coins that fly from the collect control to the purse.</summary>
    public const string FlyingCoin = "AnimationGold";

    // The board of best rides, WATCH on the game-over screen, and the replay viewer.
    public const string Rides = "UI_Rides";
    public const string RidesEmpty = "UI_Rides_Empty";
    public const string RidesMessage = "UI_Rides_Message";
    public const string WatchButton = "UI_GameOver_Watch_Button";
    public const string Replay = "UI_Replay";
    public const string ReplayTitle = "UI_Replay_Title";
    public const string ReplayDetails = "UI_Replay_Details";
    public const string ReplayTime = "UI_Replay_Time";
    public const string ReplayStep = "UI_Replay_Step";

    /// <summary>The board's row of the ride at place <paramref name="place"/> (0 the best).</summary>
    public static string RidesRow(int place) => "UI_Rides_Row" + place.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The settings screen.
    public const string SoundIcon = "UI_Setting_Sound_Img";
    public const string VersionText = "UI_Setting_Version_Text";
    public const string MusicLevel = "UI_Setting_Music_Text";
    public const string EffectsLevel = "UI_Setting_Effects_Text";
    public const string TextSizeValue = "UI_Setting_TextSize_Text";
    public const string ColourVisionValue = "UI_Setting_ColourVision_Text";
    public const string CalmMotionValue = "UI_Setting_CalmMotion_Text";
    public const string GhostValue = "UI_Setting_Ghost_Text";
    public const string ControlsButton = "UI_Setting_Controls_Button";

    // The controls screen.
    public const string Controls = "UI_Controls";
    public const string ControlsMessage = "UI_Controls_Message";

    // The shop: the purse, the showcase at the top and the ways to get its bike, the advert's cover.
    public const string ShopPurse = "UI_Shop_TotalGold_Object";
    public const string ShopTotalGold = "UI_Shop_TotalGold_Text";
    public const string TopBike = "top_chracter";
    public const string TopHelmet = "top_helmet_object";
    public const string HelmetInfo = "top_helmet_info";
    public const string AdvertCover = "DIS_COVER";
    public const string UnlockButton = "UI_UnlockButton";
    public const string UnlockCost = "UI_Shop_Unlock_Cost_Text";
    public const string UnlockShort = "UI_UnlocNoUse";
    public const string UnlockShortCost = "UI_UnlockNoUse_Text";
    public const string UnlockAdvertButton = "UI_UnlockADButton";
    public const string UnlockAdvertsLeft = "UI_Shop_Unlock_AD_Count_Text";

    // The showcase's four values are reported under the shop's prefix; their objects carry the panel's names.
    public const string ShowcaseHearts = "ShopUI.UI_Shop_Bike_Life";
    public const string ShowcaseGoldPerCoin = "ShopUI.UI_Shop_Bike_Gold";
    public const string ShowcaseMagnet = "ShopUI.UI_Shop_Bike_Magnet";
    public const string ShowcaseStar = "ShopUI.UI_Shop_Bike_Star";

    // The shop's arrow panel.
    public const string Panel = "UI_Shop_Panel";
    public const string PanelPicture = "ImgBike";
    public const string PanelHearts = "UI_Shop_Bike_Life";
    public const string PanelGoldPerCoin = "UI_Shop_Bike_Gold";
    public const string PanelMagnet = "UI_Shop_Bike_Magnet";
    public const string PanelStar = "UI_Shop_Bike_Star";
    public const string PanelSelectButton = "UI_Shop_Select_Button";
    public const string PanelBuyButton = "UI_Shop_Buy_Button";
    public const string PanelBuyCost = "UI_Shop_Buy_Cost";
    public const string PanelBuySale = "UI_Shop_Buy_Sale_Img";
    public const string PanelShortButton = "UI_Shop_NoBuy_Button";
    public const string PanelShortCost = "UI_Shop_NoBuy_Cost";
    public const string PanelShortSale = "UI_Shop_NoBuy_Sale_Img";

    // The offline reward popup.
    public const string OfflineEarned = "UI_Off_Earned_Coin_Text";
    public const string OfflineLevel = "UI_Off_Level_Text";
    public const string OfflinePerHour = "UI_Off_Hour_Text";
    public const string OfflineLevelMax = "UI_Off_LevelMax";
    public const string OfflineUpgradeButton = "UI_Off_Upgrade_Button";
    public const string OfflineUpgradeCost = "UI_Off_Upgrade_Cost_Text";
    public const string OfflineCollectButton = "UI_Off_Collect_Button";
    public const string OfflineCollectDoubleButton = "UI_Off_AD_Collect_Button";

    /// <summary>The daily reward's covers over the days paid, day 1 first.</summary>
    public static readonly IReadOnlyList<string> DayCovers =
    [
        "UI_Popup_Day1Cover", "UI_Popup_Day2Cover", "UI_Popup_Day3Cover", "UI_Popup_Day4Cover",
        "UI_Popup_Day5Cover", "UI_Popup_Day6Cover", "UI_Popup_Day7Cover",
    ];

    /// <summary>The daily reward's amounts, day 1 first.</summary>
    public static readonly IReadOnlyList<string> DayAmounts =
    [
        "UI_Popup_Day1Text", "UI_Popup_Day2Text", "UI_Popup_Day3Text", "UI_Popup_Day4Text",
        "UI_Popup_Day5Text", "UI_Popup_Day6Text", "UI_Popup_Day7Text",
    ];

    /// <summary>The cover over day <paramref name="day"/> (1 to 7).</summary>
    public static string DayCover(int day) => DayCovers[day - 1];

    /// <summary>The amount of day <paramref name="day"/> (1 to 7).</summary>
    public static string DayAmount(int day) => DayAmounts[day - 1];
}
