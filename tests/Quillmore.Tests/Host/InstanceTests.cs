/*
 * Starts real game processes on a shared data folder to check that one game at a time holds it.
 * The first process runs without a script and keeps its claim until it is killed, while later ones
 * are started against the same folder and judged by exit status and output. The last test takes
 * `FolderLock` directly, in this process, to check the claim without a game around it.
 */
using Quillmore.Desktop;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Host;

/// <summary>One running game per data folder; the listing may look while it runs, and a crash leaves no claim behind.</summary>
public sealed class InstanceTests
{
    [Fact]
    public void A_second_game_on_a_folder_in_use_says_so_and_leaves_the_first_alone()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        string script = folder.File("quick.txt");
        // The script ends with its own quit, so a second game let in by mistake would finish with
        // another status, and the third game can end with 0 without a signal.
        File.WriteAllLines(script, ["2.1 press actionRankOpen", "+0.5 quit"]);

        using GameProcess first = GameProcess.Start("--headless", "--data-dir", data, "--seed", "1");
        first.WaitUntilRunning();
        // Waiting for the save file makes sure the first game has written its progress, which the
        // listing further down reads.
        SpinUntil(() => File.Exists(Path.Combine(data, SaveFolder.ProtectedFileName)));

        using (GameProcess second = GameProcess.Start("--headless", "--data-dir", data, "--script", script, "--seed", "1"))
        {
            Assert.Equal(CommandLineApp.ExitInUse, second.Wait());
            Assert.Equal($"quillmore: the data folder {data} is in use by a running game", Assert.Single(second.Errors));
            Assert.Empty(second.Output);
        }

        using (GameProcess listing = GameProcess.Start("prefs", "--data-dir", data))
        {
            Assert.Equal(0, listing.Wait());
            Assert.Empty(listing.Errors);
            Assert.Contains("group_1=1", listing.Output);
        }

        // Starting a log renames the previous one to age 1, so the absence of that file shows that
        // the refused game stopped before opening its log.
        Assert.False(File.Exists(Path.Combine(data, RunLog.OldFileName(1))), "the second game did not roll the first one's log");

        // A game killed outright leaves no claim: the next one starts at once.
        first.Kill();
        using GameProcess third = GameProcess.Start("--headless", "--data-dir", data, "--script", script, "--seed", "1");
        Assert.Equal(0, third.Wait());
        Assert.DoesNotContain(third.Errors, line => line.Contains("in use", StringComparison.Ordinal));
    }

    [Fact]
    public void A_deleted_lock_file_does_not_let_a_second_game_in()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        string script = folder.File("quick.txt");
        File.WriteAllLines(script, ["2.1 press CloseDailyReward", "+0.7 press actionRankOpen", "+0.5 quit"]);

        using GameProcess first = GameProcess.Start("--headless", "--data-dir", data, "--seed", "1", "--clock", "2026-12-22T10:00:00");
        first.WaitUntilRunning();
        SpinUntil(() => File.Exists(Path.Combine(data, SaveFolder.ProtectedFileName)));
        // The first game still runs here, so the refusal below cannot come from finding the file
        // in place.
        File.Delete(Path.Combine(data, SaveFolder.LockFileName));

        using (GameProcess second = GameProcess.Start("--headless", "--data-dir", data, "--script", script, "--seed", "1", "--clock", "2026-12-22T10:00:00"))
        {
            Assert.Equal(CommandLineApp.ExitInUse, second.Wait());
            Assert.Equal($"quillmore: the data folder {data} is in use by a running game", Assert.Single(second.Errors));
        }

        Assert.DoesNotContain("gold=5000", TestGame.SavedValues(data).Select(entry => $"{entry.Key}={entry.Value}"));
        first.Kill();
    }

    [Fact]
    public void The_folder_stays_claimed_until_its_claim_is_let_go_whatever_becomes_of_the_lock_file()
    {
        using var folder = new TempFolder();
        // `IsType` fails on null, so this both proves that the claim was granted and hands it to
        // `using`, which releases it at the end of the block.
        using (FolderLock claim = Assert.IsType<FolderLock>(FolderLock.TryTake(folder.Path)))
        {
            Assert.Null(FolderLock.TryTake(folder.Path));
            File.Delete(folder.File(SaveFolder.LockFileName));
            // Still refused with the file gone; only disposing the claim lets the same call
            // succeed after the block.
            Assert.Null(FolderLock.TryTake(folder.Path));
        }

        using FolderLock again = Assert.IsType<FolderLock>(FolderLock.TryTake(folder.Path));
    }

    /// <summary>
    /// Polls because the other process saves at its own pace; after 30 seconds the test fails with
    /// this message instead of hanging.
    /// </summary>
    private static void SpinUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30)), "the first game saved nothing");
}
