/*
 * Drives the rides board and the replay viewer through a real TestGame and compares what they show
 * with the stored ride. Most tests put that ride in a fresh data folder before the game is made,
 * open the board, and watch its first row. Positions are checked against a RideReplay stepped
 * straight through from the start, which serves as the reference for seeks and checkpoints.
 * Expected times are worked out from the record's length at 60 frames a second, in whole frames
 * first.
 */
using System.Numerics;
using System.Text.Json;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Rider;
using Quillmore.Game.Flow;
using Quillmore.Game.Replays;
using Quillmore.Game.Services;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Replays;

/// <summary>
/// The board of best rides and the replay viewer, driven as a player drives them: by a script, by keys
/// alone and by a pad alone, through every control; what the viewer shows is the ride as it was.
/// </summary>
public sealed class ReplayViewerTests
{
    private static readonly string KnownRide = Path.Combine(AppContext.BaseDirectory, "Replays", "Records", "known-ride.ride");
    private static readonly RideRecord Known = RideRecordFile.Read(KnownRide);
    /// <summary>
    /// The same catalogue and default settings for each reference replay; a replay set up otherwise
    /// could take another path than the ride.
    /// </summary>
    private static readonly ReplaySetup Setup = new(TestGame.ShippedCatalogue, GameSettings.Load());

    [Fact]
    public void A_script_drives_every_control_and_the_state_line_follows_the_viewer()
    {
        using var data = new TempFolder();
        // The ride must be in place before the game is made, so that the board has a row 0 to
        // press.
        KeepKnownRide(data.Path);
        // The eleven state entries give states[0] to states[10] below: the board, four while
        // playing, one paused, one stepped, three after seeks, and the board again. Adding a state
        // entry shifts every index after it.
        string[] script =
        [
            "2.5 press ridesOpen", "+0.5 state", "+0.5 press actionWatchRide 0", "+0 state", "+1 state",
            "+0 press replaySpeed 4", "+1 state", "+0 press replaySpeed 0", "+1 state",
            "+0 press replayPlay", "+1 state", "+0 press replayStep", "+0 state",
            "+0 press replaySeek 25", "+0 state", "+0 press replayEnd", "+0 state", "+0 press replayRestart", "+0 state",
            "+0 press replayBack", "+0.5 state",
        ];
        using var game = new TestGame(data.Path, script: script);
        Assert.Equal(0, game.Host.RunToEnd());

        JsonElement[] states = [.. game.Output.Where(line => line.StartsWith("state ", StringComparison.Ordinal))
            .Select(line => JsonDocument.Parse(line["state ".Length..]).RootElement)];
        double length = Known.Length / 60.0;
        Assert.Equal("Rides", states[0].GetProperty("menuState").GetString());
        Assert.Contains(ObjectNames.RidesRow(0), Names(states[0], "shown"));
        Assert.False(states[0].TryGetProperty("replay", out _));

        // Opened: from the start at 1x; a second later one second on, then four at 4x, a quarter at 0.25x.
        double[] times = [0, 1, 5, 5.25];
        // Each time is the one before plus one second times the speed: 0, 0 + 1, 1 + 4, 5 + 0.25.
        double[] speeds = [1, 1, 4, 0.25];
        for (int i = 0; i < times.Length; i++)
        {
            JsonElement replay = states[1 + i].GetProperty("replay");
            Assert.Equal(times[i], replay.GetProperty("t").GetDouble(), 2);
            Assert.Equal(Math.Round(length, 3), replay.GetProperty("length").GetDouble());
            Assert.False(replay.GetProperty("paused").GetBoolean());
            Assert.Equal(speeds[i], replay.GetProperty("speed").GetDouble());
        }

        // While the ride plays, the step control is shown but disabled, so it appears in both
        // lists.
        Assert.Equal([ObjectNames.Replay, ObjectNames.ReplayStep], Names(states[1], "shown"));
        Assert.Equal([ObjectNames.ReplayStep], Names(states[1], "disabled"));

        // Paused it stays; one frame on is one sixtieth of a second; the step is pressable only while paused.
        JsonElement paused = states[5].GetProperty("replay");
        Assert.True(paused.GetProperty("paused").GetBoolean());
        Assert.Equal(5.25, paused.GetProperty("t").GetDouble(), 2);
        Assert.DoesNotContain(ObjectNames.ReplayStep, Names(states[5], "disabled"));
        Assert.Equal(5.25 + 1 / 60.0, states[6].GetProperty("replay").GetProperty("t").GetDouble(), 3);

        // Seeks: half way along the bar, ten seconds before the end, the start.
        Assert.Equal(Math.Round(25 * Known.Length / 50 / 60.0, 3), states[7].GetProperty("replay").GetProperty("t").GetDouble());
        // Ten seconds are 600 frames, so the stored ride has to be longer than that.
        Assert.Equal(Math.Round((Known.Length - 600) / 60.0, 3), states[8].GetProperty("replay").GetProperty("t").GetDouble());
        Assert.Equal(0, states[9].GetProperty("replay").GetProperty("t").GetDouble());

        // Back: the board as it was, and no replay member.
        Assert.Equal("Rides", states[10].GetProperty("menuState").GetString());
        Assert.Contains(ObjectNames.Rides, Names(states[10], "shown"));
        Assert.False(states[10].TryGetProperty("replay", out _));
    }

