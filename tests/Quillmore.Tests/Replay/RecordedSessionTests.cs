using Quillmore.Tests.Support;

namespace Quillmore.Tests.Replay;

/// <summary>
/// A five-minute session played in a window and recorded with --record (menus, settings, the exit
/// popup, rides with steering by keys and touch, deaths, a continue, collects, an interstitial),
/// with a state line every second. Replayed headless, it must show exactly what was seen then.
/// </summary>
public sealed class RecordedSessionTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Replay", "Sessions");

    [Fact]
    public void The_recorded_session_replays_with_the_same_state_lines()
    {
        string[] script = File.ReadAllLines(Path.Combine(Folder, "five-minutes.script"));
        string[] expected = File.ReadAllLines(Path.Combine(Folder, "five-minutes.expected"));
        using var game = new TestGame(script: script, seed: 11, clock: new DateTime(2026, 12, 22, 10, 0, 0));

        Assert.Equal(0, game.Host.RunToEnd());
        string[] seen = [.. game.Output.Where(line => line.StartsWith("state ", StringComparison.Ordinal))];
        Assert.Equal(expected.Length, seen.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(expected[i] == seen[i], $"state line {i + 1} differs:\nexpected {expected[i]}\nseen     {seen[i]}");
        }
    }
}
