namespace Quillmore.Game.Flow;

/// <summary>The operation names of the controls, exactly as scripts press them.</summary>
public static class Operations
{
    public const string GameStart = "gameStart";
    public const string Continue = "actionContinue";
    public const string NoThanks = "actionNoThanks";
    public const string Collect = "actionCollect";
    public const string SettingsOpen = "settingUIOpen";
    public const string SettingsClose = "settingUIClose";
    public const string SoundToggle = "actionSoundSetting";
    public const string Rank = "actionRankOpen";
    public const string ShopOpen = "shopUIOpen";
    public const string OfflineRewardOpen = "offRewardOpen";
    public const string ExitNo = "actionNo";
    public const string ExitYes = "actionYes";
    public const string ErrorOk = "actionOkay";
    public const string AdvertSkip = "actionAdSkip";
    public const string AdvertClose = "actionAdClose";
    public const string Resume = "actionResume";
}
