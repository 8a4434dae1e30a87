/*
 * Turns the process arguments into one exit status. Run declares the options and commands, binds
 * an action to each, then parses; a parse error ends in UsageError, otherwise the chosen command's
 * action runs and its result is returned. The bare command and "replay" share the local function
 * StartRun, which checks the option values, packs them into a RunOptions and hands that to
 * GameRun.Start. The listings share TryDataFolder with it, so a folder is resolved the same way
 * everywhere. Mistakes found here go through UsageError, which prints the reason and the usage
 * text to standard error.
 */
using System.CommandLine;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quillmore.Desktop.Notifications;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Game.Economy;
using Quillmore.Game.Host;
using Quillmore.Game.Services.Ads;

namespace Quillmore.Desktop;

/// <summary>The command line of the game: a run (windowed or headless), the "prefs" and "reminders" listings, and "verify" and "replay" of a ride record.</summary>
public static class CommandLineApp
{
    /// <summary>
    /// Returned by UsageError, for parser errors and for values refused by the checks below alike.
    /// </summary>
    public const int ExitUsage = 2;
    public const int ExitCatalogue = 4;

    /// <summary>Another game is running on the same data folder; it is left alone.</summary>
    public const int ExitInUse = 5;

    /// <summary>A windowed run where no display answers.</summary>
    public const int ExitNoDisplay = 7;

    /// <summary>
    /// Compared by exact, case-sensitive match, so "Both" is refused. The --ads description, its
    /// error message and the usage text spell these words out again, and have to change with this
    /// list.
    /// </summary>
    private static readonly string[] AdChoices = ["both", "video", "primary", "none"];

    /// <summary>
    /// Kept by hand: nothing derives it from the options declared in Run, so a new option or
    /// command has to be added here too.
    /// </summary>
    private const string Usage = """
        usage: quillmore [--headless] [--data-dir DIR] [--script FILE] [--seed N]
                         [--clock YYYY-MM-DDTHH:MM:SS] [--record FILE]
                         [--ads both|video|primary|none] [--no-vsync]
                         [--window WxH] [--fullscreen]
               quillmore prefs [--data-dir DIR]
               quillmore reminders [--data-dir DIR]
               quillmore verify FILE
               quillmore replay FILE [run options]
               quillmore icon FOLDER
               quillmore --help | --version
        """;

