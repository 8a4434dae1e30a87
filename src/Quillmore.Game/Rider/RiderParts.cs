using Quillmore.Engine.Animation;
using Quillmore.Engine.Effects;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Tiles;
using Quillmore.Game.Flow;
using Quillmore.Game.Ride;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Rider;

/// <summary>What the bike is built with: its looks, power-ups, sounds, the road it lays and the camera that follows it.</summary>
public sealed record RiderParts(
    SkeletonAnimation Skeleton,
    RigidBody2D Body,
    RiderLooks Looks,
    PowerUps PowerUps,
    SoundEffects Sounds,
    TileMap Map,
    RoadStreamer Road,
    PuffField Smoke,
    FollowCamera Camera,
    RidePhase Phase,
    float Steering);
