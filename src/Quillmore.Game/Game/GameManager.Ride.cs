/*
 * Runs a ride from gameStart, or gameContinue after an advert, to EndRide. Both entries set the
 * state to Play and schedule enemyMake, which reschedules itself for as long as that state lasts;
 * goldMake repeats by the same rule. UpdateTimerUI advances the clock that gives the score and the
 * enemy limit, while hits lower hp and coins raise gameGold. The last heart calls EndRide, which
 * leaves Play and brings up the game-over screen after a delay. currentEnemyCount ties spawning to
 * hits and to enemies that go by themselves, so each spawned enemy must be counted off once.
 */
using Quillmore.Game.Art;
using System.Collections;
using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Rider;

namespace Quillmore.Game.Game;

/// <summary>
/// The ride: start and continue, the timer (the score), the enemy spawner, hits and coins,
/// and the ride display (gold, timer, five heart slots, the steering guides).
/// </summary>
public sealed partial class GameManager
{
    public const int HeartSlots = 5;
    public const float FirstSpawnDelay = 16f;
    public const float SpawnOffset = 10f;
    public const float GuideShowSeconds = 1f;
    public const float GameOverDelay = 2f;
    public const int LongRideSeconds = 31;
    private const float StartSpawnInterval = 4f;
    private const float CoinDropInterval = 2f;
    private static readonly string[] EnemyTemplates = ["Prefab/Enemy", "Prefab/Enemy2"];
    /// <summary>
    /// The four corners of a square around the player, each 10 away on both axes, about 14.1 in a
    /// straight line.
    /// </summary>
    private static readonly Vector3[] Diagonals =
    [
        new(SpawnOffset, SpawnOffset, 0f), new(SpawnOffset, -SpawnOffset, 0f),
        new(-SpawnOffset, SpawnOffset, 0f), new(-SpawnOffset, -SpawnOffset, 0f),
    ];

    /// <summary>
    /// Built from hp1 to hp5 at first use, so these must be assigned before then; a later change to
    /// them is not picked up.
    /// </summary>
    private UiImage[]? _heartImages;
    /// <summary>
    /// No real time matches -1, so the first call of ShowTimer always writes the label.
    /// </summary>
    private int _shownMinutes = -1;
    private int _shownSeconds = -1;

    // Ride display
    public Label goldText = null!;
    public Label timerText = null!;
    public UiImage hp1 = null!;
    public UiImage hp2 = null!;
    public UiImage hp3 = null!;
    public UiImage hp4 = null!;
    public UiImage hp5 = null!;
    public string hpOn = Sprites.HeartOn;
    public string hpOff = Sprites.HeartOff;
    public GameObject UI_INGAME_GUIDE_LEFT = null!;
    public GameObject UI_INGAME_GUIDE_RIGHT = null!;

    // Ride counters and tuning
    public int enemyCountMax = 10;
    public int currentEnemyCount;
    public float enemyMakeValue = StartSpawnInterval;
    public float enemyStartTimeValue = FirstSpawnDelay;
    public int hp = 3;
    /// <summary>
    /// Seconds for the whole ride, kept through a continue; secondsCount holds just those of the
    /// current minute.
    /// </summary>
    public float secondsTotal;
    public float secondsCount;
    public int minuteCount;
    public int hourCount;
    public int gameGold;
    public int totalGold;
    public bool fadeIsPlaying;
    public float fadeStart = 1f;
    public float fadeEnd;
    public float fadeTime;
    public float fadeAnimTime = 1f;

    private Player Rider => playerObject.GetRequired<Player>();

    private UiImage[] HeartImages => _heartImages ??= [hp1, hp2, hp3, hp4, hp5];

    public void gameStart()
    {
        bTouchCollectButton = false;
        hp = PlyerBikeData.heart;
        inGameGoldAdd = PlyerBikeData.goldadd;
        // A bike value below 1 is sent as 0, so the rider always gets a definite time and none
        // stays over from another bike.
        Scene.SendMessage(playerObject, "updateMagnetTime", (float)(PlyerBikeData.magnettime >= 1 ? PlyerBikeData.magnettime : 0));
        Scene.SendMessage(playerObject, "updateStarTime", (float)(PlyerBikeData.invintime >= 1 ? PlyerBikeData.invintime : 0));
        ShowHeartSlots(hp);
        currentEnemyCount = 0;
        enemyMakeValue = StartSpawnInterval;
        gameGold = 0;
        // The clock is cleared before UpdateTimerUI below, which adds the current frame's time as
        // well as drawing.
        secondsTotal = secondsCount = 0f;
        minuteCount = hourCount = 0;
        hpDisplay();
        UpdateTimerUI();
        goldText.Text = Formats.D4(gameGold);
        UI_GameOver.SetActive(false);
        UI_Main.SetActive(false);
        UI_Ingame.SetActive(true);
        // Grants this ride its one offer to continue; displayGameOver uses it up.
        firstStart = true;
        menuState = MenuState.InGame;
        // The spawner checks for Play when its delay runs out and ends without rescheduling in any
        // other state.
        gameState = GameState.Play;
        Scene.SendMessage(playerObject, "gameStart", this);
        Invoke(nameof(enemyMake), enemyStartTimeValue);
        showControllGuide();
    }

