using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

namespace Quillmore.Game.Economy;

/// <summary>
/// Saved progress by meaning: gold, best time, sound, the equipped bike and helmet, what the shop
/// has sold, the daily reward's steps, the offline clock and level. Every read goes to the store at
/// the moment it is needed (the store reads from memory); every change is written back at once.
/// </summary>
public sealed class Progress
{
    /// <summary>The daily reward's calendar: seven steps, once per installation.</summary>
    public const int DailyStepCount = 7;

    public const int OfflineLevelMax = 10;

    private readonly IPreferenceStore _prefs;
    private readonly ILog _log;
    private readonly HashSet<string> _strayFlags = new(StringComparer.Ordinal);

    public Progress(IPreferenceStore prefs, ILog log)
    {
        _prefs = prefs;
        _log = log;
    }

    public int Gold => _prefs.GetInt(PrefKeys.Gold, 0);

    public int HighScore => _prefs.GetInt(PrefKeys.HighScore, 0);

    public bool SoundOn => _prefs.GetInt(PrefKeys.SoundSetting, PrefKeys.SoundOn) == PrefKeys.SoundOn;

    /// <summary>The bike index rides use.</summary>
    public int SelectedBike => _prefs.GetInt(PrefKeys.SelectBike, 0);

    public int Helmet => _prefs.GetInt(PrefKeys.SelectHelmet, PrefKeys.BasicHelmet);

    public bool WearsGoldHelmet => Helmet == PrefKeys.GoldHelmet;

    /// <summary>When the offline reward last started to accrue, as stored; empty before the first start.</summary>
    public string OfflineCollectStamp => _prefs.GetString(PrefKeys.OffCollectTime, string.Empty);

    /// <summary>Daily-reward steps taken (0..7), which is also the table index of the next one.</summary>
    public int DailySteps => Math.Clamp(_prefs.GetInt(PrefKeys.DaysRewardCompleted, 0), 0, DailyStepCount);

    /// <summary>The date of the last daily step as stored ("MM/dd/yyyy"), only ever compared as text; empty before the first.</summary>
    public string LastRewardDate => _prefs.GetString(PrefKeys.LastRewardDate, string.Empty);

    /// <summary>The offline reward's level, 1..10; a stray stored value reads as the nearest level.</summary>
    public int OfflineLevel => Math.Clamp(_prefs.GetInt(PrefKeys.OffRewardLevel, 1), 1, OfflineLevelMax);

    public void AddGold(int amount) => _prefs.SetInt(PrefKeys.Gold, Counter.Add(Gold, amount));

    /// <summary>Takes gold without looking at the balance: callers test the purse first.</summary>
    public void SpendGold(int amount) => _prefs.SetInt(PrefKeys.Gold, Counter.Subtract(Gold, amount));

    /// <summary>Keeps a ride's score when it beats the best one, and says whether it did (a tie does not).</summary>
    public bool RecordScore(int score)
    {
        if (score <= HighScore)
        {
            return false;
        }

        _prefs.SetInt(PrefKeys.HighScore, score);
        return true;
    }

    /// <summary>On becomes off; anything else (also a stray stored value) becomes on.</summary>
    public void ToggleSound() => _prefs.SetInt(PrefKeys.SoundSetting, SoundOn ? 0 : PrefKeys.SoundOn);

    public void WearHelmet(int helmetId) => _prefs.SetInt(PrefKeys.SelectHelmet, helmetId);

    public void SelectBike(int bikeIndex) => _prefs.SetInt(PrefKeys.SelectBike, bikeIndex);

    /// <summary>
    /// What every launch writes: the starter bike and the basic helmet are owned, and a first start
    /// stores bike 0 as the equipped one.
    /// </summary>
    public void MarkStartingKit()
    {
        _prefs.SetInt(PrefKeys.Group(1), 1);
        _prefs.SetInt(PrefKeys.Head(PrefKeys.BasicHelmet), 1);
        if (_prefs.GetInt(PrefKeys.SelectBike, PrefKeys.SelectBikeAbsent) == PrefKeys.SelectBikeAbsent)
        {
            _prefs.SetInt(PrefKeys.SelectBike, 0);
        }
    }

    public void SetOfflineCollectStamp(string stamp) => _prefs.SetString(PrefKeys.OffCollectTime, stamp);

    // ---- the shop -------------------------------------------------------------------------

    /// <summary>Whether the shop's list owns a bike; any value but 0 counts, as it always has.</summary>
    public bool OwnsBike(int bikeIndex) => Flag(PrefKeys.Group(bikeIndex + 1), ownedUnless0: true);

    public void MarkBikeOwned(int bikeIndex) => _prefs.SetInt(PrefKeys.Group(bikeIndex + 1), 1);

