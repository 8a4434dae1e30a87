/*
 * Runs the verify and replay commands through CapturedRun, which gives back the exit code and both
 * streams. Replay runs headless with a script, and its state lines, parsed as JSON, tell what was
 * on screen. The temporary folder holds the script and the data, so a run leaves no trace
 * elsewhere.
 */
using System.Text.Json;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Replays;

/// <summary>The two commands of ride records, as the command line runs them: verify FILE, and replay FILE before a run.</summary>
[Collection("console")]
public sealed class ReplayCommandTests
{
    private static readonly string KnownRide = Path.Combine(AppContext.BaseDirectory, "Replays", "Records", "known-ride.ride");

    [Fact]
    public void Verify_prints_the_seconds_and_the_gold_of_a_record_that_rides_as_it_claims()
    {
        (int exit, string output, string errors) = CapturedRun.Run("verify", KnownRide);
        Assert.Equal(0, exit);
        // These are the stored ride's own numbers, so replacing that file means changing this
        // line.
        Assert.Equal("27.47 5", output.Trim());
        Assert.Equal(string.Empty, errors);
    }

    [Fact]
    public void Replay_opens_the_viewer_before_the_game_and_back_leaves_it_for_the_main_screen()
    {
        using var folder = new TempFolder();
        string script = folder.File("watch.txt");
        // A plain number is a time from the start and a plus counts from the line before: state at
        // 1 s, back at once, state again at 3.5 s, then quit.
        File.WriteAllLines(script, ["1 state", "+0 back", "+2.5 state", "+0 quit"]);
        (int exit, string output, string errors) = CapturedRun.Run("replay", KnownRide, "--headless", "--data-dir", folder.File("data"), "--script", script);

        Assert.Equal(0, exit);
        Assert.Equal(string.Empty, errors);
        JsonElement[] states = [.. output.Split('\n').Where(line => line.StartsWith("state ", StringComparison.Ordinal))
            .Select(line => JsonDocument.Parse(line["state ".Length..]).RootElement)];
        Assert.Equal(1.0, states[0].GetProperty("replay").GetProperty("t").GetDouble(), 2);
        // The game still waits in its intro behind the viewer; only after back does it go on to
        // Ready.
        Assert.Equal("Intro", states[0].GetProperty("gameState").GetString());
        Assert.False(states[1].TryGetProperty("replay", out _));
        Assert.Equal("Ready", states[1].GetProperty("gameState").GetString());
        Assert.Contains("UI_Main", states[1].GetProperty("shown").EnumerateArray().Select(n => n.GetString()));
    }

    [Fact]
    public void Replay_refuses_a_bad_record_in_one_line_before_any_data_folder_is_touched()
    {
        using var folder = new TempFolder();
        string bad = folder.File("bad.ride");
        File.WriteAllBytes(bad, File.ReadAllBytes(KnownRide)[..100]);
        (int exit, string output, string errors) = CapturedRun.Run("replay", bad, "--headless", "--data-dir", folder.File("data"));

        Assert.Equal(6, exit);
        Assert.Equal(string.Empty, output);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"quillmore: {bad}: truncated: 100 of its {new FileInfo(KnownRide).Length} bytes", line);
        // The folder's absence shows that the record is read and refused before the game sets up
        // its data.
        Assert.False(Directory.Exists(folder.File("data")));
    }
}
