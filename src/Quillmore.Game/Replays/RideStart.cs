using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.Replays;

/// <summary>
/// How the world stood when a ride began, as far as it decides the ride: the random numbers, the road's
/// placement counters (which carry on from ride to ride), the share of a physics step already gathered,
/// the bike's motion and last steered side, the camera's zoom, and the enemies left on the road from before.
/// </summary>
public sealed record RideStart(
    RandomState Random,
    IReadOnlyList<int> Placement,
    int PhysicsTicks,
    BodyState Rider,
    int RiderSide,
    float CameraSize,
    IReadOnlyList<EnemyStart> Enemies);
