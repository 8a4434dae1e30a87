/*
 * Checks what rams, mines and meeting enemies do to hearts, spawner count, rider state, sounds and
 * explosions. Every case gets its own ride, disarmed, started and one second old. Tests place an
 * enemy, mine or star where it will touch something, ride until it is destroyed, and then look at
 * the game in that same moment. Enemies placed this way were never counted in by the spawner, yet
 * their end is counted out, which is why the expected counts are negative.
 */
using Quillmore.Game.Art;
using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Flow;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;
using Quillmore.Game.World;

namespace Quillmore.Tests.Ride;

public sealed class HitTests : IDisposable
{
    private readonly RideFixture _ride = new();

    public HitTests()
    {
        _ride.DisarmRoad();
        _ride.StartRide();
        _ride.Seconds(1);
    }

    public void Dispose() => _ride.Dispose();

    /// <summary>
    /// Asks the ride again at each use, so it shows the explosions present at that moment and not
    /// those of an earlier look.
    /// </summary>
    private IEnumerable<GameObject> Explosions => _ride.Named("Bomb");

    [Fact]
    public void An_enemy_that_rams_the_bike_costs_a_heart_and_stuns_it_for_three_tenths_of_a_second()
    {
        // Placed right on the bike, so the two touch without a chase.
        GameObject enemy = _ride.Place(WorldPrefabs.EnemyPath, _ride.AroundRider(0f, 0f));
        _ride.RideUntil(() => enemy.IsDestroyed);

        // One heart of three is gone; the count goes from 0 to -1 for the enemy that was placed,
        // not spawned.
        Assert.Equal((2, -1), (_ride.Game.Ride.Hearts, _ride.Game.Spawner.Count));
        Assert.Equal(BlastKind.Ram, Assert.Single(Explosions).GetRequired<Explosion>().Kind);
        Assert.Equal(UnitState.Damage, _ride.Player.State);
        Assert.Equal("damage", _ride.Player.Skeleton.AnimationName);
        Assert.Contains(Sounds.EnemyBomb, _ride.Audio.Played);
        Assert.True(_ride.Camera.IsShaking);

        // The stun lasts 18 frames, 0.3 s at 60 a second: after 17 it still holds, and one more
        // ends it.
        _ride.Frames(17);
        Assert.Equal(UnitState.Damage, _ride.Player.State);
        _ride.Frames(1);
        Assert.Equal(UnitState.Run, _ride.Player.State);
    }

    [Fact]
    public void Under_a_star_a_ramming_enemy_still_blows_up_and_shakes_the_camera_but_costs_no_heart()
    {
        TakeStar();
        GameObject enemy = _ride.Place(WorldPrefabs.EnemyPath, _ride.AroundRider(0f, 0f));
        _ride.RideUntil(() => enemy.IsDestroyed);

        Assert.Equal((3, -1), (_ride.Game.Ride.Hearts, _ride.Game.Spawner.Count));
        Assert.Single(Explosions);
        // No stun either: the star leaves the rider in the running state.
        Assert.Equal(UnitState.Run, _ride.Player.State);
        Assert.True(_ride.Camera.IsShaking);
    }

