using System.Runtime.CompilerServices;
using Quillmore.Game.Replays;
using Quillmore.Game.Services;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Replays;

/// <summary>
/// A record kept from an earlier build must still ride as it did: a change to anything that decides a
/// ride (physics, handling, placement, spawning, power-ups, the shake's random numbers) fails here. Such
/// a change raises <see cref="RideRules.Version"/>, and the stored record is made again by running this
/// class with QUILLMORE_NEW_RECORDS=1 set; the old file then stands for the records players keep,
/// which say they can no longer be replayed.
/// </summary>
public sealed class StoredRecordTests
{
    private const string KnownRide = "known-ride.ride";

    [Fact]
    public void The_stored_record_rides_as_it_did()
    {
        if (Environment.GetEnvironmentVariable("QUILLMORE_NEW_RECORDS") == "1")
        {
            File.WriteAllBytes(Path.Combine(SourceFolder(), KnownRide), RideRecordFormat.Write(RideAWhile()));
        }

        RideRecord record = RideRecordFile.Read(Path.Combine(AppContext.BaseDirectory, "Replays", "Records", KnownRide));
        Assert.True(record.RulesVersion == RideRules.Version,
            $"the stored record was ridden by rules {record.RulesVersion}; make it again for rules {RideRules.Version} (QUILLMORE_NEW_RECORDS=1)");
        var setup = new ReplaySetup(TestGame.ShippedCatalogue, GameSettings.Load());
        Assert.True(RideReplay.Reproduces(record, setup, out RideOutcome? outcome),
            $"the stored record claims {record.Outcome} and rides to {outcome}: the ride's rules changed, so raise RideRules.Version");
    }

    /// <summary>A ride after an earlier one, with a continue, half a minute or so long.</summary>
    private static RideRecord RideAWhile()
    {
        using var game = new TestGame(seed: 2026);
        game.PastIntro();
        var rider = new RandomRider(game, 12);
        rider.Ride(takeContinue: false);
        return rider.Ride(takeContinue: true);
    }

    private static string SourceFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Records");
}
