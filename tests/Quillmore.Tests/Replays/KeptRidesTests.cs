/*
 * Checks how finished rides are stored, ranked and dropped. The first test plays a whole ride in a
 * game, closes it and opens a second game on the same data folder; the others call RideFolder
 * directly with records made by Ride, which changes only the date and the claimed seconds of one
 * stored record. That is enough there, because the ranking goes by the claim and does not ride the
 * record again.
 */
using System.Text.Json;
using Quillmore.Engine.Logging;
using Quillmore.Game.Replays;
using Quillmore.Game.Services;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Replays;

/// <summary>
/// A finished ride's record goes to the data folder's rides folder at its collect; the ten best by
/// seconds and the last ride stay, the others go; the state line lists them best first, and a later
/// launch finds them as they were.
/// </summary>
public sealed class KeptRidesTests
{
    private static readonly RideRecord Known =
        RideRecordFile.Read(Path.Combine(AppContext.BaseDirectory, "Replays", "Records", "known-ride.ride"));

    [Fact]
    public void A_ride_is_kept_at_its_collect_and_rides_again_from_its_file_after_a_relaunch()
    {
        using var data = new TempFolder();
        RideRecord ridden;
        string[] listedBefore;
        // The block closes the first game before its files are read and before the second game
        // opens the same folder.
        using (var game = new TestGame(data.Path, seed: 5))
        {
            game.PastIntro();
            Assert.Empty(game.State().GetProperty("rides").EnumerateArray());
            ridden = new RandomRider(game, 5).Ride(takeContinue: false);
            listedBefore = Listed(game);
        }

        string file = Assert.Single(Directory.GetFiles(Path.Combine(data.Path, RideFolder.FolderName)));
        Assert.Matches(@"ride-20261222-\d{6}\.ride$", file);
        RideRecord kept = RideRecordFile.Read(file);
        // Comparing the written bytes covers everything the format stores, down to the steering,
        // in one assertion.
        Assert.Equal(RideRecordFormat.Write(ridden), RideRecordFormat.Write(kept));
        Assert.True(RideReplay.Reproduces(kept, new ReplaySetup(TestGame.ShippedCatalogue, GameSettings.Load()), out _));

        using var again = new TestGame(data.Path);
        again.PastIntro();
        Assert.Equal(listedBefore, Listed(again));
        JsonElement listed = Assert.Single(again.State().GetProperty("rides").EnumerateArray());
        // The state line gives the seconds to two decimals, so the record's own value is rounded
        // before it is compared.
        Assert.Equal(Math.Round(ridden.Outcome.Seconds, 2), listed.GetProperty("seconds").GetDouble());
        Assert.Equal(ridden.Outcome.Gold, listed.GetProperty("gold").GetInt32());
        Assert.Equal(0, listed.GetProperty("bike").GetInt32());
        Assert.Equal(ridden.Date.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), listed.GetProperty("date").GetString());
    }

    [Fact]
    public void The_ten_best_and_the_last_stay_and_the_others_go()
    {
        using var data = new TempFolder();
        var folder = new RideFolder(data.Path, new MemoryLog());
        // Twelve rides, a minute apart. The 5 falls out when 110 arrives, being neither among the
        // ten best nor the last any more; the 3 is the worst of all but stays as the last, which
        // makes eleven.
        float[] seconds = [5, 50, 40, 30, 20, 60, 70, 80, 90, 100, 110, 3];
        for (int i = 0; i < seconds.Length; i++)
        {
            folder.Keep(Ride(seconds[i], minute: i));
        }

        float[] best = [110, 100, 90, 80, 70, 60, 50, 40, 30, 20, 3];
        Assert.Equal(best, folder.Rides.Select(r => r.Record.Outcome.Seconds));
        // A second RideFolder on the same path reads the files afresh, so this proves the disk
        // agrees with the list in memory.
        Assert.Equal(best, new RideFolder(data.Path, new MemoryLog()).Rides.Select(r => r.Record.Outcome.Seconds));

        // The next ride is the last: the one before it was only kept as the last, and goes.
        folder.Keep(Ride(4, minute: 30));
        Assert.Equal([110f, 100, 90, 80, 70, 60, 50, 40, 30, 20, 4], folder.Rides.Select(r => r.Record.Outcome.Seconds));
        Assert.Equal(11, Directory.GetFiles(Path.Combine(data.Path, RideFolder.FolderName)).Length);
    }

    [Fact]
    public void Equal_rides_rank_by_date_and_rides_of_the_same_second_get_names_of_their_own()
    {
        using var data = new TempFolder();
        var folder = new RideFolder(data.Path, new MemoryLog());
        // The later ride is kept first, so the expected order can only come from the dates; the
        // two rides of 10:01 would share a file name, and the second gets "-2".
        folder.Keep(Ride(30, minute: 5));
        folder.Keep(Ride(30, minute: 1));
        folder.Keep(Ride(30, minute: 1));
        Assert.Equal(["ride-20261222-100100.ride", "ride-20261222-100100-2.ride", "ride-20261222-100500.ride"], folder.Rides.Select(r => r.Name));
    }

    [Fact]
    public void A_ride_that_cannot_be_written_is_said_once_and_kept_for_the_run()
    {
        using var data = new TempFolder();
        // A plain file under the folder's name keeps the folder from being made, so the write
        // fails without any change of permissions.
        File.WriteAllText(Path.Combine(data.Path, RideFolder.FolderName), "a file where the folder goes");
        var log = new MemoryLog();
        var folder = new RideFolder(data.Path, log);
        folder.Keep(Ride(30, minute: 1));
        Assert.Single(folder.Rides);
        string line = Assert.Single(log.Lines);
        Assert.StartsWith("rides: ride-20261222-100100.ride could not be written (", line, StringComparison.Ordinal);
        Assert.Equal("a file where the folder goes", File.ReadAllText(Path.Combine(data.Path, RideFolder.FolderName)));
    }

    private static RideRecord Ride(float seconds, int minute) => Known with
    {
        Date = new DateTime(2026, 12, 22, 10, minute, 0),
        Outcome = Known.Outcome with { Seconds = seconds },
    };

    /// <summary>
    /// Raw JSON text makes the comparison before and after a relaunch cover the order, the members
    /// and the number format.
    /// </summary>
    private static string[] Listed(TestGame game) =>
        [.. game.State().GetProperty("rides").EnumerateArray().Select(ride => ride.GetRawText())];
}
