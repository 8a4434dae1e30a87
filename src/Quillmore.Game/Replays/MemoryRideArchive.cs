namespace Quillmore.Game.Replays;

/// <summary>Kept rides that never reach the disk: for a replay's own scene, which saves nothing, and for tests.</summary>
public sealed class MemoryRideArchive : IRideArchive
{
    private List<KeptRide> _rides = new();
    private int _made;

    public IReadOnlyList<KeptRide> Rides => _rides;

    public void Keep(RideRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _made++;
        (_rides, _) = RideRanking.Add(_rides, new KeptRide("ride-" + _made, record));
    }
}