    /// <summary>
    /// Restores the hearts and restarts spawning at the slow interval, but keeps the time, the gold
    /// and the cleared firstStart. The score therefore goes on, and the enemy limit stays at the
    /// level the time has reached.
    /// </summary>
    public void gameContinue()
    {
        hp = PlyerBikeData.heart;
        hp1.GameObject.SetActive(true);
        // Slots 4 and 5 keep what gameStart gave them, since the ride is on the same bike.
        hp2.GameObject.SetActive(PlyerBikeData.heart != 1);
        hp3.GameObject.SetActive(PlyerBikeData.heart is not (1 or 2));
        currentEnemyCount = 0;
        enemyMakeValue = StartSpawnInterval;
        hpDisplay();
        UI_GameOver.SetActive(false);
        UI_Main.SetActive(false);
        UI_Ingame.SetActive(true);
        menuState = MenuState.InGame;
        gameState = GameState.Play;
        Scene.SendMessage(playerObject, "gameContinue", this);
        Invoke(nameof(enemyMake), enemyStartTimeValue);
    }

    /// <summary>Full heart for each heart still held, empty for each one lost; odd counts leave the sprites alone.</summary>
    public void hpDisplay()
    {
        if (hp < 0 || hp > HeartSlots)
        {
            return;
        }

        UiImage[] slots = HeartImages;
        for (int i = 0; i < HeartSlots; i++)
        {
            // With hp at 3, slots 0 to 2 are full and 3 and 4 are empty. Whether a slot is visible
            // is settled elsewhere, by ShowHeartSlots.
            slots[i].Sprite = i + 1 <= hp ? hpOn : hpOff;
        }
    }

    public void UpdateTimerUI()
    {
        secondsCount += Time.DeltaTime;
        secondsTotal += Time.DeltaTime;
        ShowTimer(minuteCount, (int)secondsCount);
        if (secondsCount >= 60f)
        {
            minuteCount += 1;
            // What runs over 60 is dropped from the display clock only; secondsTotal keeps it, so
            // the score is not affected.
            secondsCount = 0f;
        }
        else if (minuteCount >= 60)
        {
            minuteCount = 0;
            hourCount += 1;
        }
    }

    public void enemyMake()
    {
        if (gameState != GameState.Play)
        {
            return;
        }

        // The limit is 6 up to 35 s, 8 up to 43 s and 10 after that. At the limit nothing spawns
        // and the interval stays as it is, but the next check is still scheduled, so spawning
        // resumes once an enemy goes.
        if (currentEnemyCount < EnemyLimit((int)secondsTotal))
        {
            // Tightened before it is used below, so after the first enemy the wait is 3.7 s and
            // not 4.
            enemyMakeValue = NextSpawnInterval(enemyMakeValue);
            currentEnemyCount += 1;
            Vector3 at = playerObject.Position + RandomDiagonal();
            Scene.Instantiate(EnemyTemplates[Scene.Random.Range(0, EnemyTemplates.Length)], at with { Z = 0f });
        }

        Invoke(nameof(enemyMake), enemyMakeValue);
    }

    /// <summary>How many schedule-spawned enemies may be about at once, by whole seconds ridden.</summary>
    public int EnemyLimit(int seconds) => seconds <= 35 ? enemyCountMax - 4 : seconds <= 43 ? enemyCountMax - 2 : enemyCountMax;

    /// <summary>The interval tightens by 0.3 s, then by 0.2 s, then settles at 0.5 s (single precision, on purpose).</summary>
    public static float NextSpawnInterval(float current) =>
        current > 2.0f ? current - 0.3f : current > 0.5f ? current - 0.2f : 0.5f;

    public void goldMake()
    {
        // Ends the chain by not rescheduling, so a later ride needs a new first call.
        if (gameState != GameState.Play)
        {
            return;
        }

        Scene.Instantiate("Prefab/Gold", playerObject.Position + RandomDiagonal());
        Invoke(nameof(goldMake), CoinDropInterval);
    }

    public void eatGold()
    {
        // The bike sets the worth of a coin at gameStart: at 2 a coin, five coins make 10.
        gameGold += inGameGoldAdd;
        goldText.Text = Formats.D4(gameGold);
    }

