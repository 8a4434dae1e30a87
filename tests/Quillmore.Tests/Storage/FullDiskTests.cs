/*
 * Makes writes fail in several ways (a factory or stream that throws, the /dev/full device, a
 * folder standing where the save's temporary file goes) and checks that the run goes on with a
 * single report. One test drives RunLog directly, one a separate game process, one PreferenceFile,
 * and the last puts a failing log and failing saves under a whole GameHost. Reports are captured
 * in a StringWriter, a MemoryLog or the process's errors, where Assert.Single proves they came
 * once. Lines splits captured text, while SavedGold and WaitUntil watch the disk for the late
 * retry.
 */
using Quillmore.Engine.Audio;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Game.Host;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Storage;

/// <summary>
/// A full disk (or any write that fails) is reported once and never stops the game; the old save stays
/// whole and saving goes on trying.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _problems = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> LogFaults => ["cannot open", "writes fail", "/dev/full"];

    [Theory]
    [MemberData(nameof(LogFaults))]
    public void A_log_that_cannot_be_written_is_reported_once_and_never_throws(string fault)
    {
        // The third label falls to the default arm. Linux answers a write to /dev/full with "no
        // space left", and bufferSize 0 sends each write straight there instead of holding it in
        // the stream's buffer.
        Func<string, Stream> open = fault switch
        {
            "cannot open" => _ => throw new IOException("No space left on device"),
            "writes fail" => _ => new FailingStream(),
            _ => _ => new FileStream("/dev/full", FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0),
        };
        var echoed = new StringWriter();
        // The log and its echo share _problems, so a second report from either one would break the
        // Assert.Single below.
        var log = new RunLog(_folder.Path, new GuardedOutput(echoed, "echo", _problems), _problems, open: open);

        Parallel.For(0, 400, i => log.Write($"line {i}"));
        log.Dispose();
        log.Write("after the end");

        Assert.Contains("the log", Assert.Single(Lines(_problems)), StringComparison.Ordinal);
        // 400 parallel lines plus the one written after Dispose: the echo must lose nothing when
        // the file fails or the log is closed.
        Assert.Equal(401, Lines(echoed).Length);
    }

    [Fact]
    public void Standard_output_on_a_full_device_is_reported_once_and_the_run_ends_well()
    {
        File.WriteAllLines(_folder.File("state.txt"), ["2.1 state", "+0.1 state", "+0.1 state", "+0.1 press CloseDailyReward", "+0.1 press actionRankOpen", "+1 state"]);
        using GameProcess game = GameProcess.StartInShell(
            $"--headless --data-dir \"{_folder.File("data")}\" --script \"{_folder.File("state.txt")}\" --seed 1 --clock 2026-12-22T10:00:00",
            ">/dev/full");

        Assert.Equal(0, game.Wait());
        Assert.Contains("standard output", Assert.Single(game.Errors), StringComparison.Ordinal);
        Assert.True(new FileInfo(Path.Combine(_folder.File("data"), RunLog.FileName)).Length > 0, "the log file is still written");
    }

    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_old_one_says_so_once_and_is_tried_again()
    {
        string save = _folder.File(SaveFolder.ProtectedFileName);
        // Disposing the first store puts gold = 1 on disk, giving the bytes that must survive the
        // failures.
        using (PreferenceFile first = new SaveFolder(_folder.Path).OpenProtected(new MemoryLog()))
        {
            first.SetInt("gold", 1);
        }

        byte[] old = File.ReadAllBytes(save);
        var log = new MemoryLog();
        using PreferenceFile store = new SaveFolder(_folder.Path).OpenProtected(log, TimeSpan.FromMilliseconds(1));

        // Where the new save is written first: a folder there fails every write, as a full disk does.
        Directory.CreateDirectory(save + AtomicFile.TemporarySuffix);
        // 48 changes, each flushed into a failing write, must yield one log line between them.
        for (int gold = 2; gold < 50; gold++)
        {
            store.SetInt("gold", gold);
            store.Flush();
        }

        Assert.Equal(old, File.ReadAllBytes(save));
        Assert.StartsWith($"prefs: could not save {save}", Assert.Single(log.Lines), StringComparison.Ordinal);

        // Room again: the pending change reaches the disk without another change or flush.
        Directory.Delete(save + AtomicFile.TemporarySuffix);
        // The line follows the save and its copy, so it is waited for too.
        // The retry comes after its delay; the margin is for a loaded machine, where the writer's thread can stall.
        WaitUntil(() => SavedGold(save) == 49 && log.Lines.Count == 2, PreferenceFile.RetryDelay + TimeSpan.FromSeconds(15));
        Assert.Equal($"prefs: saved {save} again", log.Lines[^1]);
    }

    [Fact]
    public void A_game_whose_log_and_saves_fail_rides_on_and_reports_it_once()
    {
        string data = _folder.File("data");
        Directory.CreateDirectory(data);
        // Stands there before the host starts, so the run's saves meet the obstacle from the
        // beginning.
        Directory.CreateDirectory(Path.Combine(data, SaveFolder.ProtectedFileName + AtomicFile.TemporarySuffix));
        var echoed = new StringWriter();
        var log = new RunLog(data, new GuardedOutput(echoed, "echo", _problems), _problems, open: _ => new FailingStream());
        var output = new List<string>();
        var errors = new List<string>();
        string[] script = ["2.1 press CloseDailyReward", "+0.7 press actionRankOpen", .. Enumerable.Repeat("+0.3 press actionRankOpen", 20), "+0.5 press gameStart", "+3 state"];
        var options = new RunOptions { Headless = true, DataDir = data, Seed = 1, ClockStart = TestGame.DefaultClock };

        int exit;
        using (var host = new GameHost(options, TestGame.ShippedCatalogue, ScriptParser.Parse(script), log, new SilentAudio(), output.Add, errors.Add))
        {
            exit = host.RunToEnd();
        }

        log.Dispose();
        Assert.Equal(0, exit);
        Assert.Empty(errors);
        Assert.StartsWith("state {", Assert.Single(output), StringComparison.Ordinal);
        Assert.Contains("the log", Assert.Single(Lines(_problems)), StringComparison.Ordinal);
        // The log's own file fails too, so the store's complaint is looked for in the echo; the
        // repeated presses must not add a second one.
        Assert.Single(Lines(echoed), line => line.StartsWith("prefs: could not save", StringComparison.Ordinal));
    }

    /// <summary>
    /// Dropping empty entries keeps the final newline from counting as a line: "a\nb\n" gives 2.
    /// </summary>
    private static string[] Lines(StringWriter writer) => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The cast to int? makes a missing "gold" entry give null, as a missing file does; a plain int
    /// would give 0 and look like a saved value.
    /// </summary>
    private static int? SavedGold(string save) =>
        File.Exists(save) ? PreferenceFileFormat.Parse(File.ReadAllBytes(save)).Where(e => e.Key == "gold").Select(e => (int?)e.Value.Number).FirstOrDefault() : null;

    private static void WaitUntil(Func<bool> condition, TimeSpan limit)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < limit)
        {
            Thread.Sleep(20);
        }

        // Asks once more, so a condition met during the last 20 ms sleep still counts; the
        // condition must therefore bear being evaluated repeatedly.
        Assert.True(condition(), "did not happen in time");
    }
}
