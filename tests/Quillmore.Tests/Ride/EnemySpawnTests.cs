/*
 * Pins when and where enemies join a ride and how the pace grows. Two theories feed numbers
 * straight to NextInterval and Limit; the other tests play rides in a RideFixture, at 60 frames to
 * the second, and look for objects with the enemy tag. Those rides have the road disarmed before
 * they start.
 */
using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Flow;
using Quillmore.Game.Ride;
using Quillmore.Game.World;

namespace Quillmore.Tests.Ride;

public sealed class EnemySpawnTests
{
    [Theory]
    [InlineData(1, 3.7f)]
    [InlineData(2, 3.4f)]
    [InlineData(6, 2.2f)]
    [InlineData(7, 1.9f)]
    [InlineData(8, 1.7f)]
    [InlineData(13, 0.7f)]
    [InlineData(14, 0.5f)]
    [InlineData(15, 0.3f)]
    [InlineData(16, 0.5f)]
    [InlineData(40, 0.5f)]
    public void The_spawn_interval_tightens_from_four_seconds_then_settles_at_half_a_second(int spawns, float expected)
    {
        float interval = 4f;
        // Each result is fed back in: seven steps of 0.3 lead from 4 to 1.9, then steps of 0.2
        // lead to 0.3 at the fifteenth, and the sixteenth is back at 0.5.
        for (int i = 0; i < spawns; i++)
        {
            interval = EnemySpawner.NextInterval(interval);
        }

        // Repeated float subtraction gathers rounding error, hence the tolerance.
        Assert.Equal(expected, interval, 1e-4f);
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(35, 6)]
    [InlineData(36, 8)]
    [InlineData(43, 8)]
    [InlineData(44, 10)]
    [InlineData(600, 10)]
    public void More_enemies_may_ride_at_once_the_longer_the_ride_lasts(int seconds, int limit)
    {
        // The cases stand on both sides of each step, at 36 and at 44 seconds.
        Assert.Equal(limit, EnemySpawner.Limit(seconds));
    }

    [Fact]
    public void The_first_enemy_comes_sixteen_seconds_in_ten_units_off_on_a_diagonal_and_the_next_three_point_seven_later()
    {
        using var ride = new RideFixture();
        ride.DisarmRoad();
        ride.StartRide();
        var seen = new List<(long Frame, Vector3 Offset)>();
        var known = new HashSet<GameObject>();
        for (long frame = 1; frame <= 20 * 60; frame++)
        {
            ride.Frames(1);
            // Add is false for an enemy already known, so each one is recorded once, with its
            // offset in the frame it appeared, before the chase changes it.
            foreach (GameObject enemy in ride.Tagged(WorldPrefabs.EnemyTag).Where(known.Add))
            {
                seen.Add((frame, enemy.Position - ride.Rider.Position));
            }
        }

        // Frame 1 is the frame the start control's press belongs to: the first enemy comes 16 s after it.
        Assert.Equal([1 + 16 * 60L, 1 + 16 * 60L + 222L], seen.Select(s => s.Frame));
        // Abs folds the four diagonals into one, so any corner passes.
        Assert.All(seen, s => Assert.Equal(new Vector3(10f, 10f, 0f), Vector3.Abs(s.Offset), new Vector3Tolerance(1e-3f)));
    }

    [Fact]
    public void Enemies_outlive_the_ride_and_chase_the_bike_into_the_next()
    {
        using var ride = new RideFixture();
        ride.DisarmRoad();
        ride.StartRide();
        ride.Seconds(16.1);
        GameObject enemy = Assert.Single(ride.Tagged(WorldPrefabs.EnemyTag));

        ride.StartAnotherRide();
        ride.Frames(1);
        float gap = Planar.Distance(enemy.Position, ride.Rider.Position);
        ride.Seconds(1);

        Assert.False(enemy.IsDestroyed);
        // The survivor is not in the new ride's count.
        Assert.Equal(0, ride.Game.Spawner.Count);
        Assert.True(Planar.Distance(enemy.Position, ride.Rider.Position) < gap);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_continue_or_a_new_ride_drops_the_spawn_still_pending_so_the_first_enemy_comes_sixteen_seconds_on(bool viaContinue)
    {
        using var ride = new RideFixture();
        ride.DisarmRoad();
        ride.StartRide();
        // At 17 s one enemy has come and the second is pending; at 5 s the first still is.
        ride.Seconds(viaContinue ? 17 : 5);
        while (ride.Game.Ride.Hearts > 0)
        {
            ride.Game.Ride.RiderRammed();
        }

        ride.Seconds(RideSession.GameOverDelay + 0.1);
        if (viaContinue)
        {
            ride.Press(Operations.Continue);
            ride.Host.Ads.Finish();
            ride.Frames(2);
        }
        else
        {
            ride.StartAnotherRide();
        }

        // Enemies from before may still be riding, so only those not in this set count as new.
        var old = new HashSet<GameObject>(ride.Tagged(WorldPrefabs.EnemyTag));
        int NewEnemies() => ride.Tagged(WorldPrefabs.EnemyTag).Count(enemy => !old.Contains(enemy));
        ride.Seconds(15.9);
        Assert.Equal(0, NewEnemies());
        ride.Seconds(0.2);
        Assert.Equal(1, NewEnemies());
        // Exactly one step from the start value: the interval began afresh, even where an earlier
        // spawn had already shortened it.
        Assert.Equal(EnemySpawner.NextInterval(EnemySpawner.StartInterval), ride.Game.Spawner.Interval);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance can differ in their bits; a constant keeps the hash equal
        /// wherever Equals holds.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
