using System.Numerics;
using CsCheck;
using Quillmore.Engine.Storage;
using Quillmore.Game.Economy;
using Quillmore.Game.Replays;
using Quillmore.Game.Services;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Replays;

/// <summary>
/// Every ride's record, ridden again in a scene of its own, comes out as the ride did, frame for frame:
/// rides of random seeds and random steering, some with a continue, some after earlier rides in the same
/// launch or with enemies still about from before, on every kind of bike and helmet, with calm motion or without.
/// </summary>
public sealed class ReplayExactnessTests
{
    private static readonly ReplaySetup Setup = new(TestGame.ShippedCatalogue, GameSettings.Load());

    /// <summary>The rest of the suite runs beside these rides: they take two threads, or as many as CsCheck_Threads says.</summary>
    private static readonly int RideThreads = Environment.GetEnvironmentVariable("CsCheck_Threads") is null ? 2 : Check.Threads;

    private static readonly Gen<RideCase> Cases =
        from seed in Gen.Int
        from steering in Gen.Int
        from earlier in Gen.Int[0, 2]
        from continues in Gen.Bool
        from bike in Gen.Int[0, TestGame.ShippedCatalogue.Count - 1]
        from goldHelmet in Gen.Bool
        from enemiesAbout in Gen.Int[0, 4]
        from calm in Gen.Bool
        select new RideCase(seed, steering, earlier, continues, bike, goldHelmet ? PrefKeys.GoldHelmet : PrefKeys.BasicHelmet, enemiesAbout, calm);

    /// <summary>24 rides a run, or as many as CsCheck_Iter asks for (a few thousand find faults that one ride in a thousand shows).</summary>
    [Fact]
    public void Every_record_replays_to_the_same_ride_frame_for_frame() =>
        Cases.Sample(Replays, iter: Environment.GetEnvironmentVariable("CsCheck_Iter") is null ? 24 : Check.Iter, threads: RideThreads);

    /// <summary>A few rides pinned, so a fault shows on every run and not only when the draw finds it.</summary>
    [Theory]
    [InlineData(1, 7, 0, false, 0, PrefKeys.BasicHelmet, 0, false)]
    [InlineData(2, 62, 2, true, 6, PrefKeys.GoldHelmet, 0, true)]
    [InlineData(3, 93, 1, false, 17, PrefKeys.BasicHelmet, 3, false)]
    public void A_ride_replays_frame_for_frame(int seed, int steering, int earlier, bool continues, int bike, int helmet, int enemiesAbout,
        bool calmMotion) =>
        Replays(new RideCase(seed, steering, earlier, continues, bike, helmet, enemiesAbout, calmMotion));

    private static void Replays(RideCase ride)
    {
        using var game = new TestGame(seed: ride.Seed, saved: prefs => Outfit(prefs, ride));
        game.Game.PlayerSettings.CalmMotion = ride.CalmMotion;
        game.PastIntro();
        var rider = new RandomRider(game, ride.Steering);
        for (int i = 0; i < ride.EarlierRides; i++)
        {
            rider.Ride(takeContinue: i % 2 == 0);
        }

        SendEnemies(game, ride.EnemiesAbout, ride.Steering);
        RideRecord record = rider.Ride(ride.Continues);
        Assert.Equal(ride.Continues, record.ContinueAt is not null);
        List<Vector2> path = [.. rider.Path];

        RideReplay replay = RideReplay.Start(RideRecordFormat.Read(RideRecordFormat.Write(record)), Setup);
        for (int frame = 0; frame < record.Length; frame++)
        {
            replay.Step();
            Vector3 at = replay.Game.Rider.GameObject.Position;
            Assert.True(new Vector2(at.X, at.Y) == path[frame], $"frame {frame + 1} of {record.Length}: at {at}, the ride was at {path[frame]}");
        }

        RideRecord again = replay.Result ?? throw new InvalidOperationException("the replay never came to its game over");
        Assert.Equal(record.Outcome, again.Outcome);
        Assert.Equal(record.Length, again.Length);
        Assert.Equal(RideRecordFormat.Write(record), RideRecordFormat.Write(again));
    }

    private static void Outfit(IPreferenceStore prefs, RideCase ride)
    {
        prefs.SetInt(PrefKeys.SelectBike, ride.Bike);
        prefs.SetInt(PrefKeys.Group(ride.Bike + 1), 1);
        prefs.SetInt(PrefKeys.SelectHelmet, ride.Helmet);
        prefs.SetInt(PrefKeys.Head(ride.Helmet), 1);
    }

    /// <summary>Enemies on the road as a ride starts, as a last ride can leave them: under way, some distance off.</summary>
    private static void SendEnemies(TestGame game, int count, int seed)
    {
        var random = new Random(seed);
        Vector3 rider = game.Game.Rider.GameObject.Position;
        for (int i = 0; i < count; i++)
        {
            float angle = (float)(random.NextDouble() * Math.Tau);
            float distance = 16f + (float)random.NextDouble() * 20f;
            var at = rider + new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f);
            game.Scene.Instantiate(RideStarts.EnemyKinds[random.Next(RideStarts.EnemyKinds.Count)], at, (float)(random.NextDouble() * 360));
        }

        game.Frames(20);
    }

    /// <param name="CalmMotion">The player's calm-motion setting: no shake on screen, the same ride under it.</param>
    private sealed record RideCase(int Seed, int Steering, int EarlierRides, bool Continues, int Bike, int Helmet, int EnemiesAbout, bool CalmMotion);
}
