/*
 * Covers run scripts from text to effect. The first group feeds lines to `ScriptParser` and checks
 * the fault messages, limits and times it returns. The second plays scripts through `TestGame`,
 * where `RunToEnd` returns the exit status and state lines are collected in `Output`. The last two
 * tests record a run to a file, play that file again and compare the final states, leaving out the
 * time field.
 */
using Quillmore.Game.Host;
using Quillmore.Game.Services.Ads;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Host;

/// <summary>Run scripts: what they accept, what they refuse, and what a run does with them.</summary>
public sealed class ScriptTests
{
    [Theory]
    [InlineData("3 dance", "unknown command \"dance\"")]
    [InlineData("3 window 100x100", "window takes a size WxH from 320x240 to 7680x4320")]
    [InlineData("3 window big", "window takes a size WxH")]
    [InlineData("3 fullscreen now", "unexpected")]
    [InlineData("soon press gameStart", "is not a time")]
    [InlineData("3", "needs a command")]
    [InlineData("3 hold up", "left or right")]
    [InlineData("3 touch down 1.5 0.2", "fractions")]
    [InlineData("3 clock +5 minutes", "DURATION")]
    [InlineData("3 clock 2026-13-01T00:00:00", "DURATION")]
    [InlineData("3 ad watch", "finish, skip, fail or close")]
    [InlineData("3 state now", "unexpected")]
    [InlineData("NaN state", "is not a time: seconds since launch from 0 to 86400")]
    [InlineData("Infinity state", "is not a time: seconds since launch from 0 to 86400")]
    [InlineData("1e20 state", "is not a time: seconds since launch from 0 to 86400")]
    [InlineData("+1e20 state", "is not a time")]
    [InlineData("+NaN state", "is not a time")]
    [InlineData("86400.5 state", "is not a time")]
    [InlineData("\u0663 state", "is not a time")]
    [InlineData("+86400 state", "past the last time a script may use")]
    [InlineData("3 clock +99999999d", "at most 36500d in all")]
    [InlineData("3 clock +36501d", "at most 36500d in all")]
    [InlineData("3 clock +20000d|4 clock +20000d", "at most 36500d in all")]
    [InlineData("3 clock 9999-12-31T23:59:59", "2000-01-01T00:00:00 to 2999-12-31T23:59:59")]
    [InlineData("3 clock 1999-12-31T23:59:59", "2000-01-01T00:00:00 to 2999-12-31T23:59:59")]
    [InlineData("3 press gameStart 99999999999", "is not an index")]
    [InlineData("3 key f12", "key takes enter, space, tab, shift+tab, up, down, left, right, p or r")]
    [InlineData("3 key", "key takes enter")]
    [InlineData("3 key enter space", "key takes enter")]
    [InlineData("3 pad x", "pad takes a, b, start, y, up, down, left, right, or stick X Y (each from -1 to 1)")]
    [InlineData("3 pad stick 1.5 0", "each from -1 to 1")]
    [InlineData("3 pad stick NaN 0", "each from -1 to 1")]
    [InlineData("3 pad stick 0", "each from -1 to 1")]
    public void A_bad_line_is_refused_naming_its_line(string line, string fault)
    {
        // "a|b": the last of several lines is the bad one.
        string[] lines = line.Split('|');
        // Three good lines come first, and comments and blanks count as lines, so a single bad
        // line is reported as run.txt:4 and the second half of a two-part row as run.txt:5.
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse(["# a comment", "", "1 state", .. lines], "run.txt"));
        Assert.StartsWith($"script run.txt:{3 + lines.Length}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// The answering lines are set for an hour into the run, so what matters is that the script
    /// contains one, not that it is carried out.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("3600 ad finish", true)]
    [InlineData("3600 press actionAdClose", true)]
    public void Headless_an_advert_plays_to_its_end_by_itself_unless_the_script_answers_adverts(string? answering, bool staysUp)
    {
        using var game = new TestGame(script: answering is null ? null : [answering]);
        game.PastIntro().Press("gameStart").Seconds(1).DieAndWait().Press("actionContinue");
        Assert.True(game.Host.Ads.IsShowing);

        // One second more than the advert lasts, so an advert left to itself is over by now.
        game.Seconds(SimulatedAdNetworks.AdvertSeconds + 1);

        // A script that answers adverts answers every one: left unanswered, one stays up and holds the game.
        Assert.Equal(staysUp, game.Host.Ads.IsShowing);
        Assert.Equal(staysUp, game.Scene.IsPaused);
        // The event is logged only when the advert ran to its end, so its absence shows that the
        // player was not credited for one still on screen.
        Assert.Equal(!staysUp, game.EventNames().Contains("이어하기 광고시청"));
    }

    [Theory]
    [InlineData("3 ", 'x', "at most 1000 characters")]
    [InlineData("3 ", 'd', "unknown command")]
    [InlineData("", '9', "is not a time")]
    public void A_huge_bad_line_is_refused_in_a_short_message(string start, char filler, string fault)
    {
        // 5000 characters trip the length limit, while 900 stay under it and reach the checks for
        // command and time. Those quote what they refuse, so the bound of 300 below shows that the
        // quoted text is cut.
        string line = start + new string(filler, filler == 'x' ? 5000 : 900);
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse([line], "run.txt"));
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
        Assert.True(error.Message.Length < 300, error.Message);
    }

