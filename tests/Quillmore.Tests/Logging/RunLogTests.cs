/*
 * Writes logs through `RunLog` into a temporary folder and reads the files back. Between them the
 * tests cover rolling old files, the size cap and the text itself. xunit builds a new instance for
 * each test, so the folder and the problem writer are not shared between tests.
 */
using Quillmore.Engine.Logging;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Logging;

/// <summary>The log keeps one file per run and a few old ones, each of bounded size.</summary>
public sealed class RunLogTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Collects what the log reports about its own failures; a test that expects none compares it
    /// with the empty string.
    /// </summary>
    private readonly StringWriter _problems = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_run_writes_its_own_log_and_only_the_last_few_runs_are_kept()
    {
        // Makes one run more than the folder can hold, which is the current log plus `KeptRuns`
        // old ones, so run 0 must be gone and run 1 is the oldest left.
        for (int run = 0; run < RunLog.KeptRuns + 2; run++)
        {
            using var log = new RunLog(_folder.Path, echo: null, _problems);
            log.Write($"run {run}");
        }

        Assert.Equal([.. Enumerable.Range(0, RunLog.KeptRuns + 1).Select(age => $"run {RunLog.KeptRuns + 1 - age}")],
            Enumerable.Range(0, RunLog.KeptRuns + 1).Select(age => File.ReadAllText(_folder.File(age == 0 ? RunLog.FileName : RunLog.OldFileName(age))).Trim()));
        Assert.Equal(RunLog.KeptRuns + 1, _folder.FileNames().Length);
        Assert.Equal(string.Empty, _problems.ToString());
    }

    [Fact]
    public void A_run_stops_writing_its_file_at_the_cap_with_a_line_saying_so_and_still_echoes()
    {
        // A line is 49 characters and a line end, so 100 of them come to about 5000 bytes, five
        // times the cap.
        const int Cap = 1000;
        var echoed = new StringWriter();
        using (var log = new RunLog(_folder.Path, new GuardedOutput(echoed, "echo", _problems), _problems, Cap))
        {
            for (int i = 0; i < 100; i++)
            {
                log.Write($"line {i:000} " + new string('x', 40));
            }
        }

        string[] lines = File.ReadAllLines(_folder.File(RunLog.FileName));
        // The 200 bytes of slack leave room for the closing notice, which is written once the cap
        // is reached.
        Assert.True(new FileInfo(_folder.File(RunLog.FileName)).Length < Cap + 200);
        Assert.StartsWith("line 000 ", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("log: ", lines[^1], StringComparison.Ordinal);
        Assert.Equal(100, echoed.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(string.Empty, _problems.ToString());
    }

    [Fact]
    public void Lines_of_any_length_and_script_are_written_whole_and_in_order()
    {
        string[] written = ["short", new string('y', 5000), "ünïcödé ✓ 데일리", string.Empty, "after"];
        using (var log = new RunLog(_folder.Path, echo: null, _problems))
        {
            foreach (string line in written)
            {
                log.Write(line);
            }
        }

        Assert.Equal(written, File.ReadAllLines(_folder.File(RunLog.FileName)));
    }
}
