using Quillmore.Game.Art;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Storage;
using Quillmore.Engine.Tiles;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Game;
using Quillmore.Game.Ui;
using Quillmore.Game.World;

namespace Quillmore.Game.Rider;

/// <summary>Builds the player's bike object with everything it carries.</summary>
public static class RiderFactory
{
    public const float Radius = 0.5f;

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

    private const string TilemapName = "Tilemap";
    private const float EffectSize = 1.6f;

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

    public static GameObject Build(GameScene scene, GameManager gm, Label itemTimeLabel, GameObject camera, IPreferenceStore prefs)
    {
        GameObject rider = scene.Create(SceneLookup.PlayerName, tag: WorldPrefabs.PlayerTag);
        var look = rider.AddComponent(new SkeletonAnimation(RiderSkeleton) { Order = WorldPrefabs.BikeDrawOrder });
        rider.AddComponent(new AudioSource());
        rider.AddComponent(new RigidBody2D(BodyKind.Dynamic, Radius, Mass, Drag, AngularDrag));
        rider.AddComponent(new Player(prefs)
        {
            tesk_camera = camera,
            gameManager = gm,
            mySpineAni = look,
            smokePrefab = WorldPrefabs.SmokeTemplate(scene.Prefabs),
            effMagnet = Effect(scene, rider, "effMagnet", Sprites.EffectMagnet),
            effStar = Effect(scene, rider, "effStar", Sprites.EffectStar),
            effDash = Effect(scene, rider, "effDash", Sprites.EffectDash),
            currentMap = SceneLookup.Required(scene, TilemapName).GetRequired<TileMap>(),
            itemTimeLabel = itemTimeLabel,
            steering = Steering,
        });
        return rider;
    }

    private static GameObject Effect(GameScene scene, GameObject rider, string name, string sprite)
    {
        GameObject effect = scene.Create(name, rider);
        effect.AddComponent(new SpriteRenderer(sprite, EffectSize, order: 1));
        return effect;
    }
}
