/*
 * Launches games on fresh or prepared save folders and checks what start-up shows, repairs and
 * writes. Older saves are made by writing preferences through SaveFolder, which is disposed before
 * the game opens the folder. What a launch left behind is read back through the desktop listing in
 * StoredKeys, once the game has let go of the folder.
 */
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Game;

public sealed class StartUpTests
{
    [Fact]
    public void First_start_owns_the_starter_and_writes_only_the_start_keys()
    {
        using var game = new TestGame(dailyRewardDue: true);
        game.PastIntro();

        Assert.Equal(MenuState.DailyReward, game.Game.Screens.Menu);
        Assert.Equal(GameState.Ready, game.Game.Phase.State);
        Assert.False(game.Shown(ObjectNames.Intro));
        Assert.Equal("00000", game.Text(ObjectNames.MainBest));
        Assert.Equal("00000", game.Text(ObjectNames.MainTotalGold));
        Assert.Equal(Sounds.Music, game.Audio.Music);
        // Closed here and not left to the using, so that the listing below reads what a finished
        // run leaves on disk.
        game.Host.Dispose();

        // The popup is still open, so its step is saved as taken and still owed.
        Assert.Equal(
            ["DailyRewardOwed=1", "DaysRewardCompleted=1", "LastRewardDate=12/22/2026", "OffCollectTime=12/22/2026 10:00:00", "group_1=1", "head_101=1", "selectBike=0"],
            StoredKeys(game.DataDir));
    }

    [Fact]
    public void Intro_covers_the_main_screen_for_two_seconds()
    {
        using var game = new TestGame();
        // 1.9 and then 2.1 seconds stand on either side of the intro's end; the main screen is
        // already shown beneath it at the first.
        game.Seconds(1.9);
        Assert.True(game.Shown(ObjectNames.Intro));
        Assert.True(game.Shown(ObjectNames.Main));
        Assert.Equal(GameState.Intro, game.Game.Phase.State);
        game.Seconds(0.2);
        Assert.False(game.Shown(ObjectNames.Intro));
        Assert.Equal(GameState.Ready, game.Game.Phase.State);
    }

    [Fact]
    public void Second_start_keeps_the_chosen_bike_and_reowns_the_starters()
    {
        using var folder = new TempFolder();
        using (PreferenceFile prefs = new SaveFolder(folder.Path).OpenProtected(new MemoryLog()))
        {
            prefs.SetInt("selectBike", 5);
            // Both starters are stored as not owned, and the launch must set them back to 1. The
            // stored collect time must stay as it is, unlike on a first start, which writes the
            // launch time.
            prefs.SetInt("group_1", 0);
            prefs.SetInt("head_101", 0);
            prefs.SetString("OffCollectTime", "01/02/2026 03:04:05");
        }

        using (var game = new TestGame(folder.Path))
        {
            game.PastIntro();
            Assert.Equal(5, game.Game.Bikes.Index);
        }

        string[] keys = StoredKeys(folder.Path);
        Assert.Contains("selectBike=5", keys);
        Assert.Contains("group_1=1", keys);
        Assert.Contains("head_101=1", keys);
        Assert.Contains("OffCollectTime=01/02/2026 03:04:05", keys);
    }

    [Fact]
    public void A_stored_bike_outside_the_catalogue_rides_the_starter()
    {
        using var folder = new TempFolder();
        using (PreferenceFile prefs = new SaveFolder(folder.Path).OpenProtected(new MemoryLog()))
        {
            // No bike has index 77, so the game falls back to index 0 and logs the refused value
            // once.
            prefs.SetInt("selectBike", 77);
        }

        using var game = new TestGame(folder.Path);
        game.PastIntro();

        Assert.Equal(0, game.Game.Bikes.Index);
        Assert.Same(TestGame.ShippedCatalogue.Bike(0), game.Game.Bikes.Record);
        Assert.Single(game.Log.Lines, line => line.Contains("selectBike 77", StringComparison.Ordinal));
    }

    [Fact]
    public void A_ride_started_under_the_intro_by_any_input_keeps_playing_when_the_intro_ends()
    {
        using var game = new TestGame();
        game.Seconds(0.5);
        // Runs the operation directly, since the intro covers the PLAY control. The ride starts at
        // 0.5 seconds.
        Assert.True(game.Game.Controls.Run(Operations.GameStart, null));

        // This reaches 2.5 seconds, past the intro's end, which must not put the running ride back
        // to Ready.
        game.Seconds(2);
        Assert.Equal(GameState.Play, game.Game.Phase.State);
        Assert.False(game.Shown(ObjectNames.Intro));
        Assert.NotEqual("00:00", game.Text(ObjectNames.RideTimer));
    }

    /// <summary>
    /// Gives one "key=value" string for each line of the listing, in the listing's order, which the
    /// first-start test compares as a whole. An unreadable save fails here if the listing reports
    /// an error.
    /// </summary>
    private static string[] StoredKeys(string dataDir)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Quillmore.Desktop.PrefsListing.Print(dataDir, output, errors);
        Assert.Equal(string.Empty, errors.ToString());
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
