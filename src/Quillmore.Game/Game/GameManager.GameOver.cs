/*
 * Takes a ride from its last heart back to the main screen. displayGameOver shows the result and,
 * the first time in a ride, offers a continue; after a refusal, or at a second game over,
 * ShowCollect offers the gold and goldHelmetCheck may double it. actionCollect plays the coins on
 * timers, and afterCollect then pays gameGold into the purse and shows the main screen. The steps
 * share gameGold, totalGold, firstStart and secondsTotal, so the ride's values must stay untouched
 * until afterCollect and playTimeCheck have read them.
 */
using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tweens;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Game;

/// <summary>
/// Game over: the result, the one continue per ride paid by an advertisement, the gold helmet's
/// doubling, and collecting the ride gold with coins flying to the purse.
/// </summary>
public sealed partial class GameManager
{
    public const float NoThanksDelay = 1f;
    public const float HelmetCheckDelay = 0.1f;
    public const float PlayTimeCheckDelay = 0.2f;
    /// <summary>
    /// Up to 9 gold sends one coin to the purse; 10 or more sends four.
    /// </summary>
    public const int OneCoinLimit = 9;
    public const float CoinFlightSeconds = 0.8f;
    public const float CountUpSeconds = 1.5f;
    private const float CoinBaseShift = 10f;
    /// <summary>
    /// Each shift is added to CoinBaseShift, so the coins land 40, 130, 70 and 100 to the right of
    /// the purse icon.
    /// </summary>
    private static readonly (float Shift, float Delay)[] FourCoins = [(30f, 0.2f), (120f, 0.4f), (60f, 0.5f), (90f, 0.7f)];

    // Game-over screen
    public GameObject UI_GameOver_Continue = null!;
    public GameObject UI_GameOver_NoThanks_Button = null!;
    public GameObject UI_GameOver_Collect_Button = null!;
    public GameObject UI_GameOver_GoldHelmet = null!;
    public Label UI_GameOver_CollectCoin_Text = null!;
    public Label UI_Result_Gold = null!;
    public Label UI_Result_Score = null!;
    public Label UI_Result_HighScore = null!;
    public Label UI_Result_TotalGold = null!;
    public GameObject UI_Result_TotalGold_Icon = null!;
    public Prefab prefabAnimatinoGold = null!;
    public Prefab prefabEffCoin = null!;

    public void displayGameOver()
    {
        UI_GameOver.SetActive(true);
        UI_Ingame.SetActive(false);
        UI_Result_Gold.Text = Formats.D5(gameGold);
        // The fraction is cut off, so 42.9 seconds score 42. The best is updated before it is read
        // back, so a new best shows at once.
        int score = (int)secondsTotal;
        UI_Result_Score.Text = Formats.D3(score);
        checkHighScore(score);
        UI_Result_HighScore.Text = Formats.D3(getHighScore());
        // gameStart sets this flag and gameContinue leaves it alone, so the next game over of the
        // same ride goes straight to collecting.
        if (firstStart)
        {
            Log("firstStart is true call continue");
            UI_GameOver_Continue.SetActive(true);
            UI_GameOver_Collect_Button.SetActive(false);
            UI_GameOver_NoThanks_Button.SetActive(false);
            Invoke(nameof(showNoThanks), NoThanksDelay);
            Scene.SendMessage(UI_GameOver_Continue, "show");
            firstStart = false;
        }
        else
        {
            UI_GameOver_Continue.SetActive(false);
            UI_GameOver_NoThanks_Button.SetActive(false);
            ShowCollect();
        }

        // Sent at each game over, so a continued ride reports more than once. The gold is the
        // amount before the helmet, whose check runs later.
        _analytics.Send("플레이 종료", ("GamePlayTime", score), ("GameHighScore", getHighScore()),
            ("GamePlayedBike", selectBike), ("GameGetGold", gameGold));
    }

