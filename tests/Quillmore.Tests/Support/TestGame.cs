using Quillmore.Engine.Audio;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Storage;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Host;
using Quillmore.Game.Ride;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Notifications;
using Quillmore.Game.Ui;

namespace Quillmore.Tests.Support;

/// <summary>
/// The real game, headless, in a fresh data folder: start it, step it, press its controls, read what it shows.
/// Runs of the same folder can follow each other to test a second launch.
/// </summary>
public sealed class TestGame : IDisposable
{
    public static readonly DateTime DefaultClock = new(2026, 12, 22, 10, 0, 0);
    private static readonly Lazy<Catalogue> Shipped = new(() => Catalogue.Load(CatalogueLoader.DefaultPath));

    private readonly TempFolder? _ownFolder;
    private readonly List<string> _output = new();
    private readonly List<string> _errors = new();

    /// <summary>
    /// A game in <paramref name="dataDir"/> (a fresh folder when null), with <paramref name="saved"/> progress written first.
    /// In a folder without a save, today's daily reward counts as taken already unless <paramref name="dailyRewardDue"/>,
    /// so its popup does not stand in front of what a test is about. <paramref name="settings"/>, when given, is written as settings.json.
    /// </summary>
    public TestGame(string? dataDir = null, string[]? script = null, int seed = 1, DateTime? clock = null, Catalogue? catalogue = null,
        AdAvailability ads = AdAvailability.Both, string? record = null, Action<IPreferenceStore>? saved = null, bool dailyRewardDue = false,
        string? settings = null)
    {
        if (dataDir is null)
        {
            _ownFolder = new TempFolder();
            dataDir = _ownFolder.Path;
        }

        DataDir = dataDir;
        DateTime start = clock ?? DefaultClock;
        if (!dailyRewardDue && !File.Exists(Path.Combine(dataDir, SaveFolder.ProtectedFileName)))
        {
            Action<IPreferenceStore>? given = saved;
            saved = prefs =>
            {
                prefs.SetString(PrefKeys.LastRewardDate, Formats.DailyStamp(start));
                given?.Invoke(prefs);
            };
        }

        if (saved is not null)
        {
            Save(dataDir, saved);
        }

        if (settings is not null)
        {
            File.WriteAllText(Path.Combine(dataDir, SaveFolder.SettingsFileName), settings);
        }

        Log = new MemoryLog();
        var options = new RunOptions { Headless = true, DataDir = dataDir, Seed = seed, ClockStart = start, Ads = ads, RecordPath = record };
        IReadOnlyList<ScriptCommand> commands = script is null ? [] : ScriptParser.Parse(script);
        Host = new GameHost(options, catalogue ?? Shipped.Value, commands, Log, Audio, _output.Add, _errors.Add, Notifications);
    }

    /// <summary>The system's notifications, as the game handed its reminders to them.</summary>
    public MemoryNotificationBridge Notifications { get; } = new();

    public string DataDir { get; }
    public MemoryLog Log { get; }
    public SilentAudio Audio { get; } = new();
    public GameHost Host { get; }
    public GameScene Scene => Host.Scene;
    public QuillmoreGame Game => Host.Game;
    public RideSession Ride => Game.Ride;
    public Quillmore.Game.Settings.PlayerSettings Settings => Game.PlayerSettings;