    public static int Run(string[] args)
    {
        var headless = new Option<bool>("--headless") { Description = "run without a window, as fast as possible" };
        var dataDir = new Option<string?>("--data-dir") { Description = "where progress, logs and analytics go" };
        var script = new Option<string?>("--script") { Description = "drive the run from a script file" };
        // Seed, clock and window size are declared as text, not as typed values, so that StartRun
        // parses them and words the refusal itself, with the accepted range.
        var seed = new Option<string?>("--seed") { Description = "seed of the random numbers: an integer" };
        var clock = new Option<string?>("--clock") { Description = "start the local clock at YYYY-MM-DDTHH:MM:SS" };
        var record = new Option<string?>("--record") { Description = "write the run's input as a replayable script" };
        var ads = new Option<string>("--ads") { Description = "which ad networks have advertisements: both, video, primary or none", DefaultValueFactory = _ => "both" };
        var noVsync = new Option<bool>("--no-vsync") { Description = "draw as fast as possible instead of at the display's rate" };
        var window = new Option<string?>("--window") { Description = "open a window of W by H pixels" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "start fullscreen" };
        // A separate option object from the run's --data-dir, though the name is the same: a value
        // is looked up by object, so each action has to read the one its own command holds.
        var prefsDataDir = new Option<string?>("--data-dir") { Description = "the data folder to list" };

        var prefs = new Command("prefs", "print every stored key, sorted, one key=value a line") { prefsDataDir };
        prefs.SetAction(result =>
            TryDataFolder(result.GetValue(prefsDataDir), out string folder, out string? fault)
                ? PrefsListing.Print(folder, Console.Out, Console.Error)
                : UsageError(fault));

        var remindersDataDir = new Option<string?>("--data-dir") { Description = "the data folder to list" };
        var reminders = new Command("reminders", "print the reminders scheduled on the desktop, one ID, due time, title and body a line")
        {
            remindersDataDir,
        };
        reminders.SetAction(result =>
            TryDataFolder(result.GetValue(remindersDataDir), out string folder, out string? fault)
                ? RemindersListing.Print(folder, Console.Out, Console.Error)
                : UsageError(fault));

        var verifyFile = new Argument<string>("FILE") { Description = "a ride record (a .ride file)" };
        var verify = new Command("verify", "ride a record again headless; print its seconds and gold when it rides as it claims") { verifyFile };
        verify.SetAction(result => RideVerification.Run(result.GetValue(verifyFile) ?? string.Empty, Console.Out, Console.Error));

        var iconFolder = new Argument<string>("folder") { Description = "where the PNG files go (made if missing)" };
        var icon = new Command("icon", "write the game's icon at 32, 64, 128, 256 and 512 px as quillmore-SIZE.png (needs a display)")
        {
            iconFolder,
        };
        icon.SetAction(result => IconExport.Write(result.GetValue(iconFolder) ?? string.Empty, Console.Out, Console.Error));

        var root = new RootCommand("Quillmore: an endless motorbike ride")
        {
            headless, dataDir, script, seed, clock, record, ads, noVsync, window, fullscreen, prefs, reminders, icon, verify,
        };
        // Checks run in the order clock, seed, ads, window, data folder, file names; the first
        // failure returns the usage status and GameRun.Start is not reached. A null watch means a
        // plain run, otherwise it is the ride record to open.
        int StartRun(ParseResult result, string? watch)
        {
            DateTime? start = null;
            string? clockText = result.GetValue(clock);
            if (clockText is not null)
            {
                if (!ScriptParser.TryParseClock(clockText, out DateTime at))
                {
                    return UsageError($"--clock: {Quoted(clockText)} is not YYYY-MM-DDTHH:MM:SS from {ScriptParser.ClockRange}");
                }

                start = at;
            }

            // Null stands for "not given", which keeps 0 usable as a real seed.
            int? seedValue = null;
            string? seedText = result.GetValue(seed);
            if (seedText is not null)
            {
                // Only a leading sign is allowed besides digits: "-5" passes, while " 5", "1,000"
                // and "2147483648" (one above the int range) all return false.
                if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                {
                    return UsageError(Invariant($"--seed: {Quoted(seedText)} is not a seed: an integer from {int.MinValue} to {int.MaxValue}"));
                }

                seedValue = n;
            }

            // Exactly the four words: Enum.TryParse would also take "1" and "video,primary".
            string adsText = result.GetValue(ads) ?? string.Empty;
            // The word list decides what is accepted; ignoring case then only lets the lower-case
            // word match an enum member with capitals.
            if (Array.IndexOf(AdChoices, adsText) < 0 || !Enum.TryParse(adsText, ignoreCase: true, out AdAvailability availability))
            {
                return UsageError($"--ads: {Quoted(adsText)} is not one of both, video, primary, none");
            }

            WindowSize? windowSize = null;
            string? windowText = result.GetValue(window);
            if (windowText is not null)
            {
                if (!WindowSize.TryParse(windowText, out WindowSize size))
                {
                    return UsageError($"--window: {Quoted(windowText)} is not a size WxH from {WindowSize.Range}");
                }

                windowSize = size;
            }

            if (!TryDataFolder(result.GetValue(dataDir), out string folder, out string? fault))
            {
                return UsageError(fault);
            }

            string? scriptPath = result.GetValue(script);
            string? recordPath = result.GetValue(record);
            // An option left out is null and passes; one given as "" or spaces is refused. When
            // both are blank the message names --script.
            if (NamesNothing(scriptPath) || NamesNothing(recordPath))
            {
                return UsageError($"{(NamesNothing(scriptPath) ? "--script" : "--record")}: needs a file name");
            }

            // Without --seed the system's millisecond tick count is used, so runs differ from one
            // another. --no-vsync is stated negatively and is flipped here.
            var options = new RunOptions
            {
                Headless = result.GetValue(headless),
                DataDir = folder,
                ScriptPath = scriptPath,
                Seed = seedValue ?? Environment.TickCount,
                ClockStart = start,
                RecordPath = recordPath,
                CataloguePath = CatalogueLoader.DefaultPath,
                Ads = availability,
                VSync = !result.GetValue(noVsync),
                Window = windowSize,
                Fullscreen = result.GetValue(fullscreen),
                WatchPath = watch,
            };
            return GameRun.Start(options);
        }

        root.SetAction(result => StartRun(result, watch: null));

        // A run like any other (on its data folder, with its options), whose viewer opens on the record first.
        var replayFile = new Argument<string>("FILE") { Description = "a ride record (a .ride file)" };
        var replay = new Command("replay", "open a ride record in the replay viewer; back leaves it for the game") { replayFile };
        // The very same option objects as on the root are added, because StartRun looks values up
        // through them; fresh options of equal name would parse but read as not given.
        foreach (Option option in new Option[] { headless, dataDir, script, seed, clock, record, ads, noVsync, window, fullscreen })
        {
            replay.Options.Add(option);
        }

        replay.SetAction(result => StartRun(result, result.GetValue(replayFile) ?? string.Empty));
        root.Subcommands.Add(replay);

        // The root command brings its own version option; only its action is replaced, and this
        // has to happen before the parsed command is invoked.
        foreach (VersionOption version in root.Options.OfType<VersionOption>())
        {
            version.Action = new VersionAction();
        }

        ParseResult parsed = root.Parse(args);
        // Parsing runs no action, so nothing has started yet. Only the first error is reported,
        // even if there are several.
        if (parsed.Errors.Count > 0)
        {
            return UsageError(parsed.Errors[0].Message);
        }

        return parsed.Invoke();
    }

