using Quillmore.Engine.Storage;

namespace Quillmore.Game.Economy;

/// <summary>
/// Saved progress by meaning: gold, best time, sound, the equipped bike and helmet, the offline
/// clock. Every read goes to the store at the moment it is needed (the store reads from memory);
/// every change is written back at once.
/// </summary>
public sealed class Progress
{
    private readonly IPreferenceStore _prefs;

    public Progress(IPreferenceStore prefs) => _prefs = prefs;

    public int Gold => _prefs.GetInt(PrefKeys.Gold, 0);

    public int HighScore => _prefs.GetInt(PrefKeys.HighScore, 0);

    public bool SoundOn => _prefs.GetInt(PrefKeys.SoundSetting, PrefKeys.SoundOn) == PrefKeys.SoundOn;

    /// <summary>The bike index rides use.</summary>
    public int SelectedBike => _prefs.GetInt(PrefKeys.SelectBike, 0);

    public int Helmet => _prefs.GetInt(PrefKeys.SelectHelmet, PrefKeys.BasicHelmet);

    public bool WearsGoldHelmet => Helmet == PrefKeys.GoldHelmet;

    /// <summary>When the offline reward last started to accrue, as stored; empty before the first start.</summary>
    public string OfflineCollectStamp => _prefs.GetString(PrefKeys.OffCollectTime, string.Empty);

    public void AddGold(int amount) => _prefs.SetInt(PrefKeys.Gold, Counter.Add(Gold, amount));

    /// <summary>Takes gold without looking at the balance: callers test the purse first.</summary>
    public void SpendGold(int amount) => _prefs.SetInt(PrefKeys.Gold, Counter.Subtract(Gold, amount));

    /// <summary>Keeps a ride's score when it beats the best one.</summary>
    public void RecordScore(int score)
    {
        if (score > HighScore)
        {
            _prefs.SetInt(PrefKeys.HighScore, score);
        }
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
}
