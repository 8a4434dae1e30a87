using Quillmore.Engine.Animation;
using Quillmore.Engine.Effects;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Ride;
using Quillmore.Game.Ui;
using Quillmore.Game.World;

namespace Quillmore.Game.Rider;

/// <summary>Builds the player's bike with everything it carries.</summary>
public static class RiderFactory
{
    public const string ObjectName = "Player";

    // Handling. The engine push (13, or 28 dashing) over mass × drag sets the top speed:
    // 13 / (1 × 1.86) ≈ 7 units/s cruising and ≈ 15 dashing, about twice (the physics damps a
    // little harder than that, so the bike settles at 6.7 and 14.5). A held turn swings the
    // heading by steering × speed / 5 degrees a step, so the circle's radius is 18 / (π × steering)
    // whatever the speed: 1.4 gives about 4 units, a tight turn that still clears a chasing enemy.
    // The bike turns by setting its heading, never by spinning, so angular drag only keeps knocks calm.
    public const float Mass = 1f;
    public const float Drag = 1.86f;
    public const float AngularDrag = 0.05f;
    public const float Steering = 1.4f;

    /// <summary>The side of a power-up's aura around the bike, in world units.</summary>
    public const float AuraSize = 3f;

    private static readonly SkeletonData RiderSkeleton = new(
        Skeletons.Rider,
        new Dictionary<string, float>
        {
            [Player.Idle] = 1.0f,
            [Player.Left] = 0.25f,
            [Player.Right] = 0.25f,
            [Player.DamageAnimation] = 0.3f,
            [Player.DieAnimation] = 1.2f,
        },
        Skeletons.RiderSkins,
        new Dictionary<string, string[]> { [Skeletons.HeadSlot] = [.. Skeletons.HeadAttachments] });

    /// <summary>The bike's object, created first so the camera can follow it before the bike is fitted out.</summary>
    public static GameObject Create(GameScene scene) => scene.Create(ObjectName, tag: WorldPrefabs.PlayerTag);

    public static Player Equip(GameObject rider, TileMap map, FollowCamera camera, RidePhase phase, PowerUpCountdown countdown, Progress progress, PuffField smoke)
    {
        GameScene scene = rider.Scene;
        var look = rider.AddComponent(new SkeletonAnimation(RiderSkeleton) { Order = WorldPrefabs.BikeDrawOrder, Size = WorldPrefabs.BikeLength });
        var sounds = new SoundEffects(rider.AddComponent(new AudioSource()), progress);
        var body = rider.AddComponent(new RigidBody2D(BodyKind.Dynamic, WorldPrefabs.BikeCollider, Mass, Drag, AngularDrag));
        var powerUps = new PowerUps(countdown, kind => Aura(scene, rider, kind.AuraObjectName!, kind.Aura!), sounds);
        var road = new RoadStreamer(scene, map, RoadStreamer.RoadTile, RoadStreamer.EdgeTile);
        var parts = new RiderParts(look, body, new RiderLooks(look, progress), powerUps, sounds, map, road,
            smoke, camera, phase, Steering);
        Player player = rider.AddComponent(new Player(parts));
        rider.AddComponent(powerUps);
        return player;
    }

    private static GameObject Aura(GameScene scene, GameObject rider, string name, string sprite)
    {
        GameObject effect = scene.Create(name, rider);
        // Under the bike: an aura surrounds it, it never hides it.
        effect.AddComponent(new SpriteRenderer(sprite, AuraSize, order: WorldPrefabs.BikeDrawOrder - 1));
        return effect;
    }
}