    /// <summary>
    /// Runs the same walk once by keys and once by pad. Each step starts from the focus the last
    /// one left, so a control added to or moved in the viewer's row changes the number of moves
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Pad)]
    public void Every_control_can_be_reached_and_pressed_without_a_mouse(Device device)
    {
        using var data = new TempFolder();
        KeepKnownRide(data.Path);
        using var game = new TestGame(data.Path);
        var hands = new Hands(game, device);
        game.PastIntro();

        // RIDES is on the menu row, right of the middle; the board starts on the best ride.
        hands.Move(0, 1).Move(1, 0);
        Assert.Equal("RidesButton", Focused(game));
        hands.Press();
        Assert.Equal(MenuState.Rides, game.Game.Screens.Menu);
        Assert.Equal(ObjectNames.RidesRow(0), Focused(game));
        hands.Press();
        ReplayViewer viewer = game.Game.Viewer;
        Assert.True(viewer.IsOpen);
        Assert.Equal("PlayButton", Focused(game));
        // The ride's own pause control stays out of sight: the viewer's controls are the ones to press.
        Assert.False(viewer.Scene!.Find(ObjectNames.PauseControl)!.ActiveInHierarchy);

        // The pause key, then the play control, pause and play.
        hands.Pause();
        Assert.True(viewer.Paused);
        hands.Press();
        Assert.False(viewer.Paused);
        // Pressed a second time to leave the viewer paused, since the step control that comes next
        // is disabled while playing.
        hands.Press();
        Assert.True(viewer.Paused);

        // One frame on.
        int frame = viewer.Frame;
        hands.Move(1, 0);
        Assert.Equal(ObjectNames.ReplayStep, Focused(game));
        hands.Press();
        Assert.Equal(frame + 1, viewer.Frame);

        // The last ten seconds, then back to the start.
        hands.Move(1, 0);
        Assert.Equal("EndButton", Focused(game));
        hands.Press();
        Assert.Equal(viewer.Length - 600, viewer.Frame);
        // The row runs restart, play, step, end and then the speeds: three moves left from the end
        // reach restart, and four right from there reach the first speed.
        hands.Move(-1, 0).Move(-1, 0).Move(-1, 0);
        Assert.Equal("RestartButton", Focused(game));
        hands.Press();
        Assert.Equal(0, viewer.Frame);

        // The speeds, right along the row; then up to the bar, stepped along, pressed to seek.
        hands.Move(1, 0).Move(1, 0).Move(1, 0).Move(1, 0);
        Assert.Equal("Speed0", Focused(game));
        foreach (float speed in ReplayViewer.Speeds)
        {
            // The focus is already on the first speed, so the move is left out once.
            if (speed != ReplayViewer.Speeds[0])
            {
                hands.Move(1, 0);
            }

            hands.Press();
            Assert.Equal(speed, viewer.Speed);
        }

        hands.Move(0, -1).Move(-1, 0).Move(-1, 0);
        // Which cell the focus lands on depends on the layout, so its number is read from its name
        // and the expected frame worked out from that.
        string cell = Focused(game)!;
        Assert.StartsWith("Cell", cell, StringComparison.Ordinal);
        hands.Press();
        int index = int.Parse(cell["Cell".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(index * viewer.Length / 50, viewer.Frame);

        // Up again to BACK, and back to the board; the back key or B would do the same.
        hands.Move(0, -1);
        Assert.Equal("BackButton", Focused(game));
        hands.Press();
        Assert.False(viewer.IsOpen);
        // Closing the viewer gives the focus back to the row it was opened from, so one press
        // opens the same ride again.
        Assert.Equal(ObjectNames.RidesRow(0), Focused(game));
        hands.Press();
        Assert.True(viewer.IsOpen);
        // The first back closes only the viewer; the second leaves the board for the main menu.
        hands.Back();
        Assert.False(viewer.IsOpen);
        hands.Back();
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
    }

    [Fact]
    public void The_viewer_shows_the_ride_as_it_was_frame_for_frame_through_seeks()
    {
        using var data = new TempFolder();
        KeepKnownRide(data.Path);
        using var game = new TestGame(data.Path);
        game.PastIntro().Press(Operations.RidesOpen).Press(Operations.WatchRide, 0);
        ReplayViewer viewer = game.Game.Viewer;

        RideReplay straight = RideReplay.Start(Known, Setup);
        // Holds the position after each step, so frame n is at index n - 1 and frame 0 has no
        // entry.
        var path = new List<Vector2>();
        while (!straight.IsOver)
        {
            straight.Step();
            path.Add(At(straight.Scene));
        }

        int length = Known.Length;
        // The order jumps both back and forward and takes in the first and the last frame, so a
        // seek cannot pass by merely playing on.
        foreach (int frame in new[] { length / 2, length / 6, length * 9 / 10, 1, length, length * 3 / 4 })
        {
            viewer.SeekTo(frame);
            Assert.Equal(frame, viewer.Frame);
            Assert.Equal(path[frame - 1], At(viewer.Scene!));
        }

        viewer.Close();
        Assert.Null(viewer.Scene);
    }

    [Fact]
    public void A_checkpoint_is_the_ride_at_its_point_and_a_taken_one_is_made_again()
    {
        RideReplay straight = RideReplay.Start(Known, Setup);
        // The spacing is read back from the object below, as 600 is only the least it may be.
        using var checkpoints = new ReplayCheckpoints(Known, Setup, new SilentAudio(), shortestSpacing: 600);
        checkpoints.WaitUntilReady(TimeSpan.FromSeconds(30));
        // One checkpoint for each whole spacing: at 600 frames apart, a ride of 1,700 would have
        // two, at 600 and 1,200.
        Assert.Equal(Known.Length / checkpoints.Spacing, checkpoints.Ready);

        // Ten frames past the second checkpoint must give that one: at a spacing of 600, asking
        // for 1,210 gives frame 1,200.
        RideReplay? taken = checkpoints.TakeAtOrBefore(2 * checkpoints.Spacing + 10);
        Assert.NotNull(taken);
        Assert.Equal(2 * checkpoints.Spacing, taken.Frame);
        straight.StepTo(taken.Frame);
        Assert.Equal(At(straight.Scene), At(taken.Scene));
        Assert.Equal(straight.Game.Ride.Timer.SecondsTotal, taken.Game.Ride.Timer.SecondsTotal);
        // One frame short of the first checkpoint there is nothing to take, and the answer is
        // null.
        Assert.Null(checkpoints.TakeAtOrBefore(checkpoints.Spacing - 1));

        // Taking a checkpoint hands it over, so the count is full again only once another has been
        // made in its place.
        checkpoints.WaitUntilReady(TimeSpan.FromSeconds(30));
        Assert.Equal(Known.Length / checkpoints.Spacing, checkpoints.Ready);
    }

    [Fact]
    public void Watching_saves_nothing_shows_no_advert_sends_no_analytics_and_leaves_the_game_as_it_was()
    {
        using var data = new TempFolder();
        KeepKnownRide(data.Path);
        using var game = new TestGame(data.Path);
        game.PastIntro().Press(Operations.RidesOpen);
        // Writes out whatever is pending, so that the snapshot differs later only if watching
        // changed something; the save after the viewer closes is there for the same reason.
        game.Host.SaveNow();
        SortedDictionary<string, string> before = FolderSnapshot.Take(data.Path);
        string[] reminders = Reminders(game);
        int handedOver = game.Notifications.Scheduled.Count;
        double clock = game.Scene.Time.Seconds;

        game.Press(Operations.WatchRide, 0);
        game.Game.Viewer.SetSpeed(4);
        // At 4x the ride takes a quarter of its length, and the extra second carries it past its
        // end: 1,200 frames need 5 s, so 6 are run.
        game.Seconds(Known.Length / 60.0 / 4 + 1);
        Assert.True(game.Game.Viewer.Paused, "stopped at its end");
        Assert.False(game.Host.Ads.IsShowing);
        game.Back();

        game.Host.SaveNow();
        Assert.Equal(before, FolderSnapshot.Take(data.Path));
        Assert.Equal(reminders, Reminders(game));
        Assert.Equal(handedOver, game.Notifications.Scheduled.Count);
        // The game's own clock may move by a single frame over the whole watch, because its scene
        // stands still behind the viewer.
        Assert.Equal(clock + 1 / 60.0, game.Scene.Time.Seconds, 6);
        Assert.Equal(MenuState.Rides, game.Game.Screens.Menu);
    }

    [Fact]
    public void Watch_on_game_over_plays_the_ride_just_ended_and_back_returns_to_its_game_over()
    {
        using var game = new TestGame(seed: 4);
        game.PastIntro();
        RideRecord? ended = null;
        game.Press(Operations.GameStart);
        // Nobody steers, so the loop relies on the ride ending by itself. No thanks is pressed as
        // soon as it is shown, which brings up the collect control; until then each frame reads
        // the recorder's last ride.
        while (!game.Shown(ObjectNames.CollectButton))
        {
            if (game.Host.PressControl(Operations.NoThanks, null))
            {
                continue;
            }

            game.Frames(1);
            ended = game.Game.Recorder.Last;
        }

        Assert.NotNull(ended);
        game.Press(Operations.Watch);
        Assert.True(game.Game.Viewer.IsOpen);
        // The same object, not an equal one: the ride is not collected yet, so the viewer must
        // take it from the recorder.
        Assert.Same(ended, game.Game.Viewer.Record);
        Assert.False(game.Shown(ObjectNames.GameOver));
        game.Back();
        Assert.True(game.Shown(ObjectNames.GameOver));
        Assert.True(game.Shown(ObjectNames.CollectButton));
        Assert.Equal(ObjectNames.CollectButton, Focused(game));
    }

    [Fact]
    public void A_ride_of_older_rules_stays_on_the_board_and_says_in_one_line_that_it_cannot_be_watched()
    {
        using var data = new TempFolder();
        string rides = Directory.CreateDirectory(Path.Combine(data.Path, RideFolder.FolderName)).FullName;
        // Written with a good check and only the rules version changed, so the file still loads
        // and gets its row; the refusal comes when it is watched.
        File.WriteAllBytes(Path.Combine(rides, "ride-20261222-100000.ride"), RideRecordFormat.Write(Known with { RulesVersion = 0 }));
        using var game = new TestGame(data.Path);
        game.PastIntro().Press(Operations.RidesOpen);
        Assert.True(game.Shown(ObjectNames.RidesRow(0)));

        game.Press(Operations.WatchRide, 0);
        Assert.False(game.Game.Viewer.IsOpen);
        Assert.StartsWith("this ride was ridden by an older version of the game", game.Text(ObjectNames.RidesMessage), StringComparison.Ordinal);
        Assert.EndsWith("so it can no longer be replayed", game.Text(ObjectNames.RidesMessage), StringComparison.Ordinal);
    }

    [Fact]
    public void The_board_lists_the_ten_best_best_first_and_says_when_there_are_none()
    {
        using var data = new TempFolder();
        // This game must be closed before the rides are added, since the next one is to find them
        // at its start.
        using (var empty = new TestGame(data.Path))
        {
            empty.PastIntro().Press(Operations.RidesOpen);
            Assert.True(empty.Shown(ObjectNames.RidesEmpty));
            Assert.False(empty.Shown(ObjectNames.RidesRow(0)));
        }

        var folder = new RideFolder(data.Path, new MemoryLog());
        for (int i = 0; i < 12; i++)
        {
            // Seconds fall from 21 to 10 as the dates rise. The ten best are 21 to 12, the 10
            // stays as the last ride, and the 11 goes.
            folder.Keep(Known with { Date = new DateTime(2026, 12, 20, 10, i, 0), Outcome = Known.Outcome with { Seconds = 21 - i } });
        }

        using var game = new TestGame(data.Path);
        game.PastIntro().Press(Operations.RidesOpen);
        Assert.False(game.Shown(ObjectNames.RidesEmpty));
        Assert.Equal(Enumerable.Range(0, 10).Select(ObjectNames.RidesRow), Names(game.State(), "shown").Where(n => n.StartsWith("UI_Rides_Row", StringComparison.Ordinal)));
        Assert.Equal("21.00 s", game.Game.Reported.Widget(ObjectNames.RidesRow(0)).FindChild("Seconds")!.GetRequired<Label>().Text);
        Assert.Equal("12.00 s", game.Game.Reported.Widget(ObjectNames.RidesRow(9)).FindChild("Seconds")!.GetRequired<Label>().Text);
        // The state line lists the last ride too, so it has one more than the ten rows of the
        // board.
        Assert.Equal(11, game.State().GetProperty("rides").GetArrayLength());
    }

    private static void KeepKnownRide(string dataDir)
    {
        string rides = Directory.CreateDirectory(Path.Combine(dataDir, RideFolder.FolderName)).FullName;
        File.Copy(KnownRide, Path.Combine(rides, "ride-20261222-100000.ride"));
    }

    /// <summary>
    /// Works on the game's scene and on a replay's alike, and drops the height so that positions
    /// compare as exact pairs.
    /// </summary>
    private static Vector2 At(GameScene scene)
    {
        Vector3 at = scene.Find(RiderFactory.ObjectName)!.Position;
        return new Vector2(at.X, at.Y);
    }

    /// <summary>The reminders leaving would hand over, by title and text (their delays shrink as the clock goes on, watching or not).</summary>
    private static string[] Reminders(TestGame game) =>
        [.. game.State().GetProperty("reminders").GetProperty("pending").EnumerateArray()
            .Select(r => r.GetProperty("title").GetString() + ": " + r.GetProperty("body").GetString())];

    private static string[] Names(JsonElement state, string member) => [.. state.GetProperty(member).EnumerateArray().Select(n => n.GetString()!)];

    /// <summary>
    /// Null when nothing has the focus, which then fails the comparison with a control's name.
    /// </summary>
    private static string? Focused(TestGame game) => game.Scene.Focus.Current?.GameObject.Name;
}