    public void checkHighScore(int currentScore)
    {
        if (currentScore > getHighScore())
        {
            _prefs.SetInt(PrefKeys.HighScore, currentScore);
        }
    }

    public void showNoThanks()
    {
        UI_GameOver_NoThanks_Button.SetActive(true);
        // Starts from nothing, grows to full size in 0.2 s and settles at 0.8 in another 0.1 s.
        UI_GameOver_NoThanks_Button.LocalScale = Vector3.Zero;
        Scene.Tweens.Sequence(UI_GameOver_NoThanks_Button)
            .ScaleTo(Vector3.One, 0.2f)
            .ScaleTo(new Vector3(0.8f, 0.8f, 1f), 0.1f);
    }

    public void actionContinue()
    {
        // Set before either network shows its advert, because the slot shown and the reward paid
        // both depend on it.
        adModeState = AdMenuMode.Continue;
        if (rewardContinueAd is { } slot && slot.IsLoaded())
        {
            ShowRewardedAd();
        }
        else
        {
            ShowVideoAd(string.Empty);
        }
    }

    public void continueAfterAD()
    {
        Scene.SendMessage(UI_GameOver_Continue, "useContinue");
        gameContinue();
        _analytics.Send("이어하기 광고시청", ("ContinueADCount", 1));
    }

    public void actionNoThanks()
    {
        if (UI_GameOver_Continue.ActiveInHierarchy)
        {
            Scene.SendMessage(UI_GameOver_Continue, "useContinue");
            UI_GameOver_Continue.SetActive(false);
        }

        UI_GameOver_NoThanks_Button.SetActive(false);
        ShowCollect();
    }

    public void goldHelmetCheck()
    {
        if (_prefs.GetInt(PrefKeys.SelectHelmet, PrefKeys.BasicHelmet) != PrefKeys.GoldHelmet)
        {
            UI_GameOver_GoldHelmet.SetActive(false);
            return;
        }

        // Doubles the ride gold itself, not just its label, so the count-up and the payment use
        // the new amount. A second run for the same ride would double again: 12, 24, 48.
        gameGold = 2 * gameGold;
        UI_GameOver_CollectCoin_Text.Text = Formats.Money(gameGold);
        UI_GameOver_GoldHelmet.SetActive(true);
        Pulse(UI_GameOver_GoldHelmet);
    }

    public void actionCollect()
    {
        // Further presses are ignored, as each would schedule another payment. gameStart clears
        // the flag.
        if (bTouchCollectButton)
        {
            return;
        }

        bTouchCollectButton = true;
        Log("action home");
        if (gameGold == 0)
        {
            afterCollect();
            return;
        }

        Vector3 basePoint = UI_Result_TotalGold_Icon.Position + new Vector3(CoinBaseShift, 0f, 0f);
        // The coin lands at 0.2 + 0.8 = 1.0 s, when goldEffect bursts; the count starts at 0.8 s
        // and afterCollect ends the scene at 1.3 s.
        if (gameGold <= OneCoinLimit)
        {
            GameObject coin = FlyingCoin(inheritIconScale: true);
            Scene.Tweens.Sequence(coin).Delay(0.2f)
                .MoveTo(basePoint + new Vector3(30f, 0f, 0f), CoinFlightSeconds, Ease.InQuad)
                .Then(() => Scene.Destroy(coin));
            Invoke(nameof(goldCountAniStart), 0.8f);
            Invoke(nameof(goldEffect), 1.0f);
            Invoke(nameof(afterCollect), 1.3f);
            return;
        }

        foreach ((float shift, float delay) in FourCoins)
        {
            GameObject coin = FlyingCoin(inheritIconScale: false);
            Vector3 target = basePoint + new Vector3(shift, 0f, 0f);
            // The coins land between 0.2 + 0.8 = 1.0 s and 0.7 + 0.8 = 1.5 s, before afterCollect
            // at 1.9 s. Each closure holds its own coin and target, so each burst appears where
            // its coin landed.
            Scene.Tweens.Sequence(coin).Delay(delay)
                .MoveTo(target, CoinFlightSeconds, Ease.InQuad)
                .Then(() =>
                {
                    Scene.Destroy(coin);
                    goldEffectAddPostion(target);
                });
        }

        Invoke(nameof(goldCountAniStart), 0.8f);
        Invoke(nameof(afterCollect), 1.9f);
    }