    /// <summary>The given folder in full, or the per-user folder when none is given; an empty name is a mistake, not the default.</summary>
    private static bool TryDataFolder(string? given, out string folder, [NotNullWhen(false)] out string? fault)
    {
        // On failure the folder stays empty and the fault holds the reason, so callers must test
        // the result before using either.
        folder = string.Empty;
        fault = null;
        if (given is null)
        {
            folder = SaveFolder.DefaultFolder();
            return true;
        }

        if (string.IsNullOrWhiteSpace(given))
        {
            fault = "--data-dir: needs a folder name (leave the option out for the usual folder)";
            return false;
        }

        try
        {
            // Makes a relative name absolute against the current directory: "save" given in /tmp
            // becomes /tmp/save. It neither creates the folder nor checks that it exists.
            folder = Path.GetFullPath(given);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Reached, for example, by a name containing a null character. Exceptions outside the
            // filter go on to the caller.
            fault = $"--data-dir: {Quoted(given)} is not a folder name ({e.Message})";
            return false;
        }
    }

    /// <summary>An option given with an empty value ("" or spaces): a mistake, not a file.</summary>
    private static bool NamesNothing(string? given) => given is not null && string.IsNullOrWhiteSpace(given);

    private static string Quoted(string text) => "\"" + OneLine.Cut(text) + "\"";

    /// <summary>
    /// Keeps just the first line of the message, as parser and exception texts may span several;
    /// Trim also drops a carriage return left by the split. Returning the status lets callers
    /// report and leave in one statement.
    /// </summary>
    private static int UsageError(string message)
    {
        GuardedOutput.Report(Console.Error, "quillmore: " + OneLine.Cut(message.Split('\n')[0].Trim(), 200));
        GuardedOutput.Report(Console.Error, Usage);
        return ExitUsage;
    }

    /// <summary>
    /// The parameter type matters: a FormattableString arrives unformatted, so the culture can
    /// still be chosen. A plain string parameter would receive text already formatted in the user's
    /// culture, where the minus sign may differ.
    /// </summary>
    internal static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