    /// <summary>Adverts still to watch for an advert bike; a bike never watched for starts at <paramref name="fromCatalogue"/>.</summary>
    public int AdvertsStillNeeded(int bikeIndex, int fromCatalogue) => _prefs.GetInt(PrefKeys.GroupAdCount(bikeIndex + 1), fromCatalogue);

    public void SetAdvertsStillNeeded(int bikeIndex, int count) => _prefs.SetInt(PrefKeys.GroupAdCount(bikeIndex + 1), count);

    /// <summary>
    /// Whether a helmet is owned: only a stored 1 counts, both for the list's look and for wearing
    /// it, so the two always agree.
    /// </summary>
    public bool OwnsHelmet(int helmetId) => Flag(PrefKeys.Head(helmetId), ownedUnless0: false);

    /// <summary>The shop's arrow panel keeps its own record of bought bikes, apart from the list's.</summary>
    public bool PanelOwnsBike(int bikeIndex) => Flag(PrefKeys.GoBike(bikeIndex), ownedUnless0: false);

    public void MarkPanelOwned(int bikeIndex) => _prefs.SetInt(PrefKeys.GoBike(bikeIndex), 1);

    /// <summary>An ownership flag; the game only writes 0 and 1, so anything else is said once in the log.</summary>
    private bool Flag(string key, bool ownedUnless0)
    {
        int value = _prefs.GetInt(key, 0);
        if (value is 0 or 1)
        {
            return value == 1;
        }

        bool owned = ownedUnless0;
        if (_strayFlags.Add(key))
        {
            _log.Write($"saved {key} = {value} is neither 0 nor 1; it counts as {(owned ? "owned" : "not owned")}");
        }

        return owned;
    }
    public void OwnHelmet(int helmetId) => _prefs.SetInt(PrefKeys.Head(helmetId), 1);

    public void SetOfflineLevel(int level) => _prefs.SetInt(PrefKeys.OffRewardLevel, level);

    // ---- rewards: each taken and each paid in one change, so a kill can neither lose nor repeat one

    /// <summary>The daily step taken and not yet paid (1..7), or 0.</summary>
    public int OwedDailyStep => Math.Clamp(_prefs.GetInt(PrefKeys.DailyRewardOwed, 0), 0, DailyStepCount);

    /// <summary>Offline gold collected and not yet paid.</summary>
    public int OwedOfflineGold => Math.Max(0, _prefs.GetInt(PrefKeys.OffRewardOwed, 0));

    /// <summary>A ride's gold collected and not yet in the total.</summary>
    public int OwedRideGold => Math.Max(0, _prefs.GetInt(PrefKeys.CollectOwed, 0));

    /// <summary>A daily step counts as taken on <paramref name="today"/> the moment it is offered, and is owed until paid.</summary>
    public void TakeDailyStep(int steps, string today) =>
        _prefs.Change(
            PreferenceChange.Store(PrefKeys.DaysRewardCompleted, steps),
            PreferenceChange.Store(PrefKeys.LastRewardDate, today),
            PreferenceChange.Store(PrefKeys.DailyRewardOwed, steps));

    /// <summary>Pays the owed daily step: <paramref name="gold"/>, or the gold helmet for the last step.</summary>
    public void PayDailyStep(int gold, bool goldHelmet) =>
        _prefs.Change(
            goldHelmet ? PreferenceChange.Store(PrefKeys.Head(PrefKeys.GoldHelmet), 1) : PreferenceChange.Store(PrefKeys.Gold, Counter.Add(Gold, gold)),
            PreferenceChange.Remove(PrefKeys.DailyRewardOwed));

    /// <summary>A collect of the offline reward: its clock starts again at <paramref name="stamp"/>, and <paramref name="gold"/> is owed.</summary>
    public void RestartOfflineOwing(string stamp, int gold) =>
        _prefs.Change(
            PreferenceChange.Store(PrefKeys.OffCollectTime, stamp),
            PreferenceChange.Store(PrefKeys.OffRewardOwed, Counter.Add(OwedOfflineGold, gold)));

    /// <summary>Pays every offline collect owed; returns the gold.</summary>
    public int PayOfflineGold() => PayOwed(PrefKeys.OffRewardOwed, OwedOfflineGold);

    /// <summary>COLLECT pressed: the ride's gold is the player's, though not yet in the total.</summary>
    public void OweRideGold(int gold) =>
        _prefs.Change(gold > 0 ? PreferenceChange.Store(PrefKeys.CollectOwed, gold) : PreferenceChange.Remove(PrefKeys.CollectOwed));

    /// <summary>Pays the ride's gold owed; returns the gold.</summary>
    public int PayRideGold() => PayOwed(PrefKeys.CollectOwed, OwedRideGold);

    private int PayOwed(string key, int gold)
    {
        _prefs.Change(PreferenceChange.Store(PrefKeys.Gold, Counter.Add(Gold, gold)), PreferenceChange.Remove(key));
        return gold;
    }
}
