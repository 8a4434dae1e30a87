using System.CommandLine;
using System.Globalization;
using Quillmore.Engine.Storage;
using Quillmore.Game.Economy;
using Quillmore.Game.Host;
using Quillmore.Game.Services.Ads;

namespace Quillmore.Desktop;

/// <summary>The command line of the game: a run (windowed or headless) and the "prefs" listing.</summary>
public static class CommandLineApp
{
    public const int ExitUsage = 2;
    public const int ExitCatalogue = 4;

    private const string Usage = """
        usage: quillmore [--headless] [--data-dir DIR] [--script FILE] [--seed N]
                         [--clock YYYY-MM-DDTHH:MM:SS] [--record FILE]
                         [--ads both|video|primary|none] [--no-vsync]
               quillmore prefs [--data-dir DIR]
               quillmore --help | --version
        """;

    public static int Run(string[] args)
    {
        var headless = new Option<bool>("--headless") { Description = "run without a window, as fast as possible" };
        var dataDir = new Option<string?>("--data-dir") { Description = "where progress, logs and analytics go" };
        var script = new Option<string?>("--script") { Description = "drive the run from a script file" };
        var seed = new Option<int?>("--seed") { Description = "seed of the random numbers" };
        var clock = new Option<string?>("--clock") { Description = "start the local clock at YYYY-MM-DDTHH:MM:SS" };
        var record = new Option<string?>("--record") { Description = "write the run's input as a replayable script" };
        var ads = new Option<string>("--ads") { Description = "which ad networks have advertisements: both, video, primary or none", DefaultValueFactory = _ => "both" };
        var noVsync = new Option<bool>("--no-vsync") { Description = "draw as fast as possible instead of at the display's rate" };
        var prefsDataDir = new Option<string?>("--data-dir") { Description = "the data folder to list" };

        var prefs = new Command("prefs", "print every stored key, sorted, one key=value a line") { prefsDataDir };
        prefs.SetAction(result => PrefsListing.Print(DataFolder(result.GetValue(prefsDataDir)), Console.Out, Console.Error));

        var root = new RootCommand("Quillmore: an endless motorbike ride") { headless, dataDir, script, seed, clock, record, ads, noVsync, prefs };
        root.SetAction(result =>
        {
            DateTime? start = null;
            string? clockText = result.GetValue(clock);
            if (clockText is not null)
            {
                if (!ScriptParser.TryParseClock(clockText, out DateTime at))
                {
                    return UsageError($"--clock: \"{clockText}\" is not YYYY-MM-DDTHH:MM:SS");
                }

                start = at;
            }

            if (!Enum.TryParse(result.GetValue(ads), ignoreCase: true, out AdAvailability availability) || !Enum.IsDefined(availability))
            {
                return UsageError($"--ads: \"{result.GetValue(ads)}\" is not one of both, video, primary, none");
            }

            var options = new RunOptions
            {
                Headless = result.GetValue(headless),
                DataDir = DataFolder(result.GetValue(dataDir)),
                ScriptPath = result.GetValue(script),
                Seed = result.GetValue(seed) ?? Environment.TickCount,
                ClockStart = start,
                RecordPath = result.GetValue(record),
                CataloguePath = CatalogueLoader.DefaultPath,
                Ads = availability,
                VSync = !result.GetValue(noVsync),
            };
            return GameRun.Start(options);
        });

        ParseResult parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            return UsageError(parsed.Errors[0].Message);
        }

        return parsed.Invoke();
    }

    private static string DataFolder(string? given) => string.IsNullOrWhiteSpace(given) ? SaveFolder.DefaultFolder() : Path.GetFullPath(given);

    private static int UsageError(string message)
    {
        Console.Error.WriteLine("quillmore: " + message.Split('\n')[0].Trim());
        Console.Error.WriteLine(Usage);
        return ExitUsage;
    }

    internal static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
