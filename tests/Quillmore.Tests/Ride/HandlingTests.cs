/*
 * Measures how the bike and its pursuers move: cruising speed, dash, turning circle, steering by
 * keys and finger, and the cost of a physics step. The test runner makes a new instance for every
 * case, so each starts with its own ride, begun in the constructor and disposed after it. Tests
 * first ride for a while to let the speed settle, then act and compare speed, position or rotation
 * with a range. Ranges leave room for tuning; only what must hold to the letter is compared
 * exactly.
 */
using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Game.World;

namespace Quillmore.Tests.Ride;

public sealed class HandlingTests : IDisposable
{
    private readonly RideFixture _ride = new();

    public HandlingTests()
    {
        // Comes before the ride starts, so that what lies on the road does not disturb the
        // measurements.
        _ride.DisarmRoad();
        _ride.StartRide();
    }

    public void Dispose() => _ride.Dispose();

    [Fact]
    public void The_bike_cruises_at_six_to_eight_units_a_second_straight_ahead()
    {
        // Four seconds get the bike up to its steady speed before anything is measured.
        _ride.Seconds(4);
        float before = _ride.Rider.Position.Y;
        _ride.Seconds(1);

        Assert.InRange(_ride.Speed, 6f, 8f);
        // Distance over one second equals mean speed, so it must fall in the same range as the
        // speed itself.
        Assert.InRange(_ride.Rider.Position.Y - before, 6f, 8f);
        Assert.InRange(Math.Abs(_ride.Rider.Position.X), 0f, 0.01f);
    }

    [Fact]
    public void A_dash_roughly_doubles_the_speed_then_wears_off()
    {
        _ride.Seconds(4);
        float cruise = _ride.Speed;
        _ride.Place(RoadObjectKinds.Dash.Template, _ride.AroundRider(0f, 0f));
        float top = 0f;
        // Samples the speed in each of 120 frames, two seconds, because the peak passes and a
        // single reading could miss it.
        for (int f = 0; f < 120; f++)
        {
            _ride.Frames(1);
            top = Math.Max(top, _ride.Speed);
        }

        _ride.Seconds(3);

        // At a cruise of 7 the peak must lie between 12.6 and 16.8.
        Assert.InRange(top / cruise, 1.8f, 2.4f);
        Assert.InRange(_ride.Speed, cruise - 0.2f, cruise + 0.2f);
    }

    [Fact]
    public void A_held_turn_at_cruising_speed_draws_a_circle_of_three_to_five_units()
    {
        _ride.Seconds(3);
        _ride.Hold(Key.LeftArrow);
        // Leaves the way into the turn out of the recorded path.
        _ride.Seconds(1);
        var path = new List<Vector3>();
        // Five seconds at 7 units a second make 35 units, more than the 31.4 round a circle of
        // radius 5, so the path closes.
        for (int f = 0; f < 300; f++)
        {
            _ride.Frames(1);
            path.Add(_ride.Rider.Position);
        }

        // The extent of a closed circle is its diameter; half of it is compared with the radius,
        // both ways, so that a long oval fails too.
        float width = path.Max(p => p.X) - path.Min(p => p.X);
        float height = path.Max(p => p.Y) - path.Min(p => p.Y);
        Assert.InRange(width / 2f, 3f, 5f);
        Assert.InRange(height / 2f, 3f, 5f);
    }

    [Theory]
    [InlineData(WorldPrefabs.EnemyPath, 0.8f, 0.9f)]
    [InlineData(WorldPrefabs.Enemy2Path, 0.88f, 0.97f)]
    public void Neither_enemy_rider_outruns_the_bike_and_the_chaser_is_the_slower(string template, float low, float high)
    {
        _ride.Seconds(2);
        // Twenty units behind leaves the enemy room to reach its own speed without touching the
        // bike.
        GameObject enemy = _ride.Place(template, _ride.AroundRider(0f, -20f));
        _ride.Seconds(4);

        float ratio = enemy.GetRequired<RigidBody2D>().Velocity.Length() / _ride.Speed;
        Assert.InRange(ratio, low, high);
    }