    public void playerDamage()
    {
        if (!Rider.getStarState())
        {
            hp -= 1;
            hpDisplay();
            // An enemy that hits is counted off in both branches, star or not, which frees its
            // place for the spawner.
            currentEnemyCount -= 1;
            // Hearts go one at a time, so a ride begun with at least one passes through exactly 0.
            if (hp == 0)
            {
                EndRide();
            }
            else
            {
                Scene.SendMessage(playerObject, "playerDamage", this);
            }
        }
        else
        {
            Scene.SendMessage(playerObject, "playerDamage", this);
            currentEnemyCount -= 1;
        }
    }

    /// <summary>
    /// Mines are not part of currentEnemyCount, so it stays untouched here, unlike in playerDamage.
    /// </summary>
    public void playerMineDamage()
    {
        if (!Rider.getStarState())
        {
            hp -= 1;
            hpDisplay();
            if (hp == 0)
            {
                EndRide();
                // The rider has just been sent gameStop, so the damage message is left out.
                return;
            }
        }

        Scene.SendMessage(playerObject, "playerDamage", this);
    }

    public void enemyDieSelf() => currentEnemyCount -= 1;

    // ---- steering guides ----------------------------------------------------------------

    public void showControllGuide()
    {
        UI_INGAME_GUIDE_LEFT.SetActive(true);
        UI_INGAME_GUIDE_RIGHT.SetActive(true);
        // The last fade left the guides at alpha 0, so they are made opaque again. The left
        // guide's colour serves for both.
        Rgba opaque = GuideImage(UI_INGAME_GUIDE_LEFT).Color.WithAlpha(1f);
        GuideImage(UI_INGAME_GUIDE_LEFT).Color = opaque;
        GuideImage(UI_INGAME_GUIDE_RIGHT).Color = opaque;
        Invoke(nameof(hideControllGuide), GuideShowSeconds);
    }

    public void hideControllGuide() => StartFadeAnim();

    public void StartFadeAnim()
    {
        // One fade at a time: two would both advance fadeTime and run it too fast.
        if (!fadeIsPlaying)
        {
            StartCoroutine(PlayFadeOut());
        }
    }

    private IEnumerator PlayFadeOut()
    {
        fadeIsPlaying = true;
        Rgba colour = GuideImage(UI_INGAME_GUIDE_LEFT).Color;
        fadeTime = 0f;
        float alpha = Lerp(fadeStart, fadeEnd, fadeTime);
        // Ends when alpha reaches 0, so fadeEnd must not be above 0. The clamp makes the last step
        // land on it: with 1 and 0, a fadeTime of 1.02 counts as 1 and gives 0.
        while (alpha > 0f)
        {
            fadeTime += Time.DeltaTime / fadeAnimTime;
            alpha = Lerp(fadeStart, fadeEnd, Math.Clamp(fadeTime, 0f, 1f));
            GuideImage(UI_INGAME_GUIDE_LEFT).Color = colour.WithAlpha(alpha);
            GuideImage(UI_INGAME_GUIDE_RIGHT).Color = colour.WithAlpha(alpha);
            // One step a frame; with fadeAnimTime at 1 the fade takes about a second.
            yield return null;
        }

        fadeIsPlaying = false;
    }

    // ---- helpers ------------------------------------------------------------------------

    private void EndRide()
    {
        // Leaving Play stops enemyMake and goldMake at their next call. The result follows 2 s
        // later.
        gameState = GameState.Ready;
        Scene.SendMessage(playerObject, "gameStop", this);
        Invoke(nameof(displayGameOver), GameOverDelay);
    }

    /// <summary>Slots 1..hp for bikes of 1 to 4 hearts; all five otherwise.</summary>
    private void ShowHeartSlots(int hearts)
    {
        UiImage[] slots = HeartImages;
        for (int i = 0; i < HeartSlots; i++)
        {
            // A bike of 3 hearts shows slots 0 to 2; one of 5, or a count below 1, shows all five.
            slots[i].GameObject.SetActive(hearts is < 1 or > 4 || i < hearts);
        }
    }

    private Vector3 RandomDiagonal() => Diagonals[Scene.Random.Range(0, Diagonals.Length)];

    // The label text changes once a second; building it only then keeps the ride free of garbage.
    private void ShowTimer(int minutes, int seconds)
    {
        if (minutes == _shownMinutes && seconds == _shownSeconds)
        {
            return;
        }

        _shownMinutes = minutes;
        _shownSeconds = seconds;
        timerText.Text = Formats.Timer(minutes, seconds);
    }

    private static UiImage GuideImage(GameObject guide) => guide.GetRequired<UiImage>();

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
