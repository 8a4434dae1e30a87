using Quillmore.Engine.Audio;
using Quillmore.Engine.Input;
using Quillmore.Engine.Logging;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Host;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Ride;

/// <summary>
/// A ride runs on without making garbage: nothing a frame does allocates once the code has run
/// once, from the ride's first frame on, however far the bike rides into new road, with enemies
/// spawning and blowing up, and coins, power-ups and mines taken. A collection in the middle of a
/// ride is a stutter the player sees.
/// </summary>
public sealed class RideGarbageTests
{
    // A player who has ridden before: the first ride's hint, once learned, is a settings change
    // written out once in a player's life.
    private const string ReturningPlayer = """{"version": 1, "steeringLearned": true}""";

    [Fact]
    public void No_frame_of_a_ride_allocates_once_the_game_has_ridden_before()
    {
        // Every path of the code runs once in a throwaway game first, as the benchmark warms the JIT up.
        using (var warm = new QuietGame())
        {
            warm.Ride(minutes: 5);
        }

        using var game = new QuietGame();
        List<(int Frame, long Bytes)> allocating = game.Ride(minutes: 4);

        Assert.True(game.Host.Scene.Physics.BodyCount > 20, "the ride has its objects in the world");
        Assert.True(allocating.Count == 0,
            $"{allocating.Count} frames allocated, the first: {string.Join(", ", allocating.Take(8).Select(f => $"frame {f.Frame}: {f.Bytes} B"))}");
    }

    /// <summary>The game as a player's run has it, without what a test keeps on the side (its log lines, the sounds played).</summary>
    private sealed class QuietGame : IDisposable
    {
        private readonly TempFolder _folder = new();

        public QuietGame()
        {
            File.WriteAllText(Path.Combine(_folder.Path, Quillmore.Engine.Storage.SaveFolder.SettingsFileName), ReturningPlayer);
            TestGame.Save(_folder.Path, prefs => prefs.SetString(PrefKeys.LastRewardDate, Formats.DailyStamp(TestGame.DefaultClock)));
            var options = new RunOptions { Headless = true, DataDir = _folder.Path, Seed = 3, ClockStart = TestGame.DefaultClock };
            Host = new GameHost(options, Catalogue.Load(CatalogueLoader.DefaultPath), [], DiscardLog.Instance, new SilentAudio(kept: 0), _ => { });
        }

        public GameHost Host { get; }

        /// <summary>
        /// Rides straight on and turns now and then, into new road all the time, hearts kept full;
        /// returns the frames of the ride, from the one after the start was pressed, that allocated.
        /// </summary>
        public List<(int Frame, long Bytes)> Ride(int minutes)
        {
            for (int i = 0; i < 130; i++)
            {
                Host.Step();
            }

            // What the start-up changed is written now, not by the writer's thread during the ride: a frame
            // that meets that thread in the save's lock can allocate the lock's wait state, once, an
            // allocation of the moment (seen on a loaded machine) rather than of the frame's own work.
            Host.SaveNow();
            Assert.True(Host.PressControl(Operations.GameStart, null));
            var allocating = new List<(int, long)>(16);
            for (int frame = 0; frame < minutes * 3600; frame++)
            {
                int phase = frame % 600;
                Host.SetKey(Key.LeftArrow, phase is >= 200 and < 230);
                Host.SetKey(Key.RightArrow, phase is >= 480 and < 520);
                Host.Game.Ride.RestoreHearts();
                long before = GC.GetAllocatedBytesForCurrentThread();
                Host.Step();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes > 0)
                {
                    allocating.Add((frame, bytes));
                }
            }

            Assert.Equal(GameState.Play, Host.Game.Phase.State);
            return allocating;
        }

        public void Dispose()
        {
            Host.Dispose();
            _folder.Dispose();
        }
    }
}
