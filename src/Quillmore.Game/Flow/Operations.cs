namespace Quillmore.Game.Flow;

/// <summary>The operation names of the controls, exactly as scripts press them.</summary>
public static class Operations
{
    public const string GameStart = "gameStart";
    public const string Continue = "actionContinue";
    public const string NoThanks = "actionNoThanks";
    public const string Collect = "actionCollect";

    /// <summary>The quick restart: collect, then the next ride at once.</summary>
    public const string RideAgain = "actionRideAgain";
    public const string SettingsOpen = "settingUIOpen";
    public const string SettingsClose = "settingUIClose";
    public const string SoundToggle = "actionSoundSetting";
    public const string Rank = "actionRankOpen";
    public const string ShopOpen = "shopUIOpen";
    public const string OfflineRewardOpen = "offRewardOpen";
    public const string OfflineCollect = "offCollectAction";
    public const string OfflineCollectDouble = "offCollectDoubleAction";
    public const string OfflineUpgrade = "offRewardUpgrade";
    public const string OfflineRewardClose = "offRewardClose";
    public const string DailyRewardClose = "CloseDailyReward";
    public const string ExitNo = "actionNo";
    public const string ExitYes = "actionYes";
    public const string ErrorOk = "actionOkay";
    public const string AdvertSkip = "actionAdSkip";
    public const string AdvertClose = "actionAdClose";
    public const string Resume = "actionResume";

    /// <summary>The ride display's pause control, for the mouse and the finger (the keys are P and a pad's Start).</summary>
    public const string Pause = "actionPause";

    /// <summary>The pause panel's END RIDE: the ride ends as if its last heart went.</summary>
    public const string EndRide = "actionEndRide";

    // The shop: its list (each entry's argument is its bike index or helmet id), the buttons under
    // the showcase, and the arrow panel.
    public const string ShopSelect = "actionSelect";
    public const string ShopBuyBike = "actionShopBuyBike";
    public const string ShopUnlockAdvert = "actionShopUnlockAD";
    public const string ShopGoldAdvert = "actionShopGoldAD";
    public const string ShopClose = "closeByBackbutton";
    public const string PanelLeft = "shopLeftArrow";
    public const string PanelRight = "shopRightArrow";
    public const string PanelSelect = "shopSelectBike";
    public const string PanelBuy = "shopBuyBike";
}