    [Fact]
    public void Times_and_clock_moves_up_to_their_limits_are_taken()
    {
        // 36000 and 500 days add up to exactly the 36500 allowed. Setting an absolute date then
        // starts the sum afresh, or the later +36500d would be refused. Also accepted are a time
        // with nothing after the point, one with nothing before it, and 86400 itself.
        IReadOnlyList<ScriptCommand> commands = ScriptParser.Parse(
            ["0.5 clock +36000d", "+1 clock +500d", "+0 clock 2999-12-31T23:59:59", "+1. clock +36500d", "+.5 state", "86400 state"]);
        Assert.Equal([0.5, 1.5, 1.5, 2.5, 3.0, 86400], commands.Select(c => c.Time));
    }

    [Fact]
    public void Times_are_absolute_or_relative_to_the_line_before()
    {
        IReadOnlyList<ScriptCommand> commands = ScriptParser.Parse(["2.5 press gameStart", "+1 hold left", "+0.5 release left", "10 state"]);
        // 2.5 + 1 = 3.5 and 3.5 + 0.5 = 4.0; a time without a plus, such as 10, ignores the line
        // before it.
        Assert.Equal([2.5, 3.5, 4.0, 10.0], commands.Select(c => c.Time));
        // An absolute time may not go back behind the previous line.
        Assert.Throws<ScriptException>(() => ScriptParser.Parse(["5 state", "4 state"]));
    }

    [Theory]
    [InlineData("90s", 90)]
    [InlineData("5m", 300)]
    [InlineData("4m59s", 299)]
    [InlineData("6h", 21600)]
    [InlineData("1d", 86400)]
    [InlineData("1d2h3m4s", 93784)]
    public void Durations_read_days_hours_minutes_seconds(string text, int seconds)
    {
        // The mixed row adds up as 86400 + 7200 + 180 + 4 = 93784 seconds.
        Assert.True(ScriptParser.TryParseDuration(text, out TimeSpan span));
        Assert.Equal(TimeSpan.FromSeconds(seconds), span);
    }

    [Fact]
    public void Pressing_a_control_that_is_not_shown_stops_the_run_with_status_3()
    {
        using var game = new TestGame(script: ["2.5 press actionCollect", "3 state"]);
        int exit = game.Host.RunToEnd();

        Assert.Equal(GameHost.ExitScript, exit);
        Assert.Equal(["script: no control for actionCollect"], game.Errors);
        // Empty because the failed press ends the run at 2.5 seconds, before the state line at 3.
        Assert.Empty(game.Output);
    }

    [Fact]
    public void A_control_under_the_intro_cannot_be_pressed_as_a_click_could_not_reach_it()
    {
        using var game = new TestGame(script: ["0.9 state", "1 press gameStart", "+0.1 state"]);

        Assert.Equal(GameHost.ExitScript, game.Host.RunToEnd());
        // The main screen counts as shown while the intro lies over it, so being listed here is
        // not enough for a press to reach its controls. `Single` also proves that the state line
        // after the failed press never ran.
        Assert.Contains("\"shown\":[\"UI_Intro\",\"UI_Main\"", Assert.Single(game.Output), StringComparison.Ordinal);
        Assert.Equal(["script: no control for gameStart"], game.Errors);
    }

