using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.Replays;

/// <summary>
/// Where the bike of a ride was at each frame of play (the frames its timer counted), and where it
/// ended: the path a ghost of that ride follows, second for second.
/// </summary>
public sealed class GhostTrack
{
    private readonly Vector3[] _at;

    private GhostTrack(RideRecord record, Vector3[] at)
    {
        Record = record;
        _at = at;
    }

    public RideRecord Record { get; }

    /// <summary>Frames of play the track holds.</summary>
    public int Frames => _at.Length;

    /// <summary>Place (x, y) and heading (z, degrees) of the bike after the given frame of play, from 0.</summary>
    public Vector3 At(int frame) => _at[frame];

    /// <summary>Rides the record again headless and notes the bike after every frame of play.</summary>
    public static GhostTrack Ride(RideRecord record, ReplaySetup setup, CancellationToken stop)
    {
        RideReplay replay = RideReplay.Start(record, setup);
        var at = new List<Vector3>(record.Length);
        GameObject bike = replay.Game.Rider.GameObject;
        while (!replay.IsOver && !stop.IsCancellationRequested)
        {
            replay.Step();
            if (replay.Game.Ride.IsPlaying)
            {
                at.Add(new Vector3(bike.Position.X, bike.Position.Y, bike.Rotation));
            }
        }

        return new GhostTrack(record, [.. at]);
    }
}
