namespace Quillmore.Game.Replays;

/// <summary>Where finished rides are kept: the ten best by seconds and the last one.</summary>
public interface IRideArchive
{
    /// <summary>The rides kept, best first.</summary>
    IReadOnlyList<KeptRide> Rides { get; }

    /// <summary>Keeps a finished ride; of the others only the ten best stay.</summary>
    void Keep(RideRecord record);
}
