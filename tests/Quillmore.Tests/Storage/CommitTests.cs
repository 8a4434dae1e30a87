/*
 * Checks when and how changes to a preference store reach the disk. The tests open a store with a
 * chosen delay for its background commit: the default, an hour to rule that commit out, or next to
 * nothing to make it run as often as it can. They then compare the files with the changes made,
 * reading the save directly while the store is open or through a second store once the first is
 * disposed.
 */
using System.Diagnostics;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

using Quillmore.Tests.Support;

namespace Quillmore.Tests.Storage;

public sealed class CommitTests : IDisposable
{
    /// <summary>
    /// Far longer than a test runs, so whatever reaches the disk was put there by Flush or Dispose.
    /// </summary>
    private static readonly TimeSpan NoBackgroundCommit = TimeSpan.FromHours(1);
    // The commit waits a fraction of a second for more changes; the deadline is generous because a loaded
    // machine can stall the writer's thread for seconds, and a store that never commits still fails.
    private static readonly TimeSpan PromptCommit = TimeSpan.FromSeconds(15);

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => _folder.File(SaveFolder.ProtectedFileName);

    [Fact]
    public void A_change_reaches_the_disk_soon_without_a_flush()
    {
        using PreferenceFile store = new SaveFolder(_folder.Path).OpenProtected(_log);
        store.SetInt("gold", 120);

        var clock = Stopwatch.StartNew();
        // SavedGold is null until the first commit, and null differs from 120, so the wait goes
        // on. At the deadline the loop just ends and the assertion below decides.
        while (SavedGold() != 120 && clock.Elapsed < PromptCommit)
        {
            Thread.Sleep(20);
        }

        Assert.Equal(120, SavedGold());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Flush_and_dispose_commit_at_once(bool dispose)
    {
        PreferenceFile store = new SaveFolder(_folder.Path).OpenProtected(_log, NoBackgroundCommit);
        store.SetInt("gold", 120);

        if (dispose)
        {
            store.Dispose();
        }
        else
        {
            store.Flush();
        }

        // Read before the Dispose below, so in the flush case it is Flush alone that is tested.
        Assert.Equal(120, SavedGold());
        // In the dispose case this is the second call, so disposing twice must not throw.
        store.Dispose();
    }

    [Fact]
    public void A_commit_leaves_only_the_save_its_copy_and_the_key()
    {
        using PreferenceFile store = new SaveFolder(_folder.Path).OpenProtected(_log);
        store.SetInt("gold", 120);
        store.Flush();

        // The full list of names also catches a temporary file left behind by the commit.
        Assert.Equal([SaveFolder.InstallKeyFileName, SaveFolder.ProtectedFileName, SaveFolder.ProtectedFileName + SaveChoice.CopySuffix], _folder.FileNames());
        Assert.Equal(File.ReadAllBytes(SavePath), File.ReadAllBytes(SaveChoice.CopyPathOf(SavePath)));
    }

    [Fact]
    public void Commits_from_many_threads_do_not_interleave()
    {
        const int Writers = 4;
        const int ChangesEach = 200;
        // A delay of one millisecond sets background commits against the flushes below, 20 from
        // each of the four writers.
        PreferenceFile store = new SaveFolder(_folder.Path).OpenProtected(_log, TimeSpan.FromMilliseconds(1));

        Parallel.For(0, Writers, writer =>
        {
            for (int i = 1; i <= ChangesEach; i++)
            {
                // Each writer has its own key, so the last value expected for it is known whatever
                // the order of the threads.
                store.SetInt($"writer{writer}", i);
                if (i % 10 == 0)
                {
                    store.Flush();
                }
            }
        });
        // Commits what is pending and ends this store before another opens the same folder.
        store.Dispose();

        using PreferenceFile reopened = new SaveFolder(_folder.Path).OpenProtected(_log);
        Assert.All(Enumerable.Range(0, Writers), writer => Assert.Equal(ChangesEach, reopened.GetInt($"writer{writer}")));
        // The same log serves the reopening, so a save garbled by overlapping commits would leave
        // a line here.
        Assert.Empty(_log.Lines);
        Assert.Equal([SaveFolder.InstallKeyFileName, SaveFolder.ProtectedFileName, SaveFolder.ProtectedFileName + SaveChoice.CopySuffix], _folder.FileNames());
    }

    /// <summary>A reward and what it pays are one change: a commit on the background timer never splits one.</summary>
    [Fact]
    public void Values_changed_together_are_never_saved_apart()
    {
        const int Changes = 3000;
        // On a loaded machine the reader may hardly run while the first changes are made: the changes
        // go on until it has looked at enough saves (within a bound that a working store never meets).
        const int MostChanges = 2_000_000;
        using PreferenceFile store = new SaveFolder(_folder.Path).OpenProtected(_log, TimeSpan.Zero);
        // Filled only by the reader thread and examined after Join, so it needs no lock.
        var splits = new List<string>();
        // Shared by two threads while both run, hence the Interlocked and Volatile calls around it
        // and around done.
        int versions = 0;
        bool done = false;
        var reader = new Thread(() =>
        {
            while (!Volatile.Read(ref done))
            {
                if (!File.Exists(SavePath))
                {
                    continue;
                }

                Dictionary<string, int> saved = PreferenceFileFormat.Parse(File.ReadAllBytes(SavePath))
                    .ToDictionary(entry => entry.Key, entry => entry.Value.Number, StringComparer.Ordinal);
                Interlocked.Increment(ref versions);
                // A save without the key counts as 0, which then requires gold to be 0 and owed to
                // be absent.
                int taken = saved.GetValueOrDefault("taken");
                // With taken at 3, gold must be 30 and owed present; with 4, gold must be 40 and
                // owed gone. A save with taken 4 and gold 30 caught a change halfway.
                if (saved.GetValueOrDefault("gold") != 10 * taken || saved.ContainsKey("owed") == (taken % 2 == 0))
                {
                    splits.Add(string.Join(", ", saved.Select(entry => $"{entry.Key}={entry.Value}")));
                }
            }
        });
        reader.Start();

        // Makes at least 3000 changes, then carries on only while the reader has seen ten saves or
        // fewer.
        for (int i = 1; i <= Changes || (Volatile.Read(ref versions) <= 10 && i <= MostChanges); i++)
        {
            // All three go in one call, which is what binds them; separate calls could be
            // committed apart.
            store.Change(
                PreferenceChange.Store("taken", i),
                PreferenceChange.Store("gold", 10 * i),
                i % 2 == 0 ? PreferenceChange.Remove("owed") : PreferenceChange.Store("owed", i));
        }

        store.Flush();
        // Gives the reader time to look at the final save before it is told to stop.
        Thread.Sleep(50);
        Volatile.Write(ref done, true);
        reader.Join();

        Assert.Empty(splits);
        // Without enough saves looked at, an empty list of splits would prove nothing.
        Assert.True(versions > 10, $"only {versions} saves were looked at");
    }

    [Fact]
    public void A_disposed_store_refuses_changes()
    {
        PreferenceFile store = new SaveFolder(_folder.Path).OpenProtected(_log);
        store.Dispose();

        // The refusal must come from the call itself, so a change that can no longer be saved is
        // not silently lost.
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("gold", 1));
    }

    // Reads the file directly, so a half-written file would show as a parse failure here.
    private int? SavedGold()
    {
        if (!File.Exists(SavePath))
        {
            return null;
        }

        // The cast to int? makes FirstOrDefault return null, not 0, when the save has no gold.
        return PreferenceFileFormat.Parse(File.ReadAllBytes(SavePath))
            .Where(entry => entry.Key == "gold")
            .Select(entry => (int?)entry.Value.Number)
            .FirstOrDefault();
    }
}
