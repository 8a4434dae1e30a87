/*
 * Runs bad command lines and broken catalogues inside the test process and checks the exit status,
 * the one-line message and that no save appears. The first theory expands placeholders into real
 * paths in a scratch folder, runs the line through RunCaptured and compares the first error line.
 * The second calls GameRun directly with a catalogue path and catches the error stream itself.
 * Both work on the process-wide console, hence the shared "console" collection. The cases name
 * /sys, /dev/full and /dev/zero, so they rely on Linux.
 */
using Quillmore.Desktop;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Game.Host;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Host;

/// <summary>The command line refuses what it cannot run, with one line and a status, before any window.</summary>
[Collection("console")]
public sealed class CommandLineTests
{
    /// <summary>
    /// Bad command lines, each run in-process as the game would run it: "{run}" is a headless run on a
    /// fresh data folder, "{data}" that folder, "{dir}" a scratch folder, "{script}" a good script,
    /// "{full}" the data folder where a save cannot be written (its scratch file's name is taken by a folder, which fails every write
    /// as a full device does), "{long}" a script of one 100 MB line, "{pipe}" a named pipe with nothing at its other end, "''" an empty argument. The last column says whether the
    /// usage follows the line.
    /// </summary>
    [Theory]
    [InlineData(2, "--bogus", "--bogus", true)]
    [InlineData(2, "--seed many", "is not a seed: an integer from -2147483648 to 2147483647", true)]
    [InlineData(2, "--seed 99999999999", "is not a seed: an integer from -2147483648 to 2147483647", true)]
    [InlineData(2, "--clock yesterday", "YYYY-MM-DDTHH:MM:SS", true)]
    [InlineData(2, "{run} --clock 9999-12-31T23:59:59", "from 2000-01-01T00:00:00 to 2999-12-31T23:59:59", true)]
    [InlineData(2, "{run} --clock 1999-12-31T23:59:59", "from 2000-01-01T00:00:00 to 2999-12-31T23:59:59", true)]
    [InlineData(2, "--ads maybe", "is not one of both, video, primary, none", true)]
    [InlineData(2, "{run} --window 319x240", "--window: \"319x240\" is not a size WxH from 320x240 to 7680x4320", true)]
    [InlineData(2, "{run} --window 7681x4320", "is not a size WxH from 320x240 to 7680x4320", true)]
    [InlineData(2, "{run} --window 1280X720", "is not a size WxH", true)]
    [InlineData(2, "{run} --window 1280x", "is not a size WxH", true)]
    [InlineData(2, "{run} --window -1280x720", "is not a size WxH", true)]
    [InlineData(2, "{run} --ads 1", "is not one of both, video, primary, none", true)]
    [InlineData(2, "{run} --ads video,primary", "is not one of both, video, primary, none", true)]
    [InlineData(2, "--headless --data-dir ''", "--data-dir: needs a folder name", true)]
    [InlineData(2, "prefs --data-dir ''", "--data-dir: needs a folder name", true)]
    [InlineData(2, "{run} --script ''", "--script: needs a file name", true)]
    [InlineData(2, "{run} --record ''", "--record: needs a file name", true)]
    [InlineData(2, "--headless --script {script} --record ''", "--record: needs a file name", true)]
    [InlineData(2, "--headless --data-dir /sys", "cannot use data folder /sys", false)]
    [InlineData(2, "--headless --data-dir {script}/data", "cannot use data folder", false)]
    [InlineData(2, "--headless --data-dir {full}", "a save cannot be written there", false)]
    [InlineData(2, "{run} --record {dir}/missing/run.txt", "cannot be written", false)]
    [InlineData(2, "{run} --record {dir}", "is a folder", false)]
    [InlineData(2, "{run} --record /dev/full", "cannot be written", false)]
    [InlineData(2, "{run} --script {script} --record {script}", "is the script being played", false)]
    [InlineData(2, "{run} --script {script} --record {dir}/../{dirname}/./script.txt", "is the script being played", false)]
    [InlineData(2, "{run} --record {data}/prefs.json", "files the game keeps", false)]
    [InlineData(3, "{run} --script /dev/zero", "cannot be read (it is a special file", false)]
    [InlineData(3, "{run} --script {pipe}", "cannot be read (it is a special file", false)]
    [InlineData(2, "{run} --record {pipe}", "cannot be written (it is a special file", false)]
    [InlineData(3, "{run} --script {long}", "a line may be at most 1000 characters", false)]
    [InlineData(3, "{run} --script {dir}/missing.txt", "cannot be read", false)]
    [InlineData(3, "{run} --script {dir}", "cannot be read", false)]
    public void A_bad_command_line_gets_one_line_and_its_status_and_touches_no_save(int status, string line, string fault, bool usage)
    {
        using var folder = new TempFolder();
        // Only a path so far: apart from the {full} case, nothing here creates the folder, so
        // whatever appears in it comes from the run.
        string data = folder.File("data");
        string script = folder.File("script.txt");
        File.WriteAllText(script, "2.5 state\n");
        // The large file, like the folder and the pipe below, is made only for the cases that name
        // it, which keeps the other cases quick.
        if (line.Contains("{long}", StringComparison.Ordinal))
        {
            File.WriteAllText(folder.File("long.txt"), "1 state " + new string('x', 100 * 1024 * 1024));
        }

        if (line.Contains("{full}", StringComparison.Ordinal))
        {
            // CreateDirectory makes the data folder too. With a folder sitting on the scratch
            // file's name, the trial save has nowhere to write.
            Directory.CreateDirectory(Path.Combine(data, SaveFolder.ProtectedFileName + AtomicFile.TemporarySuffix));
        }

        if (line.Contains("{pipe}", StringComparison.Ordinal))
        {
            NamedPipe.Make(folder.File("pipe"));
        }

        // {run} is expanded before the split, as it stands for several arguments; the paths go in
        // after it, so a space in a path cannot break an argument in two. "{run} --record {pipe}"
        // becomes five arguments: --headless, --data-dir, the data path, --record and the pipe's
        // path. {dir} and {dirname} do not clash, because the closing brace is part of the match.
        // "{dir}/../{dirname}/./script.txt" spells the script's own path another way, so comparing
        // plain strings would miss it.
        string[] args = [.. line.Replace("{run}", "--headless --data-dir {data}", StringComparison.Ordinal).Split(' ')
            .Select(arg => arg == "''" ? string.Empty : arg
                .Replace("{data}", data, StringComparison.Ordinal)
                .Replace("{full}", data, StringComparison.Ordinal)
                .Replace("{dirname}", Path.GetFileName(folder.Path), StringComparison.Ordinal)
                .Replace("{dir}", folder.Path, StringComparison.Ordinal)
                .Replace("{script}", script, StringComparison.Ordinal)
                .Replace("{long}", folder.File("long.txt"), StringComparison.Ordinal)
                .Replace("{pipe}", folder.File("pipe"), StringComparison.Ordinal))];

        (int exit, string[] lines) = RunCaptured(args);

        Assert.Equal(status, exit);
        // Faults in a script's content start with "script ", the others with the program's name.
        Assert.Matches("^(quillmore: |script )", lines[0]);
        Assert.Contains(fault, lines[0], StringComparison.Ordinal);
        // Leaves room for a long path but not for echoing the input, which matters most for the
        // 100 MB line.
        Assert.True(lines[0].Length < 300, $"a short line, not {lines[0].Length} characters");
        if (usage)
        {
            Assert.Contains(lines, l => l.TrimStart().StartsWith("usage: quillmore", StringComparison.Ordinal));
        }
        else
        {
            // Without the usage, the fault must be the whole of the error output.
            Assert.Single(lines);
        }

        // Matters most where --record names the script being played: opening it for writing would
        // have emptied it.
        Assert.Equal("2.5 state\n", File.ReadAllText(script));
        // The folder itself may exist, as in the {full} case; what must be missing is the save and
        // the run log.
        Assert.False(File.Exists(Path.Combine(data, SaveFolder.ProtectedFileName)) || File.Exists(Path.Combine(data, RunLog.FileName)),
            "nothing is saved or logged for a run that does not start");
    }

