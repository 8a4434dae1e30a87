using Quillmore.Engine.Audio;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Storage;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;
using Quillmore.Game.Services.Notifications;
using Quillmore.Game.Settings;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Replays;

/// <summary>
/// A record ridden again in a scene of its own, frame by frame: the same game, built afresh, past its
/// intro, its ride started and the record's start put back, then each frame steered as recorded and the
/// continue taken where it was. The scene saves nothing (its progress lives in memory), shows no
/// advert, sends no analytics and hands no reminder over.
/// </summary>
public sealed class RideReplay
{
    /// <summary>The intro takes two seconds; a scene still in it after this many frames is a fault.</summary>
    private const int MaxStartUpFrames = 600;

    private readonly SteeringCursor _steering;

    private RideReplay(RideRecord record, GameScene scene, QuillmoreGame game)
    {
        Record = record;
        Scene = scene;
        Game = game;
        _steering = record.Steering.Read();
    }

    public RideRecord Record { get; }

    public GameScene Scene { get; }

    public QuillmoreGame Game { get; }

    /// <summary>Frames ridden so far, from 0 to <see cref="Length"/>.</summary>
    public int Frame { get; private set; }

    public int Length => Record.Length;

    public bool IsOver => Frame >= Length;

    /// <summary>What the replay's ride came to at its latest game over (null before the first).</summary>
    public RideRecord? Result => Game.Recorder.Last;

    /// <summary>Whether this game can replay the record; when not, the one line that says why.</summary>
    public static string? WhyNot(RideRecord record, Catalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(catalogue);
        if (record.RulesVersion != RideRules.Version)
        {
            return record.RulesVersion < RideRules.Version
                ? $"ridden by an older version of the game (ride rules {record.RulesVersion}; this one rides by {RideRules.Version}), so it can no longer be replayed"
                : $"ridden by a newer version of the game (ride rules {record.RulesVersion}; this one rides by {RideRules.Version})";
        }

        return catalogue.Contains(record.Bike.Index) ? null : $"its bike {record.Bike.Index} is not in this game's catalogue";
    }

    /// <summary>Builds the replay's scene and brings it to the first frame of the ride; a record it cannot replay is a <see cref="RideRecordException"/>.</summary>
    public static RideReplay Start(RideRecord record, ReplaySetup setup, IAudioOut? audio = null)
    {
        ArgumentNullException.ThrowIfNull(setup);
        if (WhyNot(record, setup.Catalogue) is { } reason)
        {
            throw new RideRecordException(reason);
        }

        ILog log = DiscardLog.Instance;
        var clock = new LocalClock(record.Date);
        var scene = new GameScene(new SceneServices(log, audio ?? new SilentAudio(kept: 0), clock, new GameRandom(0)));
        PreferenceFile prefs = PreferenceFile.InMemory(string.Empty, log);
        Outfit(prefs, record, clock.Now);
        QuillmoreGame game = QuillmoreScene.Build(scene, new SceneSetup(WithRecordedBike(setup.Catalogue, record.Bike), prefs,
            PreferenceFile.InMemory(string.Empty, log), new SimulatedAdNetworks(AdAvailability.None, log), new NoAnalytics(),
            new LoggingAttribution(log), setup.Settings.Ads, setup.Settings.Attribution, new MemoryNotificationBridge(),
            ReplaySettings(setup.Look), new MemoryRideArchive()));

        // A replay shows the ride: the game-over screen and the ride's pause control, which nobody can press
        // here (the viewer has its own), are kept out of sight.
        GameObject unseen = scene.Create("Unseen");
        unseen.SetActive(false);
        game.Reported.Widget(ObjectNames.GameOver).SetParent(unseen);
        game.Hud.PauseControl.SetParent(unseen);

        for (int i = 0; i < MaxStartUpFrames && game.Phase.State == GameState.Intro; i++)
        {
            scene.RunFrame();
        }

        clock.Set(record.Date);
        game.Ride.StartRide();
        RideStarts.PutBack(record.Start, scene, game.Rider, game.Camera);
        game.Recorder.TakeStartAgain();
        return new RideReplay(record, scene, game);
    }

    /// <summary>Rides the record to its end headless and says whether it comes out as it claims.</summary>
    public static bool Reproduces(RideRecord record, ReplaySetup setup, out RideOutcome? outcome)
    {
        RideReplay replay = Start(record, setup);
        replay.StepTo(replay.Length);
        RideRecord? result = replay.Result;
        outcome = result?.Outcome;
        return result is not null && result.Length == record.Length && result.Outcome == record.Outcome;
    }

    /// <summary>One frame of the ride: the continue first if it came here, then the frame with its steering.</summary>
    public void Step()
    {
        if (IsOver)
        {
            return;
        }

        if (Frame == Record.ContinueAt && !Game.Ride.IsPlaying)
        {
            Game.GameOver.TakeContinue();
        }

        Scene.Input.Steering = _steering.Next();
        Scene.RunFrame();
        Frame++;
    }

    /// <summary>Rides on to a later frame (at most to the end).</summary>
    public void StepTo(int frame)
    {
        frame = Math.Min(frame, Length);
        while (Frame < frame)
        {
            Step();
        }
    }

    /// <summary>Saved progress as the ride had it: its bike and helmet worn, and today's daily reward taken, so no popup stands over the ride.</summary>
    private static void Outfit(PreferenceFile prefs, RideRecord record, DateTime today)
    {
        prefs.SetInt(PrefKeys.SelectBike, record.Bike.Index);
        prefs.SetInt(PrefKeys.Group(record.Bike.Index + 1), 1);
        prefs.SetInt(PrefKeys.SelectHelmet, record.Helmet);
        prefs.SetInt(PrefKeys.Head(record.Helmet), 1);
        prefs.SetString(PrefKeys.LastRewardDate, Formats.DailyStamp(today));
    }

    /// <summary>The catalogue with the ride's bike as it was when ridden, so a retuned bike still replays its old rides.</summary>
    private static Catalogue WithRecordedBike(Catalogue catalogue, RecordedBike bike)
    {
        BikeRecord[] bikes = [.. catalogue.Bikes];
        bikes[bike.Index] = bikes[bike.Index] with
        {
            Hearts = bike.Hearts,
            GoldPerCoin = bike.GoldPerCoin,
            MagnetSeconds = bike.MagnetSeconds,
            StarSeconds = bike.StarSeconds,
        };
        return new Catalogue(bikes, catalogue.Text);
    }

    // A replay shows no ghost and no first-ride hint (it is not the player's ride); it keeps the player's calm motion.
    private static PlayerSettings ReplaySettings(ILookSettings? look) =>
        new() { Ghost = false, SteeringLearned = true, CalmMotion = look?.CalmMotion ?? false };
}
