using Quillmore.Engine.Scene;
using Quillmore.Game.Economy;
using Quillmore.Game.GameOver;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Replays;

/// <summary>
/// Keeps the record of the ride in play: how the world stood at its start, the steering of every frame
/// stepped since, when the continue came, and what the ride came to at each game over. The collect
/// ends the ride, and its record goes to the kept rides.
/// </summary>
public sealed class RideRecorder : Behaviour
{
    private readonly RideSession _ride;
    private readonly Player _rider;
    private readonly FollowCamera _camera;
    private readonly BikeChoice _bikes;
    private readonly Progress _progress;
    private readonly IRideArchive _archive;
    private SteeringTrack _steering = new();
    private RideStart? _start;
    private DateTime _date;
    private RecordedBike _bike;
    private int _helmet;
    private int? _continueAt;
    private bool _recording;

    public RideRecorder(RideSession ride, GameOverFlow gameOver, Player rider, FollowCamera camera, BikeChoice bikes, Progress progress,
        IRideArchive archive)
    {
        _ride = ride;
        _rider = rider;
        _camera = camera;
        _bikes = bikes;
        _progress = progress;
        _archive = archive;
        ride.Started += Begin;
        ride.Continued += MarkContinue;
        ride.GameOverDue += MarkGameOver;
        gameOver.Collecting += Keep;
    }

    /// <summary>The ride as far as its latest game over: what watching it now plays. Null before the first game over of a ride.</summary>
    public RideRecord? Last { get; private set; }

    /// <summary>Frames recorded in the ride so far.</summary>
    public int Frames => _recording ? _steering.Frames : 0;

    public override void Update()
    {
        if (_recording)
        {
            _steering.Add(Scene.Input.Steering);
        }
    }

    /// <summary>A replay has put its record's start back into this scene: the start is taken again from what is there now.</summary>
    internal void TakeStartAgain() => _start = RideStarts.Take(Scene, _rider, _camera);

    private void Begin()
    {
        RideStarts.Settle(Scene);
        _start = RideStarts.Take(Scene, _rider, _camera);
        _steering = new SteeringTrack();
        _date = Scene.Clock.Now;
        BikeRecord bike = _bikes.Record;
        _bike = new RecordedBike(_bikes.Index, bike.Hearts, bike.GoldPerCoin, bike.MagnetSeconds, bike.StarSeconds);
        _helmet = _progress.Helmet;
        _continueAt = null;
        Last = null;
        _recording = true;
    }

    private void MarkContinue()
    {
        if (_recording)
        {
            _continueAt = _steering.Frames;
        }
    }

    private void MarkGameOver()
    {
        if (!_recording || _start is null)
        {
            return;
        }

        int frames = _steering.Frames;
        var at = _rider.GameObject.Position;
        var outcome = new RideOutcome(_ride.Timer.SecondsTotal, _ride.Gold, _ride.Hits, new System.Numerics.Vector2(at.X, at.Y));
        Last = new RideRecord(RideRules.Version, _date, _bike, _helmet, _start, _steering.Take(frames), _continueAt, frames, outcome);
    }

    private void Keep()
    {
        _recording = false;
        if (Last is { } record)
        {
            _archive.Keep(record);
        }
    }
}
