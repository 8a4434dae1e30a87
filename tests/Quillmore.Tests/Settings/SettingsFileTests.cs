/*
 * Puts a settings file in a data folder, starts a game on it, and compares three things: the
 * settings the game reports, the log lines beginning with "settings:", and what is then in the
 * folder. Two kinds of trouble are kept apart: a single unusable value costs only that value,
 * while an unreadable file is moved aside whole. Tests that need a second launch share a temporary
 * folder and close the first game before opening the next, so whatever carries over must have come
 * from disk.
 */
using System.Text.Json;
using Quillmore.Engine.Storage;
using Quillmore.Game.Host;
using Quillmore.Game.Settings;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Settings;

/// <summary>
/// settings.json as the game reads and writes it: whatever is in it, the game starts, saved progress
/// is untouched, the state line shows what is in use, and nothing readable is lost.
/// </summary>
public sealed class SettingsFileTests
{
    /// <summary>
    /// Six values in the order Shown joins them; a new setting or a changed default has to be
    /// followed here and in the expected strings below.
    /// </summary>
    private const string Defaults = "100 100 100 off false true";

    /// <summary>
    /// Each case gives the file's text, the settings expected in use, and a fragment of the log
    /// line, or null where nothing may be logged. A bad value does not disturb its neighbours: with
    /// music 30 and effects 55, music stays 30 and only effects returns to 100. The log quotes the
    /// value as the file has it, which is why 1e400 appears unchanged. Fragments ending in a comma
    /// leave the rest of the message unchecked.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"music\":40,\"effects\":0,\"textSize\":150,\"colourVision\":\"blue-yellow\",\"calmMotion\":true,\"ghost\":false}",
        "40 0 150 blue-yellow true false", null)]
    [InlineData("\uFEFF{\"textSize\":125,\"colourVision\":\"red-green\"}", "100 100 125 red-green false true", null)]
    [InlineData("{}", Defaults, null)]
    [InlineData("{\"music\":105}", Defaults, "\"music\" is 105, not 0 to 100 in steps of 10; using 100")]
    [InlineData("{\"music\":30,\"effects\":55}", "30 100 100 off false true", "\"effects\" is 55,")]
    [InlineData("{\"effects\":\"loud\"}", Defaults, "\"effects\" is \"loud\",")]
    [InlineData("{\"effects\":-10}", Defaults, "\"effects\" is -10,")]
    [InlineData("{\"music\":1e400}", Defaults, "\"music\" is 1e400,")]
    [InlineData("{\"textSize\":130}", Defaults, "\"textSize\" is 130, not 100, 125 or 150; using 100")]
    [InlineData("{\"textSize\":\"125\"}", Defaults, "\"textSize\" is \"125\",")]
    [InlineData("{\"colourVision\":\"deuteranopia\",\"ghost\":false}", "100 100 100 off false false", "\"colourVision\" is \"deuteranopia\", not \"off\", \"red-green\" or \"blue-yellow\"; using \"off\"")]
    [InlineData("{\"colourVision\":null}", Defaults, "\"colourVision\" is null,")]
    [InlineData("{\"calmMotion\":1}", Defaults, "\"calmMotion\" is 1, not true or false; using false")]
    [InlineData("{\"ghost\":\"yes\"}", Defaults, "\"ghost\" is \"yes\", not true or false; using true")]
    [InlineData("{\"window\":\"100x100\"}", Defaults, "\"window\" is \"100x100\", not a size WxH from 320x240 to 7680x4320; using the screen's size")]
    [InlineData("{\"fullscreen\":\"yes\"}", Defaults, "\"fullscreen\" is \"yes\", not true or false; using false")]
    [InlineData("{\"version\":\"one\",\"music\":20}", "20 100 100 off false true", "\"version\" is \"one\", not a whole number from 1; reading it as version 1")]
    public void A_value_that_cannot_be_used_falls_back_to_its_default_with_one_log_line(string file, string expected, string? logged)
    {
        // The 120 gold is saved progress with a known value; the main screen pads it to five
        // digits, so 00120 proves a bad settings file did not touch it.
        using var game = new TestGame(saved: prefs => prefs.SetInt("gold", 120), settings: file);
        game.PastIntro();

        Assert.Equal(expected, Shown(game));
        string[] lines = [.. game.Log.Lines.Where(line => line.StartsWith("settings:", StringComparison.Ordinal))];
        if (logged is null)
        {
            Assert.Empty(lines);
        }
        else
        {
            // The inner assertion insists on one settings line and hands it on, so a second
            // complaint fails even if the first has the right text.
            Assert.Contains(logged, Assert.Single(lines), StringComparison.Ordinal);
        }

        Assert.Equal("00120", game.Text("UI_Main_TotalGold"));
        // One bad value does not make the file a broken one, so no copy may have been moved aside.
        Assert.Empty(Directory.GetFileSystemEntries(game.DataDir, "*.broken-*"));
    }

    /// <summary>
    /// Only the names go to the test runner; the actions stay in the dictionary and are looked up
    /// by name. This must remain a computed property: static initialisers run in textual order, so
    /// an initialiser here would read Damage while it is still null.
    /// </summary>
    public static TheoryData<string> Damages => [.. Damage.Keys];

    /// <summary>
    /// Each action creates the damage at a path where nothing exists yet. The oversized case is
    /// valid JSON, 12 characters followed by MaxBytes spaces, so only its length can rule it out.
    /// The pipe and the link to /dev/zero are there because reading them to the end could block or
    /// never finish, so a game that simply read the whole file would hang. They rely on a Unix-like
    /// file system.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Damage = new(StringComparer.Ordinal)
    {
        ["not JSON"] = path => File.WriteAllText(path, "music=40"),
        ["empty"] = path => File.WriteAllText(path, string.Empty),
        ["cut short"] = path => File.WriteAllText(path, "{\"version\":1,\"music\":40"),
        ["an array"] = path => File.WriteAllText(path, "[40, 100]"),
        ["larger than settings can be"] = path => File.WriteAllText(path, "{\"music\":40}" + new string(' ', SettingsFile.MaxBytes)),
        ["a folder"] = path => Directory.CreateDirectory(path),
        ["a named pipe"] = NamedPipe.Make,
        ["a link to /dev/zero"] = path => File.CreateSymbolicLink(path, "/dev/zero"),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_file_that_cannot_be_read_is_moved_aside_whole_and_the_game_starts_on_the_defaults(string damage)
    {
        using var folder = new TempFolder();
        string path = folder.File(SaveFolder.SettingsFileName);
        TestGame.Save(folder.Path, prefs => prefs.SetInt("gold", 120));
        Damage[damage](path);
        // Described before the launch, since the game moves the entry while starting; the same
        // description at the new path shows it was moved and not rewritten.
        string before = FolderSnapshot.Describe(path);

        using (var game = new TestGame(folder.Path))
        {
            game.PastIntro();
            Assert.Equal(Defaults, Shown(game));
            Assert.Equal("00120", game.Text("UI_Main_TotalGold"));
            // Looks for file system entries rather than files, because the damaged settings may be
            // a folder.
            string aside = Assert.Single(Directory.GetFileSystemEntries(folder.Path, "settings.json.broken-*"));
            Assert.Equal(before, FolderSnapshot.Describe(aside));
            string line = Assert.Single(game.Log.Lines, line => line.StartsWith("settings:", StringComparison.Ordinal));
            Assert.Contains("moved it to " + aside + " and using the defaults", line, StringComparison.Ordinal);

            // The move has freed the original name, so this change must create a new, readable
            // settings.json, which the second launch then reads.
            game.Settings.Music = 40;
        }

        using var next = new TestGame(folder.Path);
        next.PastIntro();
        Assert.Equal("40 100 100 off false true", Shown(next));
        Assert.DoesNotContain(next.Log.Lines, line => line.StartsWith("settings:", StringComparison.Ordinal));
        // Still one entry from the first launch: the good file written since must not be moved
        // aside as well.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "*.broken-*"));
    }

    [Fact]
    public void Changes_are_written_for_a_person_to_read_and_the_next_launch_uses_them_keeping_what_it_did_not_know()
    {
        using var folder = new TempFolder();
        // The replayKeys entry stands for a setting this game does not know; it has to survive the
        // rewrite.
        using (var game = new TestGame(folder.Path, settings: "{\"version\":1,\"music\":70,\"replayKeys\":{\"faster\":\"F\"}}"))
        {
            game.PastIntro();
            Assert.Equal("70 100 100 off false true", Shown(game));
            game.Settings.Effects = 30;
            game.Settings.TextSize = TextSize.Large;
            game.Settings.ColourVision = ColourVision.RedGreen;
            game.Settings.CalmMotion = true;
            game.Settings.Ghost = false;

            // Read while the game is still running and with no frame since the last change, so
            // writing may not wait for the game to close.
            string text = game.SettingsFileText()!;
            // The whole text is compared, so key order, spacing and the final newline all count.
            // Settings absent from the starting file are written out too, and the unknown entry
            // comes last with its own compact spacing. Line endings are normalised so that the way
            // this source file is checked out does not matter.
            Assert.Equal(
                """
                {
                  "version": 1,
                  "music": 70,
                  "effects": 30,
                  "textSize": 125,
                  "colourVision": "red-green",
                  "calmMotion": true,
                  "ghost": false,
                  "steeringLearned": false,
                  "keys": {
                    "steerLeft": ["Left", "A"],
                    "steerRight": ["Right", "D"],
                    "focusUp": ["Up"],
                    "focusDown": ["Down"],
                    "focusLeft": ["Left"],
                    "focusRight": ["Right"],
                    "focusNext": ["Tab"],
                    "press": ["Enter", "Space"],
                    "back": ["Escape"],
                    "pause": ["P"],
                    "rideAgain": ["R"],
                    "fullscreen": ["F11"]
                  },
                  "pad": {
                    "steerLeft": null,
                    "steerRight": null,
                    "focusUp": null,
                    "focusDown": null,
                    "focusLeft": null,
                    "focusRight": null,
                    "focusNext": null,
                    "press": "A",
                    "back": "B",
                    "pause": "Start",
                    "rideAgain": "Y",
                    "fullscreen": null
                  },
                  "replayKeys": {"faster":"F"}
                }

                """.ReplaceLineEndings("\n"), text);
        }

        using var next = new TestGame(folder.Path);
        next.PastIntro();
        Assert.Equal("70 30 125 red-green true false", Shown(next));
        Assert.DoesNotContain(next.Log.Lines, line => line.StartsWith("settings:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_window_the_player_chose_is_read_back_and_kept_out_of_the_state_line()
    {
        using var folder = new TempFolder();
        using (var game = new TestGame(folder.Path, settings: "{\"window\":\"1600x900\",\"fullscreen\":true}"))
        {
            Assert.Equal(new WindowSize(1600, 900), game.Game.PlayerSettings.Window);
            Assert.True(game.Game.PlayerSettings.Fullscreen);
            // The window is the player's own choice on one machine, so the state must lack the
            // property altogether, not merely show it as empty.
            Assert.False(game.State().GetProperty("settings").TryGetProperty("window", out _));
            game.Game.PlayerSettings.Window = new WindowSize(1024, 768);
            game.Game.PlayerSettings.Fullscreen = false;
            game.Seconds(2);
        }

        using var next = new TestGame(folder.Path);
        Assert.Equal(new WindowSize(1024, 768), next.Game.PlayerSettings.Window);
        Assert.False(next.Game.PlayerSettings.Fullscreen);
        Assert.Contains("\"window\": \"1024x768\"", next.SettingsFileText(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_fresh_game_writes_no_settings_until_one_changes()
    {
        using var game = new TestGame();
        game.PastIntro();

        Assert.Equal(Defaults, Shown(game));
        Assert.Null(game.SettingsFileText());
        // Setting music to the 100 it already has is no change, so still no file may appear.
        game.Settings.Music = 100;
        Assert.Null(game.SettingsFileText());
    }

    [Fact]
    public void A_file_of_a_later_version_is_read_for_what_it_knows_and_never_written_over()
    {
        const string Later = "{\"version\":2,\"music\":30,\"ghost\":false,\"lanes\":[1,2]}";
        using var game = new TestGame(settings: Later);
        game.PastIntro();

        Assert.Equal("30 100 100 off false false", Shown(game));
        Assert.Contains(game.Log.Lines, line => line.Contains("is of version 2, newer than this game's 1", StringComparison.Ordinal));
        // The change counts for this run only: 60 is in use while the file keeps its 30 and its
        // unknown lanes, character for character.
        game.Settings.Music = 60;
        Assert.Equal("60 100 100 off false false", Shown(game));
        Assert.Equal(Later, game.SettingsFileText());
    }

    /// <summary>The state line's settings, in the order music, effects, textSize, colourVision, calmMotion, ghost.</summary>
    private static string Shown(TestGame game)
    {
        // Strings are shown without their quotes and other values as raw JSON, giving for example
        // 100, off and false. A setting missing from the state throws here instead of leaving a
        // gap in the line.
        JsonElement settings = game.State().GetProperty("settings");
        return string.Join(' ', "music effects textSize colourVision calmMotion ghost".Split(' ')
            .Select(name => settings.GetProperty(name) is var value && value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText()));
    }
}
