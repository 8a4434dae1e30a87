using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;
using Quillmore.Game.World;

namespace Quillmore.Game.Ride;

/// <summary>
/// Sends enemy riders after the bike: the first one 16 s into a ride, then at an interval that tightens
/// with every spawn, never more at once than the ride's length allows. The chain ends when the ride does.
/// </summary>
public sealed class EnemySpawner : Behaviour
{
    public const int MaxEnemies = 10;
    public const float FirstSpawnDelay = 16f;
    public const float StartInterval = 4f;
    public const float SpawnOffset = 10f;

    private static readonly string[] Templates = [WorldPrefabs.EnemyPath, WorldPrefabs.Enemy2Path];
    private static readonly Vector3[] Diagonals =
    [
        new(SpawnOffset, SpawnOffset, 0f), new(SpawnOffset, -SpawnOffset, 0f),
        new(-SpawnOffset, SpawnOffset, 0f), new(-SpawnOffset, -SpawnOffset, 0f),
    ];

    private readonly RidePhase _phase;
    private readonly RideTimer _timer;
    private readonly GameObject _rider;
    private readonly Action _spawn;
    private TimedCall _next;

    public EnemySpawner(RidePhase phase, RideTimer timer, GameObject rider)
    {
        _phase = phase;
        _timer = timer;
        _rider = rider;
        _spawn = Spawn;
    }

    /// <summary>Enemies sent and not yet gone; enemies left from before a continue can take it below 0.</summary>
    public int Count { get; private set; }

    /// <summary>Seconds until the next attempt.</summary>
    public float Interval { get; private set; } = StartInterval;

    /// <summary>How many may be about at once, by whole seconds ridden: 6, then 8 from 36 s, then 10 from 44 s.</summary>
    public static int Limit(int seconds) => seconds <= 35 ? MaxEnemies - 4 : seconds <= 43 ? MaxEnemies - 2 : MaxEnemies;

    /// <summary>The interval tightens by 0.3 s, then by 0.2 s, then settles at 0.5 s (single precision, on purpose).</summary>
    public static float NextInterval(float current) =>
        current > 2.0f ? current - 0.3f : current > 0.5f ? current - 0.2f : 0.5f;

    /// <summary>A ride starts or goes on: the count and the interval start over, the first enemy comes in 16 s.</summary>
    public void StartOver()
    {
        Count = 0;
        Interval = StartInterval;
    }

    /// <summary>
    /// The first spawn of a ride or a continue, 16 s on. A call still pending from before (a game over
    /// with a continue, or a ride ended early and started again) is dropped, so only one chain runs.
    /// </summary>
    public void ScheduleFirst()
    {
        _next.Cancel();
        _next = Schedule(FirstSpawnDelay, _spawn);
    }

    public void EnemyGone() => Count -= 1;

    private void Spawn()
    {
        if (!_phase.IsPlaying)
        {
            return;
        }

        if (Count < Limit(_timer.Score))
        {
            Interval = NextInterval(Interval);
            Count += 1;
            Vector3 at = _rider.Position + Diagonals[Scene.Random.Range(0, Diagonals.Length)];
            Scene.Instantiate(Templates[Scene.Random.Range(0, Templates.Length)], at with { Z = 0f });
        }

        _next = Schedule(Interval, _spawn);
    }
}
