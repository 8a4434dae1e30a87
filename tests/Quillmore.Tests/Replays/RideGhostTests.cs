/*
 * Launches games over a temporary data folder that already holds a stored record, starts a ride
 * and steps it frame by frame to see what the ghost does. Launch copies the record in and gets
 * past the intro; a test then waits for the ghost's track before it relies on it. The expected
 * positions come from replaying the same record separately, and the claim that nothing is touched
 * comes from riding twice with one seed and comparing the written bytes.
 */
using System.Numerics;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Flow;
using Quillmore.Game.Replays;
using Quillmore.Game.Services;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Replays;

/// <summary>
/// The ghost of the best ride: where the best ride's bike was at the same second of play, a marker
/// where it ended, nothing touched, and the ghost setting turns it off.
/// </summary>
public sealed class RideGhostTests
{
    /// <summary>
    /// Read once and shared by the tests, which vary it through with copies and leave this one as
    /// it was loaded.
    /// </summary>
    private static readonly RideRecord Known =
        RideRecordFile.Read(Path.Combine(AppContext.BaseDirectory, "Replays", "Records", "known-ride.ride"));

    [Fact]
    public void The_ghost_rides_where_the_best_ride_was_at_the_same_second_and_marks_where_it_ended()
    {
        // Declared before the game so that it is disposed after it: using declarations unwind in
        // reverse, and the game keeps its data in this folder.
        using var data = new TempFolder();
        using var game = Launch(data);
        GameObject ghost = game.Scene.Find(GhostObjects.BikeName)!;
        GameObject finish = game.Scene.Find(GhostObjects.FinishName)!;
        Assert.False(ghost.ActiveSelf);
        Assert.False(finish.ActiveSelf);

        // The best ride's bike after each frame of play, as a replay of its record rides it.
        RideReplay best = RideReplay.Start(Known, new ReplaySetup(TestGame.ShippedCatalogue, GameSettings.Load()));
        var path = new List<Vector3>();
        while (!best.IsOver)
        {
            best.Step();
            // Steps that leave the ride not playing add nothing, so the list has one entry per
            // frame of play, the same measure as the track's Frames below.
            if (best.Game.Ride.IsPlaying)
            {
                path.Add(best.Game.Rider.GameObject.Position);
            }
        }

        game.Press(Operations.GameStart);
        game.Game.Ghost.WaitForTrack();
        Assert.Equal(path.Count, game.Game.Ghost.Track!.Frames);
        // path[0] is passed over because the first frame stepped after the press already shows
        // path[1]. A path of 100 entries is thus compared over 99 steps and ends on its last
        // entry.
        for (int frame = 1; frame < path.Count; frame++)
        {
            game.Frames(1);
            Assert.True(ghost.ActiveSelf, $"frame {frame}");
            // Depth is left out of the comparison: the ghost must lie at Z 0 whatever depth the
            // replayed bike has.
            Assert.Equal(path[frame] with { Z = 0f }, ghost.Position);
            Assert.True(finish.ActiveSelf);
            Assert.Equal(new Vector3(Known.Outcome.RiderAt, 0f), finish.Position);
            // Nobody steers this ride, so its hearts are refilled after each frame to keep it
            // going until the whole path has been compared.
            game.Ride.RestoreHearts();
        }

        Assert.Null(ghost.GetComponent<RigidBody2D>());
        Assert.Null(finish.GetComponent<RigidBody2D>());
    }

    [Fact]
    public void The_ghost_goes_when_its_ride_ended_and_the_marker_stays()
    {
        using var data = new TempFolder();
        using var game = Launch(data);
        game.Press(Operations.GameStart);
        game.Game.Ghost.WaitForTrack();
        int frames = game.Game.Ghost.Track!.Frames;
        // Thirty frames beyond the track's length carry the ride past the end of the best one, and
        // refilling the hearts before each frame lets it last that long.
        for (int i = 0; i < frames + 30; i++)
        {
            game.Ride.RestoreHearts();
            game.Frames(1);
        }

        Assert.True(game.Ride.IsPlaying, "the ride outlasts the best");
        Assert.False(game.Scene.Find(GhostObjects.BikeName)!.ActiveSelf);
        Assert.True(game.Scene.Find(GhostObjects.FinishName)!.ActiveSelf);
    }

    [Fact]
    public void With_the_ghost_setting_off_neither_shows()
    {
        using var data = new TempFolder();
        using var game = Launch(data);
        game.Game.PlayerSettings.Ghost = false;
        game.Press(Operations.GameStart);
        game.Game.Ghost.WaitForTrack();
        game.Seconds(3);
        Assert.False(game.Scene.Find(GhostObjects.BikeName)!.ActiveSelf);
        Assert.False(game.Scene.Find(GhostObjects.FinishName)!.ActiveSelf);

        // Switched on in the middle of the ride, the ghost must appear on the next frame, so the
        // setting has to be followed during play. The best ride must last longer than these three
        // seconds, or its ghost would already have gone.
        game.Game.PlayerSettings.Ghost = true;
        game.Frames(1);
        Assert.True(game.Scene.Find(GhostObjects.BikeName)!.ActiveSelf);
    }

    /// <summary>The ghost touches nothing: a ride with it and the same ride without it come out alike, frame for frame.</summary>
    [Fact]
    public void A_ride_with_the_ghost_is_the_same_ride_as_without_it()
    {
        // Each call has its own folder and game, with the same seed for the game and the rider, so
        // the ghost setting is the one thing that differs.
        RideRecord With(bool ghost)
        {
            using var data = new TempFolder();
            using var game = Launch(data, seed: 8);
            game.Game.PlayerSettings.Ghost = ghost;
            game.Game.Ghost.WaitForTrack();
            return new RandomRider(game, 8).Ride(takeContinue: false);
        }

        RideRecord seen = With(ghost: true);
        RideRecord unseen = With(ghost: false);
        // The date is copied across because the two rides may be dated differently; everything
        // else the format writes has to match byte for byte.
        Assert.Equal(RideRecordFormat.Write(unseen with { Date = seen.Date }), RideRecordFormat.Write(seen));
    }

    [Fact]
    public void A_new_best_is_the_next_ride_s_ghost()
    {
        using var data = new TempFolder();
        using var game = Launch(data);
        // One more second is enough to beat the stored ride. The steering is unchanged, so this
        // record suits ranking but not replaying.
        RideRecord better = Known with { Outcome = Known.Outcome with { Seconds = Known.Outcome.Seconds + 1 } };
        game.Game.Rides.Keep(better);
        game.Press(Operations.GameStart);
        game.Game.Ghost.WaitForTrack();
        // Same asks for the very object given to Keep, not an equal record read back from disk.
        Assert.Same(better, game.Game.Ghost.Track!.Record);
    }

    /// <summary>A game whose data folder keeps the known ride as its best.</summary>
    private static TestGame Launch(TempFolder data, int seed = 1)
    {
        // The record has to be in the folder before the game is constructed, so that the game
        // finds it as an earlier ride.
        string rides = Directory.CreateDirectory(Path.Combine(data.Path, RideFolder.FolderName)).FullName;
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Replays", "Records", "known-ride.ride"), Path.Combine(rides, "ride-20261222-100000.ride"));
        var game = new TestGame(data.Path, seed: seed);
        game.PastIntro();
        return game;
    }
}
