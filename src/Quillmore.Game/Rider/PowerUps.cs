using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Game.World;

namespace Quillmore.Game.Rider;

/// <summary>
/// The bike's power-ups, the rows of <see cref="RoadObjectKinds.PowerUps"/>: each runs for its
/// bike's length of it, with its aura on the bike and a countdown on the ride display; a new one
/// replaces the one running. What each one does, the parts it changes ask with <see cref="Runs"/>.
/// </summary>
public sealed class PowerUps : Behaviour
{
    public const float CountdownStep = 0.1f;

    /// <summary>What the state line's <c>itemState</c> shows while no power-up runs.</summary>
    public const string NoneName = "Normal";

    private readonly PowerUpCountdown _countdown;
    private readonly RoadObjectKind[] _kinds = [.. RoadObjectKinds.PowerUps];
    private readonly GameObject[] _auras;
    private readonly float[] _seconds;
    private readonly SoundEffects _sounds;
    private readonly Action _countDown;
    private readonly Action _end;
    private TimedCall _nextTick;
    private TimedCall _ending;
    private float _left;

    /// <param name="countdown">The ride display's countdown.</param>
    /// <param name="aura">Makes the object on the bike that shows a power-up's aura (hidden until it runs).</param>
    /// <param name="sounds">Where a power-up's sound plays when it is taken.</param>
    public PowerUps(PowerUpCountdown countdown, Func<RoadObjectKind, GameObject> aura, SoundEffects sounds)
    {
        ArgumentNullException.ThrowIfNull(aura);
        _countdown = countdown;
        _sounds = sounds;
        _auras = [.. _kinds.Select(aura)];
        _seconds = [.. _kinds.Select(_ => (float)BikeRecord.BasePowerUpSeconds)];
        _countDown = CountDown;
        _end = End;
    }

    /// <summary>The power-up running, or null.</summary>
    public RoadObjectKind? Running { get; private set; }

    /// <summary>The running power-up's name, as the state line shows it.</summary>
    public string StateName => Running?.Name ?? NoneName;

    public string CountdownText => _countdown.Text;

    /// <summary>Seconds until the running power-up ends (0 with none), so its last second can be shown.</summary>
    public float SecondsLeft => Running is null ? 0f : (float)Math.Max(0.0, _countdown.EndsAt - Scene.Time.Seconds);

    public bool Runs(RoadObjectKind powerUp) => ReferenceEquals(Running, powerUp);

    /// <summary>How long a power-up runs on the ride's bike.</summary>
    public float SecondsOf(RoadObjectKind powerUp) => _seconds[IndexOf(powerUp)];

    /// <summary>A ride's bike sets how long each power-up runs; the log tells those that grow with the bike.</summary>
    public void Fit(BikeRecord bike)
    {
        ArgumentNullException.ThrowIfNull(bike);
        for (int i = 0; i < _kinds.Length; i++)
        {
            _seconds[i] = _kinds[i].Seconds!(bike);
            if (_kinds[i].SecondsLog is { } line)
            {
                Log(line + " : " + Formats.Plain(_seconds[i]));
            }
        }
    }

    public void Take(RoadObjectKind powerUp)
    {
        int index = IndexOf(powerUp);
        Running = powerUp;
        _countdown.Counting = powerUp;
        _auras[index].SetActive(true);
        _sounds.Play(powerUp.Sound);
        _ending.Cancel();
        _nextTick.Cancel();
        _ending = Schedule(_seconds[index], _end);
        _countdown.EndsAt = Scene.Time.Seconds + _seconds[index];
        _left = _seconds[index];
        CountDown();
    }

    /// <summary>Back to no power-up at once (a ride's start or end); a countdown still running keeps its timers.</summary>
    public void Clear()
    {
        Running = null;
        _countdown.Counting = null;
    }

    /// <summary>Each aura shows while its power-up runs.</summary>
    public void ShowAura()
    {
        for (int i = 0; i < _kinds.Length; i++)
        {
            _auras[i].SetActive(ReferenceEquals(_kinds[i], Running));
        }
    }

    public void HideAuras()
    {
        for (int i = 0; i < _auras.Length; i++)
        {
            _auras[i].SetActive(false);
        }
    }

    private int IndexOf(RoadObjectKind powerUp)
    {
        int index = Array.IndexOf(_kinds, powerUp);
        return index >= 0 ? index : throw new ArgumentException($"{powerUp} is not a power-up", nameof(powerUp));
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

    /// <summary>The power-up ran its time out: it ends with a sound of its own, so the player hears it go.</summary>
    private void End()
    {
        if (Running is not null)
        {
            _sounds.Play(Sounds.ItemEnd);
        }

        Running = null;
        _countdown.Counting = null;
        HideAuras();
        _nextTick.Cancel();
        _countdown.Text = string.Empty;
    }
}