    public void goldEffect() => goldEffectAddPostion(UI_Result_TotalGold_Icon.Position);

    public void goldEffectAddPostion(Vector3 targetPos)
    {
        GameObject burst = Scene.Instantiate(prefabEffCoin, targetPos);
        burst.SetParent(UI_GameOver);
    }

    /// <summary>
    /// totalGold is not yet paid at this point, so 100 in the purse and 24 from the ride count from
    /// 100 to 124.
    /// </summary>
    public void goldCountAniStart() =>
        UI_Result_TotalGold.GameObject.GetRequired<NumberCounting>().StartCounter(totalGold, totalGold + gameGold, CountUpSeconds);

    public void afterCollect()
    {
        // Calls still pending would otherwise play over the main screen. The counter needs
        // stopping too: it runs for 1.5 s from 0.8 s, longer than either coin scene lasts.
        CancelInvoke(nameof(goldCountAniStart));
        CancelInvoke(nameof(goldEffect));
        CancelInvoke(nameof(afterCollect));
        UI_GameOver_GoldHelmet.SetActive(false);
        Scene.SendMessage(UI_Result_TotalGold.GameObject, "stopCounter");
        UI_Main.SetActive(true);
        UI_GameOver.SetActive(false);
        UI_Ingame.SetActive(false);
        UI_Setting.SetActive(false);
        UI_Shop.SetActive(false);
        menuState = MenuState.Main;
        UI_Main_HighScore.Text = Formats.D5(getHighScore());
        if (gameGold <= 0)
        {
            UpdateTotalGold();
        }
        else
        {
            addTotalGold(gameGold);
        }

        Invoke(nameof(playTimeCheck), PlayTimeCheckDelay);
    }

    /// <summary>Starts a new ride at once, leaving the ride gold uncollected.</summary>
    public void actionRestart() => gameStart();

    public void playTimeCheck()
    {
        // Whole seconds count: a ride of 30.9 s shows no advert, one of 31 s does.
        if ((int)secondsTotal < LongRideSeconds)
        {
            return;
        }

        // Replaces a Continue left over from the ride; with that still set, a finished video would
        // run continueAfterAD from the main screen.
        adModeState = AdMenuMode.GameEndSkipAD;
        if (interstitial is { } slot && slot.IsLoaded())
        {
            slot.Show();
        }
        else
        {
            // Asks for an interstitial for a later ride and shows the skippable video now, if one
            // is ready.
            RequestInterstitial();
            ShowSkipVideoAd(string.Empty);
        }
    }

    partial void SetTotalGoldLabels(string text) => UI_Result_TotalGold.Text = text;

    /// <summary>The collect shape: the amount on the control, and the helmet check a moment later.</summary>
    private void ShowCollect()
    {
        UI_GameOver_Collect_Button.SetActive(true);
        UI_GameOver_CollectCoin_Text.Text = Formats.Money(gameGold);
        // The plain amount shows first; the helmet check rewrites it 0.1 s later if the gold
        // doubles.
        Invoke(nameof(goldHelmetCheck), HelmetCheckDelay);
    }

    private GameObject FlyingCoin(bool inheritIconScale)
    {
        GameObject coin = Scene.Instantiate(prefabAnimatinoGold, UI_GameOver_Collect_Button.Position);
        if (inheritIconScale)
        {
            coin.LocalScale = UI_Result_TotalGold_Icon.LocalScale;
        }

        coin.SetParent(UI_GameOver);
        return coin;
    }
}