    /// <summary>A catalogue's text, or "{pipe}" (a named pipe), "{zero}" (a link to /dev/zero), "{big}" (2 MB of spaces).</summary>
    [Theory]
    [InlineData("[{\"heart\":\"three\"}]", "record 0, member \"heart\"")]
    [InlineData("{}", "array")]
    [InlineData("{pipe}", "special file")]
    [InlineData("{zero}", "special file")]
    [InlineData("{big}", "larger than 1 MB")]
    public void A_broken_catalogue_stops_with_status_4_naming_the_file(string text, string fault)
    {
        using var folder = new TempFolder();
        string catalogue = folder.File("PlayerLevelData.json");
        switch (text)
        {
            case "{pipe}":
                // Opening a pipe with no writer would block, so the loader has to see what kind of
                // file this is before reading it.
                NamedPipe.Make(catalogue);
                break;
            case "{zero}":
                // Reading through this link would never reach an end, and the link's own name
                // looks like an ordinary file.
                File.CreateSymbolicLink(catalogue, "/dev/zero");
                break;
            case "{big}":
                // Spaces followed by "[]" are still valid JSON for an empty array, so the size is
                // the one thing wrong with this file.
                File.WriteAllText(catalogue, new string(' ', 2 * 1024 * 1024) + "[]");
                break;
            default:
                File.WriteAllText(catalogue, text);
                break;
        }

        var error = new StringWriter();
        // Console.Error belongs to the whole process, so the old writer is kept and put back in
        // the finally, even when the check on the status fails.
        TextWriter saved = Console.Error;
        Console.SetError(error);
        try
        {
            int status = GameRun.Start(new RunOptions { Headless = true, DataDir = folder.File("data"), CataloguePath = catalogue });
            Assert.Equal(CommandLineApp.ExitCatalogue, status);
        }
        finally
        {
            Console.SetError(saved);
        }

        // Trim takes off the closing line break, so a line break found after it means a second
        // line.
        string message = error.ToString().Trim();
        Assert.DoesNotContain('\n', message);
        Assert.Contains(catalogue, message, StringComparison.Ordinal);
        Assert.Contains(fault, message, StringComparison.Ordinal);
        // The catalogue has to be checked before the data folder is created; swapping those steps
        // in start-up would fail here.
        Assert.False(Directory.Exists(folder.File("data")), "nothing is written before the catalogue is known good");
    }

    /// <summary>
    /// Runs the arguments in-process and returns the exit status with the error lines. Standard
    /// output must stay empty, so a message sent to the wrong stream fails here, before the caller
    /// looks at its text.
    /// </summary>
    private static (int Exit, string[] Lines) RunCaptured(string[] args)
    {
        (int exit, string output, string errors) = CapturedRun.Run(args);
        Assert.Equal(string.Empty, output);
        return (exit, CapturedRun.Lines(errors));
    }
}
