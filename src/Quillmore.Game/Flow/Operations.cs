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

    // The settings screen's other settings, and the controls screen it opens. A slot's argument is
    // its action's row on the controls screen (0 steer left ... 11 fullscreen).
    public const string MusicDown = "actionMusicDown";
    public const string MusicUp = "actionMusicUp";
    public const string EffectsDown = "actionEffectsDown";
    public const string EffectsUp = "actionEffectsUp";
    public const string TextSize = "actionTextSize";
    public const string ColourVision = "actionColourVision";
    public const string CalmMotion = "actionCalmMotion";
    public const string Ghost = "actionGhost";
    public const string ControlsOpen = "controlsUIOpen";
    public const string ControlsClose = "controlsUIClose";
    public const string ControlsReset = "actionControlsReset";
    public const string BindKey = "actionBindKey";
    public const string BindSecondKey = "actionBindKeyAlt";
    public const string BindPad = "actionBindPad";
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

    // The board of best rides (each row's argument is its place, 0 the best), WATCH on the game-over
    // screen, and the replay viewer (a speed's argument is its place among the speeds, 0.25x first;
    // a cell of the progress bar's is its place along it).
    public const string RidesOpen = "ridesOpen";
    public const string RidesClose = "ridesClose";
    public const string WatchRide = "actionWatchRide";
    public const string Watch = "actionWatch";
    public const string ReplayPlay = "replayPlay";
    public const string ReplayStep = "replayStep";
    public const string ReplayRestart = "replayRestart";
    public const string ReplayEnd = "replayEnd";
    public const string ReplaySpeed = "replaySpeed";
    public const string ReplaySeek = "replaySeek";
    public const string ReplayBack = "replayBack";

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