    [Fact]
    public void A_headless_script_quits_after_its_last_line_and_the_clock_follows_the_frames()
    {
        using var game = new TestGame(script: ["2.5 state", "+1 clock +1d", "+0.5 pause", "+10 resume", "+0.5 state"]);
        int exit = game.Host.RunToEnd();

        Assert.Equal(0, exit);
        Assert.Equal(2, game.Output.Count(line => line.StartsWith("state {", StringComparison.Ordinal)));
        // The frames span 2.5 + 1 + 0.5 + 10 + 0.5 = 14.5 seconds, and the clock runs on through
        // the pause, on top of the day added by the script.
        Assert.Equal(TestGame.DefaultClock + TimeSpan.FromDays(1) + TimeSpan.FromSeconds(14.5), game.Scene.Clock.Now);
        // Scene time stands still during the 10 paused seconds, which leaves 14.5 - 10 = 4.5,
        // compared to one decimal.
        Assert.Equal(4.5, game.Scene.Time.Seconds, 1);
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_state()
    {
        using var folder = new TempFolder();
        string recording = folder.File("recorded.txt");
        string[] script = ["2.5 press settingUIOpen", "+0.5 back", "+0.5 press gameStart", "+1 hold right", "+1 release right", "+0.5 back", "+1 state"];
        string original;
        using (var first = new TestGame(script: script))
        {
            first.Host.RunToEnd();
            original = first.Output.Single(line => line.StartsWith("state ", StringComparison.Ordinal));
        }

        using (var recorded = new TestGame(script: script, record: recording))
        {
            recorded.Host.RunToEnd();
        }

        // The recording closes with a quit and holds no state line, so the quit is taken out and a
        // state is asked for at 7 seconds, the sum of the times in the script above.
        string[] replayLines = [.. File.ReadAllLines(recording).Where(l => !l.EndsWith(" quit", StringComparison.Ordinal)), "7 state"];
        using var replay = new TestGame(script: replayLines);
        replay.Host.RunToEnd();
        string replayed = replay.Output.Single(line => line.StartsWith("state ", StringComparison.Ordinal));
        Assert.Equal(Without(original, "\"t\""), Without(replayed, "\"t\""));
        Assert.Contains("press settingUIOpen", File.ReadAllText(recording), StringComparison.Ordinal);
    }

    [Fact]
    public void Keys_and_a_pad_are_recorded_as_lines_that_replay_them()
    {
        using var folder = new TempFolder();
        string recording = folder.File("recorded.txt");
        string[] script =
        [
            "2.5 key down", "+0.2 key right", "+0.2 key left", "+0.2 key left", "+0.2 key enter", "+0.2 key space", "+0.2 key space", "+1 pad stick -0.8 0.1",
            "+1 pad stick 0 0", "+0.5 key p", "+1 pad start", "+0.5 pad start", "+0.2 pad a", "+0.5 state",
        ];
        string original;
        using (var recorded = new TestGame(script: script, record: recording))
        {
            recorded.Host.RunToEnd();
            original = recorded.Output.Single(line => line.StartsWith("state ", StringComparison.Ordinal));
        }

        string[] lines = File.ReadAllLines(recording);
        // The first line of a recording is not a command and is skipped; cutting at the first
        // space drops the time from the others. The stick is recorded as the direction it was read
        // as, so -0.8 0.1 becomes -1 0.
        Assert.Equal(
            ["key down", "key right", "key left", "key left", "key enter", "key space", "key space", "pad stick -1 0", "pad stick 0 0", "key p",
                "pad start", "pad start", "pad a", "quit"],
            lines.Skip(1).Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..]));
        Assert.Contains("\"focus\":null,\"paused\":false", original, StringComparison.Ordinal);

        // 8.4 seconds is where the times of the original script add up to its own state line.
        using var replay = new TestGame(script: [.. lines.Where(l => !l.EndsWith(" quit", StringComparison.Ordinal)), "8.4 state"]);
        replay.Host.RunToEnd();
        Assert.Equal(Without(original, "\"t\""), Without(replay.Output.Single(line => line.StartsWith("state ", StringComparison.Ordinal)), "\"t\""));
    }

    /// <summary>
    /// Removes a numeric field together with the comma behind it, so the field must not be the last
    /// in its object. Callers pass the name with its quotes, which keeps "t" from matching the end
    /// of a longer name.
    /// </summary>
    private static string Without(string state, string field) =>
        System.Text.RegularExpressions.Regex.Replace(state, field + ":[0-9.]+,", string.Empty);
}