    [Theory]
    [InlineData(WorldPrefabs.EnemyPath)]
    [InlineData(WorldPrefabs.Enemy2Path)]
    public void An_enemy_behind_a_bike_that_rides_straight_on_falls_back(string template)
    {
        _ride.Seconds(2);
        GameObject enemy = _ride.Place(template, _ride.AroundRider(0f, -2.5f));
        // Starts the enemy at the bike's own velocity; from a standstill it would drop back
        // whatever its top speed.
        enemy.GetRequired<RigidBody2D>().Velocity = _ride.Body.Velocity;
        _ride.Seconds(6);

        Assert.False(enemy.IsDestroyed);
        // Full hearts and a living enemy show that the gap, 2.5 units at first, grew without a
        // ram.
        Assert.Equal(3, _ride.Game.Ride.Hearts);
        Assert.True(Planar.Distance(enemy.Position, _ride.Rider.Position) > 4f);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, -1)]
    [InlineData(true, true, 1)]
    public void Arrow_keys_turn_the_bike_left_or_right_and_left_wins_when_both_go_down(bool left, bool right, int turn)
    {
        _ride.Seconds(1);
        if (left)
        {
            _ride.Hold(Key.LeftArrow);
        }

        if (right)
        {
            _ride.Hold(Key.RightArrow);
        }

        _ride.Seconds(0.5);

        // Counter-clockwise (a rising rotation) is a left turn.
        Assert.Equal(turn, Math.Sign(_ride.Rider.Rotation));
        // The upper bound keeps the rotation far from a half turn, so its sign still tells the
        // side.
        Assert.InRange(Math.Abs(_ride.Rider.Rotation), 20f, 60f);
        Assert.Equal(turn > 0 ? "left" : "right", _ride.Player.Skeleton.AnimationName);
    }

    [Fact]
    public void Letting_go_of_the_keys_straightens_the_bike_and_it_idles_again()
    {
        _ride.Seconds(1);
        _ride.Hold(Key.RightArrow);
        _ride.Seconds(0.5);
        _ride.Release(Key.RightArrow);
        // The release takes effect in this frame; the heading is read after it and must then hold
        // exactly.
        _ride.Frames(1);
        float heading = _ride.Rider.Rotation;
        _ride.Seconds(1);

        Assert.Equal(heading, _ride.Rider.Rotation);
        Assert.Equal("idle", _ride.Player.Skeleton.AnimationName);
        Assert.True(_ride.Player.Skeleton.Current!.Loop);
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.51f, -1)]
    [InlineData(0.9f, -1)]
    public void A_finger_steers_towards_its_half_of_the_screen_and_the_half_line_counts_as_left(float x, int turn)
    {
        _ride.Seconds(1);
        _ride.TouchDown(x);
        _ride.Seconds(0.5);
        float held = _ride.Rider.Rotation;
        _ride.TouchUp();
        _ride.Seconds(0.5);

        Assert.Equal(turn, Math.Sign(held));
        Assert.InRange(Math.Abs(held), 20f, 60f);
        // The turn may run on for a frame after the release: at 20 to 60 degrees in half a second
        // that is at most 2 degrees.
        Assert.InRange(_ride.Rider.Rotation - held, -2f, 2f);
    }

    [Fact]
    public void A_physics_step_of_the_bike_allocates_nothing()
    {
        // With a key held, the steps measured are those of a turning bike.
        _ride.Hold(Key.LeftArrow);
        _ride.Seconds(1);
        // Warm-up calls take whatever is allocated only the first few times out of the
        // measurement.
        for (int i = 0; i < 10; i++)
        {
            _ride.Player.FixedUpdate();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            _ride.Player.FixedUpdate();
        }

        // The counter covers this thread only, so work on other threads cannot upset it. Over 1000
        // steps even one small object in a single step shows.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