    /// <summary>settings.json as this game has written it so far, or null when there is none.</summary>
    public string? SettingsFileText()
    {
        Host.SaveNow();
        string path = Path.Combine(DataDir, SaveFolder.SettingsFileName);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
    public IReadOnlyList<string> Output => _output;

    /// <summary>What the run wrote to standard error: a script's faults.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public static Catalogue ShippedCatalogue => Shipped.Value;

    /// <summary>Writes progress into a data folder as an earlier launch would have left it.</summary>
    public static void Save(string dataDir, Action<IPreferenceStore> saved)
    {
        using PreferenceFile prefs = new SaveFolder(dataDir).OpenProtected(new MemoryLog());
        saved(prefs);
        prefs.Flush();
    }

    /// <summary>A screen object or widget by the name the state line reports it under.</summary>
    public GameObject Obj(string name) => Game.Reported.Widget(name);

    /// <summary>A label's text by the name the state line reports it under.</summary>
    public string Text(string name) => Game.Reported.Label(name).Text;

    public bool Shown(string name) => Obj(name).ActiveSelf;

    public TestGame Frames(int count)
    {
        for (int i = 0; i < count && !Host.IsFinished; i++)
        {
            Host.Step();
        }

        return this;
    }

    public TestGame Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    /// <summary>Past the two-second intro, on the main screen.</summary>
    public TestGame PastIntro() => Seconds(2.1);

    public TestGame Press(string operation, int? index = null)
    {
        Assert.True(Host.PressControl(operation, index), $"no shown control for {operation}");
        return Frames(1);
    }

    public TestGame Back()
    {
        Host.Back();
        return Frames(1);
    }

    /// <summary>An enemy rams the bike.</summary>
    public TestGame Hit()
    {
        Ride.RiderRammed();
        return this;
    }

    /// <summary>Takes every heart left, then waits out the two seconds before the game-over screen.</summary>
    public TestGame DieAndWait()
    {
        while (Ride.Hearts > 0)
        {
            Hit();
        }

        return Seconds(RideSession.GameOverDelay + 0.05);
    }

    /// <summary>Rides on for a while with nothing touching the bike: enemies are taken off the road and hearts kept full.</summary>
    public TestGame RideUntouched(double seconds)
    {
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            foreach (GameObject enemy in Scene.FindGameObjectsWithTag("Enemy"))
            {
                Scene.Destroy(enemy);
            }

            Ride.RestoreHearts();
            Frames(1);
        }

        Assert.Equal(GameState.Play, Game.Phase.State);
        return this;
    }

    public TestGame EatCoins(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Ride.CoinTaken();
        }

        return this;
    }

    /// <summary>A saved integer as the game holds it now (0 when never stored).</summary>
    public int Saved(string key) => Host.Saved.GetInt(key, 0);

    /// <summary>The analytics events written so far: each name with its parameters as JSON, e.g. {"SelectBikeIndex":3}.</summary>
    public IReadOnlyList<(string Name, string Parameters)> Events() =>
        [.. Quillmore.Game.Services.Analytics.JsonLinesAnalytics.ReadLines(DataDir).Select(line =>
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            return (json.RootElement.GetProperty("name").GetString()!, json.RootElement.GetProperty("params").GetRawText());
        })];

    /// <summary>What a script's <c>state</c> line shows now.</summary>
    public System.Text.Json.JsonElement State()
    {
        string line = StateReport.Write(Game, Host.Seconds);
        using var document = System.Text.Json.JsonDocument.Parse(line["state ".Length..]);
        return document.RootElement.Clone();
    }

    /// <summary>The names a state member lists (<c>shown</c>, <c>disabled</c>, <c>dimmed</c>).</summary>
    public string[] StateNames(string member) => [.. State().GetProperty(member).EnumerateArray().Select(name => name.GetString()!)];

    /// <summary>Every value saved in a data folder (both stores), as <c>prefs</c> lists them; it only reads.</summary>
    public static Dictionary<string, string> SavedValues(string dataDir)
    {
        var listed = new StringWriter();
        var errors = new StringWriter();
        Quillmore.Desktop.PrefsListing.Print(dataDir, listed, errors);
        Assert.Equal(string.Empty, errors.ToString());
        return listed.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.Ordinal);
    }

    /// <summary>A value this game has saved so far, as the listing writes it, or null.</summary>
    public string? SavedText(string key)
    {
        Host.SaveNow();
        return SavedValues(DataDir).GetValueOrDefault(key);
    }

    /// <summary>The analytics events written so far, with their parameters by key.</summary>
    public IReadOnlyList<(string Name, Dictionary<string, int> Parameters)> EventParameters() =>
        [.. Quillmore.Game.Services.Analytics.JsonLinesAnalytics.ReadLines(DataDir).Select(line =>
        {
            using var document = System.Text.Json.JsonDocument.Parse(line);
            System.Text.Json.JsonElement root = document.RootElement;
            return (root.GetProperty("name").GetString()!,
                root.GetProperty("params").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32(), StringComparer.Ordinal));
        })];

    /// <summary>The analytics events written so far, as their names.</summary>
    public IReadOnlyList<string> EventNames() =>
        [.. Quillmore.Game.Services.Analytics.JsonLinesAnalytics.ReadLines(DataDir)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!)];

    public void Dispose()
    {
        Host.Dispose();
        _ownFolder?.Dispose();
    }
}
