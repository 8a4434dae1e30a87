using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;
using Quillmore.Game.Settings;

namespace Quillmore.Game.Replays;

/// <summary>
/// The ghost of the best ride (the best this version can ride again): while a ride is played, a
/// see-through bike where the best ride's bike was at the same second of play, and, once a ride has
/// begun, a marker on the road where it ended. The ghost's path is ridden
/// again from its record on a worker, at launch and whenever a new best is kept; until it is ready
/// there is no ghost. The ghost setting turns both off. Neither has a body: they touch nothing.
/// </summary>
public sealed class RideGhost : Behaviour, IDisposable
{
    private readonly RideSession _ride;
    private readonly IRideArchive _rides;
    private readonly PlayerSettings _settings;
    private readonly ReplaySetup _setup;
    private readonly GameObject _bike;
    private readonly GhostBike _look;
    private readonly GameObject _finish;
    private readonly CancellationTokenSource _stop = new();
    private RideRecord? _best;
    private Task<GhostTrack?>? _making;
    private GhostTrack? _track;
    private int _frame;
    private bool _rideBegun;
    private bool _disposed;

    public RideGhost(RideSession ride, IRideArchive rides, PlayerSettings settings, ReplaySetup setup, GameObject bike, GameObject finish)
    {
        _ride = ride;
        _rides = rides;
        _settings = settings;
        _setup = setup;
        _bike = bike;
        _look = bike.GetRequired<GhostBike>();
        _finish = finish;
        ride.Started += Begin;
    }

    /// <summary>The path the ghost follows now, once ridden (null before, or with no best ride).</summary>
    public GhostTrack? Track => _track;

    /// <summary>Waits for the path being made (for tests and measurements that need the ghost at once).</summary>
    public void WaitForTrack()
    {
        _making?.Wait();
        TakeTrack();
    }

    public override void Start() => Follow(BestReplayable());

    public override void Update()
    {
        TakeTrack();
        bool riding = _ride.IsPlaying && _settings.Ghost;
        GhostTrack? track = _track;
        if (riding && track is not null && _frame < track.Frames)
        {
            Vector3 at = track.At(_frame);
            _bike.Position = new Vector3(at.X, at.Y, 0f);
            _bike.Rotation = at.Z;
            _bike.SetActive(true);
        }
        else
        {
            _bike.SetActive(false);
        }

        if (_ride.IsPlaying)
        {
            _frame++;
        }

        _finish.SetActive(_settings.Ghost && _best is not null && _rideBegun);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _stop.Cancel();
        try
        {
            _making?.Wait();
        }
        catch (AggregateException)
        {
            // A path that could not be ridden leaves no ghost.
        }

        _stop.Dispose();
    }

    /// <summary>A ride begins: the ghost starts from the best ride's first frame, made anew if the best has changed.</summary>
    private void Begin()
    {
        _frame = 0;
        _rideBegun = true;
        Follow(BestReplayable());
    }

    private void Follow(RideRecord? best)
    {
        if (ReferenceEquals(best, _best))
        {
            return;
        }

        _best = best;
        _track = null;
        _bike.SetActive(false);
        _finish.SetActive(false);
        if (best is null)
        {
            return;
        }

        _finish.Position = new Vector3(best.Outcome.RiderAt, 0f);
        _look.Skin = RiderLooks.Skins[Math.Clamp(best.Bike.Index, 0, RiderLooks.Skins.Count - 1)];
        _look.GoldHelmet = best.Helmet == Economy.PrefKeys.GoldHelmet;
        CancellationToken stop = _stop.Token;
        _making = Task.Run(() => (GhostTrack?)GhostTrack.Ride(best, _setup, stop), stop);
    }

    private void TakeTrack()
    {
        if (_making is { IsCompleted: true } made)
        {
            _making = null;
            GhostTrack? track = made.IsCompletedSuccessfully ? made.Result : null;
            if (track is not null && ReferenceEquals(track.Record, _best))
            {
                _track = track;
            }
        }
    }

    private RideRecord? BestReplayable()
    {
        foreach (KeptRide kept in _rides.Rides)
        {
            // Best first: the best that can be ridden again, since a ghost follows its ride.
            if (RideReplay.WhyNot(kept.Record, _setup.Catalogue) is null)
            {
                return kept.Record;
            }
        }

        return null;
    }
}
