/*
 * Runs the menu side of the game from one component driven by the engine's calls. Awake prepares
 * bike data, rewards and adverts. Start then seeds the saved preferences, fills the main screen
 * and arms a timer that ends the intro. After that, Update turns the Escape key into a step back
 * and refreshes the ride timer during play. Two state fields steer this: menuState records which
 * screen or popup the back key must close, and gameState records the phase of the game. Gold,
 * sound and bike choice live in the preference store, and the labels and fields here are refreshed
 * from it.
 */
using Quillmore.Game.Art;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Input;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Storage;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Economy;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Game;

/// <summary>
/// The one controller of the game: the menu and game states, every screen and popup, the menu sounds,
/// the total gold and the high score. The ride, game over, rewards and adverts live in the other
/// parts of this class, one file each. Fields are declared in the order the scene lists them; the
/// scene builder fills the scene-supplied ones.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const float IntroSeconds = 2f;
    public const int RankBonusGold = 5000;

    // State and flags
    public MenuState menuState;
    /// <summary>
    /// Start sets Intro and IntroTimer moves it on to Ready; Update refreshes the ride timer only
    /// while this is Play.
    /// </summary>
    public GameState gameState;
    public bool firstStart = true;
    public bool bTouchCollectButton;
    public AdMenuMode adModeState;

    // Audio
    public AudioSource myAudio = null!;
    /// <summary>
    /// Supplied by the scene builder from a child object, so music can start and stop without
    /// touching myAudio, which plays the short menu sounds.
    /// </summary>
    public AudioSource bgm_source = null!;
    public string snd_click = Sounds.Click;
    public string snd_click_2 = Sounds.Click2;
    public string snd_scroll = Sounds.Scroll;
    public string snd_bike_select = Sounds.BikeSelect;
    public string snd_bike_buy = Sounds.BikeBuy;

    // Bike and rider
    public GameObject playerObject = null!;
    /// <summary>
    /// Catalogue number of the bike being ridden. startWithSelectBike sets it together with
    /// PlyerBikeData, so change both together or the rider's looks and the bike data will disagree.
    /// </summary>
    public int inGameBike;
    public PlayerLevelData.Attribute PlyerBikeData = null!;
    public int selectBike;
    public PlayerLevelData.Attribute ShopBikeData = null!;
    public int inGameGoldAdd;

    // Screens and popups
    public GameObject UI_Intro = null!;
    public GameObject UI_Main = null!;
    public GameObject UI_Ingame = null!;
    public GameObject UI_GameOver = null!;
    public GameObject UI_Shop = null!;
    public GameObject UI_Setting = null!;
    public GameObject UI_Popup_Exit = null!;
    public GameObject UI_Popup_Error = null!;
    public GameObject UI_Popup_OffReward = null!;
    public GameObject UI_Popup_DailtyReward = null!;

    // Main screen and settings screen
    public Label UI_Main_HighScore = null!;
    public Label UI_Main_TotalGold = null!;
    public GameObject UI_Main_TotalGold_Obj = null!;
    public UiImage UI_Setting_Sound_Img = null!;
    public string SoundOn = Sprites.SoundOn;
    public string SoundOff = Sprites.SoundOff;

    private readonly DataManager _catalogue;
    private readonly IPreferenceStore _prefs;
    private readonly IPrimaryAdNetwork _primary;
    private readonly IVideoAdNetwork _video;
    private readonly IAnalytics _analytics;
    private readonly IAttribution _attribution;
    private readonly AttributionSettings _attributionSettings;

    public GameManager(DataManager catalogue, GameServices services)
    {
        _catalogue = catalogue;
        _prefs = services.Prefs;
        _primary = services.PrimaryAds;
        _video = services.VideoAds;
        _analytics = services.Analytics;
        _attribution = services.Attribution;
        _attributionSettings = services.AttributionSettings;
        AssignAdIdentifiers(services.AdSettings);
    }

    /// <summary>Creation: the browsed and the ride bike start as bike 0; rewards and adverts get ready.</summary>
    public override void Awake()
    {
        // Both calls pass selectBike, not the saved choice; startWithSelectBike later replaces
        // PlyerBikeData with the saved bike's data, while ShopBikeData stays as set here.
        ShopBikeData = _catalogue.GetPlayerCurrentLevelData(selectBike);
        PlyerBikeData = _catalogue.GetPlayerCurrentLevelData(selectBike);
        setDailyRewardBaseData();
        initVideoAds();
        initAds();
    }

    /// <summary>First activation: the start-up sequence, in the order the game relies on.</summary>
    public override void Start()
    {
        adModeState = AdMenuMode.None;
        initAttribution();
        menuState = MenuState.Main;
        gameState = GameState.Intro;
        // Zeroed only for the moment: actionFirstStart, further down, reloads totalGold from the
        // store through UpdateTotalGold.
        gameGold = 0;
        totalGold = 0;
        UI_Intro.SetActive(true);
        // The call is made by method name after two seconds. The rest of Start does not wait for
        // it, so the main screen is filled in while the intro is showing.
        Invoke(nameof(IntroTimer), IntroSeconds);
        // The scene builder attaches the audio source after this component, so the lookup belongs
        // here rather than in the constructor. playAudio needs it, so no menu sound can play
        // before this line.
        myAudio = GameObject.GetRequired<AudioSource>();
        // These two entries are written at each start, so a new save and an old one both hold
        // them; rewriting the same 1 changes nothing.
        _prefs.SetInt(PrefKeys.Group(1), 1);
        _prefs.SetInt(PrefKeys.Head(PrefKeys.BasicHelmet), 1);
        // The absent marker serves as the default, so only a missing entry is given bike 0. A
        // saved choice such as 3 is left alone.
        if (_prefs.GetInt(PrefKeys.SelectBike, PrefKeys.SelectBikeAbsent) == PrefKeys.SelectBikeAbsent)
        {
            _prefs.SetInt(PrefKeys.SelectBike, 0);
        }

        actionFirstStart();
        // Needs playerObject, which the scene builder assigns before the scene wakes.
        startWithSelectBike();
        offRewardInit();
        setPushSetting();
        bgmSetting();
    }

    public override void Update()
    {
        if (Scene.Input.GetKeyDown(Key.Escape))
        {
            OnBackKey();
        }

        if (gameState == GameState.Play)
        {
            UpdateTimerUI();
        }
    }

    public bool getGameStateIsPlay() => gameState == GameState.Play;

    /// <summary>
    /// Reached by the delayed call from Start. The intro is hidden and the state becomes Ready
    /// before the daily reward is shown.
    /// </summary>
    public void IntroTimer()
    {
        UI_Intro.SetActive(false);
        gameState = GameState.Ready;
        showDailyReward();
    }

    /// <summary>Starts the attribution service: key, application, then the start itself.</summary>
    public void initAttribution()
    {
        _attribution.SetDeveloperKey(_attributionSettings.DeveloperKey);
        _attribution.SetApplicationId(_attributionSettings.ApplicationId);
        _attribution.Start(_attributionSettings.DeveloperKey, _attributionSettings.CallbackObject);
    }

    public void actionFirstStart()
    {
        UI_Main.SetActive(true);
        UI_GameOver.SetActive(false);
        UI_Ingame.SetActive(false);
        UI_Setting.SetActive(false);
        UI_Shop.SetActive(false);
        UI_Main_HighScore.Text = Formats.D5(getHighScore());
        UpdateTotalGold();
    }

    public void startWithSelectBike()
    {
        inGameBike = _prefs.GetInt(PrefKeys.SelectBike, 0);
        // The fallback changes only the field. If the store holds 12 and the catalogue has no 12,
        // bike 0 is ridden, yet 12 stays saved and is tried again at the next start.
        if (!_catalogue.Contains(inGameBike))
        {
            // A save from a longer catalogue (or an edited one): ride the starter rather than fail.
            Log($"selectBike {inGameBike} is not in the catalogue; riding bike 0");
            inGameBike = 0;
        }

        PlyerBikeData = _catalogue.GetPlayerCurrentLevelData(inGameBike);
        // Messages are addressed by text, so the compiler will not notice if a receiver is
        // renamed; the spellings here must match the rider's.
        Scene.SendMessage(playerObject, "selectSkin", inGameBike);
        Scene.SendMessage(playerObject, "upateHelmet");
    }

    // ---- sound --------------------------------------------------------------------------

    public void playAudio(string playClip)
    {
        // A missing entry counts as on, so a new player hears sound; any stored value other than
        // SoundOn counts as off.
        if (_prefs.GetInt(PrefKeys.SoundSetting, PrefKeys.SoundOn) == PrefKeys.SoundOn)
        {
            myAudio.PlayOneShot(playClip);
        }
    }

    /// <summary>
    /// Brings the music in line with the saved setting, so it must be called after that setting is
    /// written, as actionSoundSetting does.
    /// </summary>
    public void bgmSetting()
    {
        if (_prefs.GetInt(PrefKeys.SoundSetting, PrefKeys.SoundOn) == PrefKeys.SoundOn)
        {
            bgm_source.Play();
        }
        else
        {
            bgm_source.Stop();
        }
    }

    // ---- settings screen ----------------------------------------------------------------

    public void settingUIOpen()
    {
        UI_Main.SetActive(false);
        UI_Setting.SetActive(true);
        // Setting this makes the back key run settingUIClose, which restores Main; screen and
        // state must change together.
        menuState = MenuState.Setting;
        settingAudioButtonUpdate();
        playAudio(snd_click);
    }

    public void settingAudioButtonUpdate() =>
        UI_Setting_Sound_Img.Sprite = _prefs.GetInt(PrefKeys.SoundSetting, PrefKeys.SoundOn) == PrefKeys.SoundOn ? SoundOn : SoundOff;

    public void actionSoundSetting()
    {
        if (_prefs.GetInt(PrefKeys.SoundSetting, PrefKeys.SoundOn) == PrefKeys.SoundOn)
        {
            _prefs.SetInt(PrefKeys.SoundSetting, 0);
        }
        else
        {
            _prefs.SetInt(PrefKeys.SoundSetting, PrefKeys.SoundOn);
            // The click comes after the write because playAudio reads the saved setting, and would
            // stay silent if called first. Switching off makes no click.
            playAudio(snd_click);
        }

        bgmSetting();
        settingAudioButtonUpdate();
    }

    public void settingUIClose()
    {
        UI_Main.SetActive(true);
        UI_Setting.SetActive(false);
        menuState = MenuState.Main;
        playAudio(snd_click_2);
    }

    /// <summary>
    /// Resets only the state; it does not hide the popup, so whoever calls it must see to that.
    /// Without the reset, the next back key would be spent on closing an exit popup.
    /// </summary>
    public void popupCloceByExitPopup() => menuState = MenuState.Main;

    // ---- total gold and high score ------------------------------------------------------

    public int getTotalGold() => _prefs.GetInt(PrefKeys.Gold, 0);

    public void addTotalGold(int eatGold)
    {
        // The sum is taken from the store rather than from the totalGold field, then the display
        // is refreshed from the saved result. With 1200 saved, adding 5000 stores 6200 and
        // totalGold follows.
        _prefs.SetInt(PrefKeys.Gold, _prefs.GetInt(PrefKeys.Gold, 0) + eatGold);
        UpdateTotalGold();
    }

    public void useTotalGold(int useGold)
    {
        _prefs.SetInt(PrefKeys.Gold, _prefs.GetInt(PrefKeys.Gold, 0) - useGold);
        UpdateTotalGold();
    }

    /// <summary>
    /// Call this after any change to the saved gold. The store is the source: the labels and the
    /// totalGold field are copies, brought level here.
    /// </summary>
    public void UpdateTotalGold()
    {
        int t = getTotalGold();
        string text = Formats.D5(t);
        UI_Main_TotalGold.Text = text;
        SetTotalGoldLabels(text);
        totalGold = t;
        Pulse(UI_Main_TotalGold_Obj);
    }

    public int getHighScore() => _prefs.GetInt(PrefKeys.HighScore, 0);

    public void actionRankOpen() => addTotalGold(RankBonusGold);

    // ---- back key -----------------------------------------------------------------------

    private void OnBackKey()
    {
        // Only menuState is consulted, and a state without a case ignores the key. From Main, one
        // press opens the exit popup and a second closes it, because the first moved the state to
        // ExitPopup.
        switch (menuState)
        {
            case MenuState.Main:
                UI_Popup_Exit.SetActive(true);
                menuState = MenuState.ExitPopup;
                break;
            case MenuState.Shop:
                shopUIClose();
                break;
            case MenuState.OffReward:
                offRewardClose();
                break;
            case MenuState.Setting:
                settingUIClose();
                break;
            case MenuState.DailyReward:
                CloseDailyReward();
                break;
            case MenuState.ExitPopup:
                UI_Popup_Exit.SetActive(false);
                menuState = MenuState.Main;
                break;
        }
    }

    /// <summary>The total-gold labels of the other screens (result, shop), where they exist.</summary>
    partial void SetTotalGoldLabels(string text);

    /// <summary>The little bump a label gets when its number changes.</summary>
    private void Pulse(GameObject target)
    {
        // Drops a bump still in progress so that two do not fight over the scale. The new one ends
        // at scale 1 after 0.2 seconds, wherever the old one stopped, so the target is expected to
        // rest at scale 1.
        Scene.Tweens.KillAll(target);
        Scene.Tweens.Sequence(target)
            .ScaleTo(new System.Numerics.Vector3(1.1f, 1.1f, 1f), 0.1f)
            .ScaleTo(System.Numerics.Vector3.One, 0.1f);
    }
}
