using System.Runtime.CompilerServices;
using System.Text.Json;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Replay;

/// <summary>
/// A five-minute session played in a window and recorded with --record (menus, settings, the exit
/// popup, rides with steering by keys and touch, deaths, a continue, collects, an interstitial),
/// with a state line every second. Replayed headless, it must show what was seen then: every member
/// of every recorded line keeps its value (members added to the state line since are not compared).
/// With <see cref="RenewVariable"/> set to 1 the run writes what it saw as the new expected lines, in
/// the source tree, and fails once so that the renewal is looked at (README, "Test it").
/// </summary>
public sealed class RecordedSessionTests
{
    /// <summary>The environment variable that renews the expected lines.</summary>
    public const string RenewVariable = "QUILLMORE_RENEW_REPLAY";

    private const string Expected = "five-minutes.expected";
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Replay", "Sessions");

    [Fact]
    public void The_recorded_session_replays_with_the_same_state_lines()
    {
        string[] script = File.ReadAllLines(Path.Combine(Folder, "five-minutes.script"));
        string[] expected = File.ReadAllLines(Path.Combine(Folder, Expected));
        // Recorded before the daily reward existed: that day's reward counts as taken, so no popup stands in the way.
        using var game = new TestGame(script: script, seed: 11, clock: new DateTime(2026, 12, 22, 10, 0, 0),
            saved: prefs => prefs.SetString("LastRewardDate", "12/22/2026"));

        Assert.Equal(0, game.Host.RunToEnd());
        string[] seen = [.. game.Output.Where(line => line.StartsWith("state ", StringComparison.Ordinal))];
        if (Environment.GetEnvironmentVariable(RenewVariable) == "1")
        {
            // The source for the next commit, the copy beside the tests for a run without a build.
            string renewed = Path.Combine(SourceFolder(), Expected);
            File.WriteAllLines(renewed, seen);
            File.WriteAllLines(Path.Combine(Folder, Expected), seen);
            Assert.Fail($"{renewed} renewed with {seen.Length} state lines: read `git diff` on it, then run the tests again without {RenewVariable}");
        }

        Assert.Equal(expected.Length, seen.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            using JsonDocument was = JsonDocument.Parse(expected[i]["state ".Length..]);
            using JsonDocument now = JsonDocument.Parse(seen[i]["state ".Length..]);
            string? difference = Difference(was.RootElement, now.RootElement, "state");
            Assert.True(difference is null, $"state line {i + 1}: {difference}\nexpected {expected[i]}\nseen     {seen[i]}");
        }
    }

    /// <summary>The sessions' folder in the source tree, beside this file (the test runs from a copy).</summary>
    private static string SourceFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Sessions");

    /// <summary>Where <paramref name="now"/> fails to keep what <paramref name="was"/> had, or null.</summary>
    private static string? Difference(JsonElement was, JsonElement now, string path)
    {
        if (was.ValueKind == JsonValueKind.Object && now.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonProperty member in was.EnumerateObject())
            {
                if (!now.TryGetProperty(member.Name, out JsonElement kept))
                {
                    return $"{path}.{member.Name} is gone";
                }

                if (Difference(member.Value, kept, path + "." + member.Name) is { } inner)
                {
                    return inner;
                }
            }

            return null;
        }

        return was.GetRawText() == now.GetRawText() ? null : $"{path} was {was.GetRawText()}, is {now.GetRawText()}";
    }
}
