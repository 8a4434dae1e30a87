using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>A coin on the road; while the bike carries a magnet, near coins fly to it.</summary>
public sealed class Coin : Behaviour
{
    public const float FlySpeed = 14f;
    public const float MagnetReach = 5f;

    /// <summary>The coin's down axis points at the bike once its angle is turned a quarter.</summary>
    private const float FacingOffset = 90f;

    private readonly RoadContext _road;

    public Coin(RoadContext road) => _road = road;

    public override void Update()
    {
        if (!_road.Rider.PowerUps.Runs(RoadObjectKinds.Magnet))
        {
            return;
        }

        Vector3 rider = _road.Rider.GameObject.Position;
        if (Planar.Distance(GameObject.Position, rider) < MagnetReach)
        {
            Vector2 toRider = Planar.UnitTowards(GameObject.Position, rider);
            GameObject.Rotation = Planar.AngleDegrees(toRider) + FacingOffset;
            Vector2 down = -GameObject.Up * (FlySpeed * Time.DeltaTime);
            GameObject.Position += new Vector3(down, 0f);
        }
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (other.Tag == WorldPrefabs.PlayerTag)
        {
            _road.Ride.CoinTaken();
            Scene.Destroy(GameObject);
        }
    }
}
