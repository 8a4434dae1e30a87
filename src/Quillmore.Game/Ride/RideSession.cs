using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Rider;
using Quillmore.Game.Ui;
using Quillmore.Game.World;

namespace Quillmore.Game.Ride;

/// <summary>
/// One ride, from the start control to the last heart: hearts, ride gold, the timer, the enemy
/// spawner and the steering guides, and what hits and coins do. Game over takes it from there.
/// </summary>
public sealed class RideSession : Behaviour, IRideEvents
{
    public const float GameOverDelay = 2f;

    private readonly RidePhase _phase;
    private readonly ScreenFlow _screens;
    private readonly BikeChoice _bikes;
    private readonly Player _rider;
    private readonly HeartSlots _hearts;
    private readonly SteeringGuides _guides;
    private readonly EnemySpawner _spawner;
    private readonly Label _goldLabel;
    private int _goldPerCoin;

    public RideSession(RidePhase phase, RideTimer timer, EnemySpawner spawner, ScreenFlow screens, BikeChoice bikes, Player rider,
        HeartSlots hearts, SteeringGuides guides, Label goldLabel)
    {
        _phase = phase;
        Timer = timer;
        _spawner = spawner;
        _screens = screens;
        _bikes = bikes;
        _rider = rider;
        _hearts = hearts;
        _guides = guides;
        _goldLabel = goldLabel;
    }

    /// <summary>A new ride begins (before anything of it is set up).</summary>
    public event Action? Starting;

    /// <summary>A new ride is set up and about to take its first frame.</summary>
    public event Action? Started;

    /// <summary>The ride goes on after a continue, before its next frame.</summary>
    public event Action? Continued;

    /// <summary>Two seconds after the last heart: time for the game-over screen.</summary>
    public event Action? GameOverDue;

    public RideTimer Timer { get; }

    public int Hearts { get; private set; } = 3;

    /// <summary>The ride gold, before any bonus.</summary>
    public int Gold { get; private set; }

    /// <summary>Hits that cost a heart in this ride, continues included.</summary>
    public int Hits { get; private set; }

    public bool IsPlaying => _phase.IsPlaying;

    public GameState State => _phase.State;

    public void StartRide()
    {
        Starting?.Invoke();
        BikeRecord bike = _bikes.Record;
        Hearts = bike.Hearts;
        _goldPerCoin = bike.GoldPerCoin;
        _rider.PowerUps.Fit(bike);
        _hearts.ShowSlotsFor(Hearts);
        _spawner.StartOver();
        Gold = 0;
        Hits = 0;
        Timer.Reset();
        _hearts.Show(Hearts);

        // The start counts the frame it is pressed in, as every frame of the ride does.
        Timer.Step(Time.DeltaTime);
        _goldLabel.Text = Formats.D4(Gold);
        _screens.Enter(MenuState.InGame);
        _phase.State = GameState.Play;
        _rider.StartRide();
        _spawner.ScheduleFirst();
        _guides.Show();
        Started?.Invoke();
    }

    /// <summary>After a continue the ride goes on with full hearts; time, gold and coin value stay.</summary>
    public void ContinueRide()
    {
        Hearts = _bikes.Record.Hearts;
        _hearts.ShowSlotsAfterContinue(_bikes.Record.Hearts);
        _spawner.StartOver();
        _hearts.Show(Hearts);
        _screens.Enter(MenuState.InGame);
        _phase.State = GameState.Play;
        _rider.ContinueRide();
        _spawner.ScheduleFirst();
        Continued?.Invoke();
    }

    /// <summary>Back to the bike's full hearts, as a continue gives; measurements use it to keep one ride going.</summary>
    public void RestoreHearts() => Hearts = _bikes.Record.Hearts;

    /// <summary>The gold helmet doubles what is collected.</summary>
    public void DoubleGold() => Gold = 2 * Gold;

    public void CoinTaken()
    {
        _rider.CoinSound();
        Gold += _goldPerCoin;
        _goldLabel.Text = Formats.D4(Gold);
    }

    /// <summary>
    /// Under the star a ram costs nothing but still shakes the bike; the enemy is gone either way. A ram
    /// on the wreck, once the last heart is gone, blows the enemy up and takes nothing more.
    /// </summary>
    public void RiderRammed()
    {
        if (Hearts <= 0)
        {
            _rider.EnemyBlastSound();
            _spawner.EnemyGone();
            return;
        }

        if (!_rider.PowerUps.Runs(RoadObjectKinds.Star))
        {
            Hearts -= 1;
            Hits += 1;
            _hearts.Lose(Hearts);
            _spawner.EnemyGone();
            if (Hearts == 0)
            {
                End();
            }
            else
            {
                _rider.TakeHit();
            }
        }
        else
        {
            _rider.TakeHit();
            _spawner.EnemyGone();
        }
    }

    /// <summary>A mine under the bike costs a heart unless the star runs; one under the wreck only goes off.</summary>
    public void RiderOnMine()
    {
        _rider.MineSound();
        if (Hearts <= 0)
        {
            return;
        }

        if (!_rider.PowerUps.Runs(RoadObjectKinds.Star))
        {
            Hearts -= 1;
            Hits += 1;
            _hearts.Lose(Hearts);
            if (Hearts == 0)
            {
                End();
                return;
            }
        }

        _rider.TakeHit();
    }

    public void EnemyCrashed(bool onMine)
    {
        if (onMine)
        {
            _rider.MineSound();
        }
        else
        {
            _rider.EnemyBlastSound();
        }

        _spawner.EnemyGone();
    }

    public void PowerUpTaken(RoadObjectKind powerUp) => _rider.PowerUps.Take(powerUp);

    /// <summary>
    /// The player ends the ride from the pause panel: it ends as if the last heart went, every heart
    /// emptied, and the game-over screen (with its continue offer) follows as it would then.
    /// </summary>
    public void EndRide()
    {
        if (!IsPlaying)
        {
            return;
        }

        Hearts = 0;
        _hearts.Lose(Hearts);
        End();
    }

    /// <summary>The last heart is gone: the bike crashes and the game-over screen comes two seconds later.</summary>
    private void End()
    {
        _phase.State = GameState.Ready;
        _rider.Stop();
        Schedule(GameOverDelay, ShowGameOver);
    }

    private void ShowGameOver() => GameOverDue?.Invoke();
}
