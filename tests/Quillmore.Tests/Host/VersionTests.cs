/*
 * Follows the version text from `GameVersion` to the places where a player meets it: the command
 * line, the settings screen and the log. Two tests run the command line through `CapturedRun`, and
 * the class belongs to the console collection, whose tests xunit runs one after another.
 */
using Quillmore.Engine.Logging;
using Quillmore.Game.Flow;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Host;

/// <summary>The one version a player reports: printed by --version, shown on the settings screen, first in the log.</summary>
[Collection("console")]
public sealed class VersionTests
{
    [Fact]
    public void The_version_is_a_plain_release_number_without_a_build_suffix()
    {
        // A commit hash or "unknown" here would make every other place disagree with the archive's name.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
    }

    [Fact]
    public void Dash_dash_version_prints_the_version_alone()
    {
        (int exit, string output, string errors) = CapturedRun.Run(["--version"]);

        Assert.Equal(0, exit);
        // Compares the whole output, so a banner or an extra line would fail as well as a wrong
        // number.
        Assert.Equal(GameVersion.Text + Environment.NewLine, output);
        Assert.Equal(string.Empty, errors);
    }

    [Fact]
    public void The_settings_screen_shows_the_version()
    {
        using var game = new TestGame();
        game.PastIntro();
        // Checked before the press, so that finding the screen afterwards proves the press opened
        // it.
        Assert.False(game.Shown("UI_Setting"));

        game.Press("settingUIOpen");

        Assert.Contains("UI_Setting", game.StateNames("shown"));
        Assert.Equal("VERSION " + GameVersion.Text, game.State().GetProperty("labels").GetProperty("UI_Setting_Version_Text").GetString());
    }

    [Fact]
    public void A_run_logs_its_version_and_platform_first()
    {
        using var folder = new TempFolder();
        string script = folder.File("quit.txt");
        // The run needs a quit of its own to end, and half a second is enough because the line
        // under test is the first one logged.
        File.WriteAllText(script, "0.5 quit\n");
        string data = folder.File("data");

        (int exit, _, _) = CapturedRun.Run(["--headless", "--data-dir", data, "--script", script, "--seed", "1"]);

        Assert.Equal(0, exit);
        string first = File.ReadLines(Path.Combine(data, RunLog.FileName)).First();
        // Built from the runtime the test runs on, which matches because `CapturedRun` plays the
        // game in this same process.
        Assert.Equal($"quillmore {GameVersion.Text} ({System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})", first);
    }
}
