using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>A power-up lying on the road; the bike takes it by riding over it.</summary>
public sealed class PowerUpPickup : Behaviour
{
    private readonly RoadContext _road;

    public PowerUpPickup(RoadContext road, RoadObjectKind kind)
    {
        _road = road;
        Kind = kind;
    }

    public RoadObjectKind Kind { get; }

    public override void OnTriggerEnter(GameObject other)
    {
        if (other.Tag == WorldPrefabs.PlayerTag)
        {
            _road.Ride.PowerUpTaken(Kind);
            Scene.Destroy(GameObject);
        }
    }
}