    [Theory]
    [InlineData(false, 2, UnitState.Damage)]
    [InlineData(true, 3, UnitState.Run)]
    public void A_mine_under_the_bike_explodes_and_never_touches_the_enemy_count(bool star, int hearts, UnitState state)
    {
        if (star)
        {
            TakeStar();
        }

        GameObject mine = _ride.Place(RoadObjectKinds.Mine.Template, _ride.AroundRider(0f, 0f));
        _ride.RideUntil(() => mine.IsDestroyed);

        // The count stays at 0, as no enemy was lost.
        Assert.Equal((hearts, 0), (_ride.Game.Ride.Hearts, _ride.Game.Spawner.Count));
        Assert.Equal(state, _ride.Player.State);
        Assert.Equal(BlastKind.Mine, Assert.Single(Explosions).GetRequired<Explosion>().Kind);
        Assert.Contains(Sounds.Mine, _ride.Audio.Played);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_tells_the_display_which_heart_it_took_and_when_and_a_new_ride_refills_them_untold(bool star)
    {
        if (star)
        {
            TakeStar();
        }

        var taken = new List<double>();
        for (int hit = 0; hit < 2; hit++)
        {
            GameObject mine = _ride.Place(RoadObjectKinds.Mine.Template, _ride.AroundRider(0f, 0f));
            _ride.RideUntil(() => mine.IsDestroyed);
            // The ride stops in the frame the mine went off, so this is the time the display
            // should have been given.
            taken.Add(_ride.Scene.Time.Seconds);
            // Sets the two hits apart in time, so that mixed-up slots would show.
            _ride.Seconds(0.5);
        }

        double never = double.NegativeInfinity;
        // Hearts go from the highest full slot down: of slots 0 to 2 the first hit empties 2, the
        // second 1. Slot 0 keeps its heart and slots 3 and 4 held none, so they have no time.
        // Under a star no slot gets one.
        double[] expected = star ? [never, never, never, never, never] : [never, taken[1], taken[0], never, never];
        Assert.Equal(expected, LostAt());

        _ride.StartAnotherRide();
        _ride.Frames(1);
        // The refill leaves the old times as they were; only Full changes.
        Assert.Equal(expected, LostAt());
        Assert.All(Enumerable.Range(0, 3), slot => Assert.True(_ride.Game.Hud.Hearts[slot].Full));
    }

    /// <summary>
    /// What touches is what is drawn: a mine whose body stands clear of the bike's drawn body, however
    /// near, lets it pass; one under the body goes off. A bike's collider is no larger than its picture.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, true)]
    [InlineData(WorldPrefabs.BikeWidth / 2f + WorldPrefabs.MineRadius + 0.05f, false)]
    [InlineData(1f, false)]
    public void A_mine_beside_the_bike_goes_off_only_if_the_bike_runs_over_it(float beside, bool hit)
    {
        // Three units ahead and a little to the side: 1.5 s of riding carries the bike past it.
        // The third case puts the mine's edge 0.05 clear of the bike's side, just beyond a touch.
        GameObject mine = _ride.Place(RoadObjectKinds.Mine.Template, _ride.AroundRider(beside, 3f));
        _ride.Seconds(1.5);

        Assert.Equal(hit, mine.IsDestroyed);
        Assert.Equal(hit ? 2 : 3, _ride.Game.Ride.Hearts);
    }

    [Fact]
    public void An_enemy_on_a_mine_makes_one_explosion_and_one_enemy_fewer()
    {
        // Far enough off that the bike has no part in the blast.
        Vector3 away = _ride.AroundRider(6f, 6f);
        GameObject mine = _ride.Place(RoadObjectKinds.Mine.Template, away);
        GameObject enemy = _ride.Place(WorldPrefabs.EnemyPath, away);
        _ride.RideUntil(() => enemy.IsDestroyed && mine.IsDestroyed);

        Assert.Equal((3, -1), (_ride.Game.Ride.Hearts, _ride.Game.Spawner.Count));
        // One explosion only, exactly where both were placed.
        Assert.Equal([away], Explosions.Select(e => e.Position));
        Assert.Contains(Sounds.Mine, _ride.Audio.Played);
    }

    [Fact]
    public void Two_enemies_that_meet_both_blow_up()
    {
        Vector3 away = _ride.AroundRider(-6f, 6f);
        GameObject one = _ride.Place(WorldPrefabs.EnemyPath, away);
        GameObject two = _ride.Place(WorldPrefabs.Enemy2Path, away);
        _ride.RideUntil(() => one.IsDestroyed && two.IsDestroyed);

        // Each enemy takes one off the count, and the bike, well away, keeps its hearts.
        Assert.Equal((3, -2), (_ride.Game.Ride.Hearts, _ride.Game.Spawner.Count));
        // Each enemy has its own explosion, so two are expected where an enemy on a mine makes
        // one.
        Assert.Equal([BlastKind.Crash, BlastKind.Crash], Explosions.Select(e => e.GetRequired<Explosion>().Kind));
        Assert.Contains(Sounds.EnemyBomb, _ride.Audio.Played);
    }

    [Fact]
    public void An_explosion_plays_once_and_clears_itself_away()
    {
        GameObject mine = _ride.Place(RoadObjectKinds.Mine.Template, _ride.AroundRider(0f, 0f));
        _ride.RideUntil(() => mine.IsDestroyed);
        GameObject bomb = Assert.Single(Explosions);
        // The two looks, at 0.45 and 0.55 s, bracket the half second an explosion lasts.
        _ride.Seconds(0.45);
        Assert.False(bomb.IsDestroyed);

        _ride.Seconds(0.1);

        Assert.True(bomb.IsDestroyed);
        Assert.Contains("something after", _ride.Log.Lines);
    }

    [Fact]
    public void Losing_the_last_heart_ends_the_ride_while_the_enemies_ride_on()
    {
        // Twelve units to the side: near enough to give chase, too far to ram while the mines go
        // off.
        GameObject enemy = _ride.Place(WorldPrefabs.EnemyPath, _ride.AroundRider(12f, 0f));
        // The mines follow each other without a pause, so the stun after a hit does not shield the
        // rider from the next.
        for (int heart = 0; heart < 3; heart++)
        {
            GameObject mine = _ride.Place(RoadObjectKinds.Mine.Template, _ride.AroundRider(0f, 0f));
            _ride.RideUntil(() => mine.IsDestroyed);
        }

        Assert.Equal((0, GameState.Ready, MenuState.InGame), (_ride.Game.Ride.Hearts, _ride.Game.Phase.State, _ride.Game.Screens.Menu));
        Assert.Equal(UnitState.Die, _ride.Player.State);
        Assert.Equal("die", _ride.Player.Skeleton.AnimationName);
        Assert.Contains(Sounds.DieVoice, _ride.Audio.Played);

        float gap = Planar.Distance(enemy.Position, _ride.Rider.Position);
        _ride.Seconds(0.5);
        Assert.False(enemy.IsDestroyed);
        // Closing in by more than a unit in half a second shows the enemy still chases the rider
        // after the ride has ended.
        Assert.True(Planar.Distance(enemy.Position, _ride.Rider.Position) < gap - 1f);
    }

    [Fact]
    public void Once_the_last_heart_is_gone_rams_and_mines_on_the_wreck_take_no_more_but_still_blow_up()
    {
        for (int heart = 0; heart < 3; heart++)
        {
            GameObject mine = _ride.Place(RoadObjectKinds.Mine.Template, _ride.AroundRider(0f, 0f));
            _ride.RideUntil(() => mine.IsDestroyed);
        }

        // Outlasts the explosions of the three mines, so that those counted at the end are the two
        // new ones.
        _ride.Seconds(0.6);
        Assert.Empty(Explosions);
        Assert.Equal(0, _ride.Game.Ride.Hearts);

        GameObject enemy = _ride.Place(WorldPrefabs.EnemyPath, _ride.AroundRider(0f, 0f));
        _ride.RideUntil(() => enemy.IsDestroyed);
        GameObject another = _ride.Place(RoadObjectKinds.Mine.Template, _ride.AroundRider(0f, 0f));
        _ride.RideUntil(() => another.IsDestroyed);

        // Hearts stop at 0 and do not go below, while the enemy is still taken off the count.
        Assert.Equal((0, -1), (_ride.Game.Ride.Hearts, _ride.Game.Spawner.Count));
        Assert.All(Enumerable.Range(0, 3), slot => Assert.False(_ride.Game.Hud.Hearts[slot].Full));
        Assert.Equal(2, Explosions.Count());
    }

    [Fact]
    public void An_enemy_coming_close_is_heard_once_and_a_pack_once_together()
    {
        GameObject near = _ride.Place(WorldPrefabs.EnemyPath, _ride.AroundRider(5f, 0f));
        // The second enemy comes near from the other side in the same frames, and the two share
        // one sound.
        _ride.Place(WorldPrefabs.Enemy2Path, _ride.AroundRider(-5f, 0f));
        _ride.Frames(2);
        Assert.Equal(1, _ride.Audio.Played.Count(clip => clip == Sounds.EnemyNear));

        _ride.Seconds(1);
        Scene.Destroy(near);
        _ride.Place(WorldPrefabs.EnemyPath, _ride.AroundRider(0f, -5.5f));
        _ride.Frames(2);
        // One more than before: the newcomer was heard, and the first two did not sound again
        // while they rode closer for a second.
        Assert.Equal(2, _ride.Audio.Played.Count(clip => clip == Sounds.EnemyNear));
    }

    private GameScene Scene => _ride.Scene;

    /// <summary>
    /// Takes the times in slot order; a heart that was never taken reads negative infinity.
    /// </summary>
    private double[] LostAt() => [.. Enumerable.Range(0, HeartSlots.Count).Select(slot => _ride.Game.Hud.Hearts[slot].LostAt)];

    /// <summary>
    /// Puts a star on the bike and rides until it is picked up, so the caller's next hit comes
    /// while the star is fresh.
    /// </summary>
    private void TakeStar()
    {
        GameObject star = _ride.Place(RoadObjectKinds.Star.Template, _ride.AroundRider(0f, 0f));
        _ride.RideUntil(() => star.IsDestroyed);
    }
}
