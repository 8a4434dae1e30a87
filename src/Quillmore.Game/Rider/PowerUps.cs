using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Rider;

/// <summary>
/// The bike's power-ups: magnet (pulls near coins), star (shrugs off hits) and dash (a harder push),
/// each with its aura and a countdown label; a new one replaces the one running.
/// </summary>
public sealed class PowerUps : Behaviour
{
    public const float CountdownStep = 0.1f;

    private readonly PowerUpCountdown _countdown;
    private readonly GameObject _magnetAura;
    private readonly GameObject _starAura;
    private readonly GameObject _dashAura;
    private readonly SoundEffects _sounds;
    private readonly Action _countDown;
    private readonly Action _end;
    private TimedCall _nextTick;
    private TimedCall _ending;
    private float _magnetSeconds = BikeRecord.BasePowerUpSeconds;
    private float _starSeconds = BikeRecord.BasePowerUpSeconds;
    private float _left;

    public PowerUps(PowerUpCountdown countdown, GameObject magnetAura, GameObject starAura, GameObject dashAura, SoundEffects sounds)
    {
        _countdown = countdown;
        _magnetAura = magnetAura;
        _starAura = starAura;
        _dashAura = dashAura;
        _sounds = sounds;
        _countDown = CountDown;
        _end = End;
    }

    public ItemState State { get; private set; }

    public bool HasStar => State == ItemState.Star;

    public bool HasMagnet => State == ItemState.Magnet;

    public bool HasDash => State == ItemState.Dash;

    public string CountdownText => _countdown.Text;

    public float MagnetSeconds => _magnetSeconds;

    public float StarSeconds => _starSeconds;

    /// <summary>The dash does not grow with the bike.</summary>
    public static float DashSeconds => BikeRecord.BasePowerUpSeconds;

    /// <summary>A ride's bike lengthens the magnet and the star by its extra seconds.</summary>
    public void SetBonusSeconds(int magnetBonus, int starBonus)
    {
        _magnetSeconds = BikeRecord.BasePowerUpSeconds + magnetBonus;
        Log("magnetTimer : " + Formats.Plain(_magnetSeconds));
        _starSeconds = BikeRecord.BasePowerUpSeconds + starBonus;
        Log("starTimer : " + Formats.Plain(_starSeconds));
    }

    public void Take(PowerUp powerUp)
    {
        switch (powerUp)
        {
            case PowerUp.Magnet:
                Begin(powerUp, ItemState.Magnet, _magnetAura, _magnetSeconds);
                break;
            case PowerUp.Star:
                Begin(powerUp, ItemState.Star, _starAura, _starSeconds);
                break;
            case PowerUp.Dash:
                Begin(powerUp, ItemState.Dash, _dashAura, DashSeconds);
                break;
        }
    }

    /// <summary>Back to no power-up at once (a ride's start or end); a countdown still running keeps its timers.</summary>
    public void Clear()
    {
        State = ItemState.Normal;
        _countdown.Counting = null;
    }

    /// <summary>Each aura shows while its power-up runs.</summary>
    public void ShowAura()
    {
        _magnetAura.SetActive(State == ItemState.Magnet);
        _starAura.SetActive(State == ItemState.Star);
        _dashAura.SetActive(State == ItemState.Dash);
    }

    public void HideAuras()
    {
        _magnetAura.SetActive(false);
        _starAura.SetActive(false);
        _dashAura.SetActive(false);
    }

    private void Begin(PowerUp powerUp, ItemState state, GameObject aura, float seconds)
    {
        State = state;
        _countdown.Counting = powerUp;
        aura.SetActive(true);
        _sounds.Play(Sounds.EatItem);
        _ending.Cancel();
        _nextTick.Cancel();
        _ending = Schedule(seconds, _end);
        _left = seconds;
        CountDown();
    }

    private void CountDown()
    {
        _countdown.Text = Formats.N1(_left);
        _left -= CountdownStep;
        if (_left > 0f)
        {
            _nextTick = Schedule(CountdownStep, _countDown);
        }
        else
        {
            _countdown.Text = string.Empty;
        }
    }

    private void End()
    {
        State = ItemState.Normal;
        _countdown.Counting = null;
        HideAuras();
        _nextTick.Cancel();
        _countdown.Text = string.Empty;
    }
}
