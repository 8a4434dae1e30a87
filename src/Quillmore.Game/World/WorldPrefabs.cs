using Quillmore.Engine.Animation;
using Quillmore.Engine.Effects;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Art;
using Quillmore.Game.Rider;

namespace Quillmore.Game.World;

/// <summary>
/// The object templates of the road: enemies, the kinds of <see cref="RoadObjectKinds"/> (coins,
/// power-ups, mines), explosions, smoke.
/// </summary>
public static class WorldPrefabs
{
    public const string EnemyPath = "Prefab/Enemy";
    public const string Enemy2Path = "Prefab/Enemy2";

    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string GoldTag = "gold";
    public const string ItemTag = "item";
    public const string MineTag = "mine";

    public const float PickupRadius = 0.45f;
    public const float EnemyRadius = 0.5f;

    /// <summary>Where bikes draw among the road's pictures: over pickups, under explosions.</summary>
    public const int BikeDrawOrder = 1;

    private const string BombPath = "Prefab/Bomb";
    // What you see is what touches: a pickup's picture is as wide as its collider.
    private const float PickupSize = 2f * PickupRadius;
    private const float EnemyIdleSeconds = 1f;
    private const float BoomSeconds = 0.5f;
    private const float SmokeSeconds = 0.6f;
    private const float SmokeSize = 0.8f;

    // Each bike lets out a puff every 0.1 s and a puff lasts 0.6 s: room for sixteen bikes' worth.
    private const int SmokePuffsKept = 128;
    private const int BoomOrder = 5;

    private static readonly SkeletonData BombSkeleton = Skeleton(Skeletons.Bomb, Explosion.Boom, BoomSeconds);
    private static readonly SkeletonData ChaserSkeleton = Skeleton(Skeletons.Enemy, Player.Idle, EnemyIdleSeconds);
    private static readonly SkeletonData DrifterSkeleton = Skeleton(Skeletons.Enemy2, Player.Idle, EnemyIdleSeconds);

    // Enemy tuning against the player's bike (13 push / drag 1.86, 6.73 units/s, grip 10). The chaser
    // grips as well as the bike and tops out a hair faster (6.99 units/s), so riding straight on does
    // not shake it: the player has to turn it out or take a dash. The drifter is faster still
    // (7.76 units/s) but grips weakly, so it overshoots every turn and can be dodged sideways.
    // Against a rider who turns away from the nearest enemy, six minutes cost 19 hearts to chasers and
    // 59 to drifters (at 12, the chaser's old push, 1 heart).
    private static readonly EnemyTuning Chaser = new(ChaserSkeleton, Acceleration: 13.5f, Grip: 10f, Mass: 1f, Drag: 1.86f);
    private static readonly EnemyTuning Drifter = new(DrifterSkeleton, Acceleration: 15f, Grip: 2f, Mass: 1f, Drag: 1.86f);

    /// <summary>
    /// Makes ahead the objects a ride keeps making and throwing away, as many as a busy ride has at
    /// once, so a ride does not allocate them while it runs.
    /// </summary>
    public static void Prewarm(GameScene scene)
    {
        scene.Prewarm(scene.Prefabs.Load(BombPath), 16);
        scene.Prewarm(scene.Prefabs.Load(EnemyPath), 12);
        scene.Prewarm(scene.Prefabs.Load(Enemy2Path), 12);
        foreach (RoadObjectKind kind in RoadObjectKinds.All)
        {
            scene.Prewarm(scene.Prefabs.Load(kind.Template), kind.Kept);
        }
    }

    /// <summary>The explosion, which enemies and mines need.</summary>
    public static void RegisterEffects(PrefabLibrary prefabs) => prefabs.Register(BombPath, BuildBomb, reused: true);

    /// <summary>Where every bike's exhaust goes: one field of puffs on the road.</summary>
    public static PuffField CreateSmoke(GameScene scene) =>
        scene.Create("Smoke").AddComponent(new PuffField(Skeletons.Smoke, SmokeSeconds, SmokeSize, SmokePuffsKept));

    /// <summary>Coins, power-ups, mines and enemies, each knowing the ride and the bike.</summary>
    public static void RegisterRoadObjects(PrefabLibrary prefabs, RoadContext road)
    {
        // All of them come and go through a whole ride, so their objects are reused.
        prefabs.Register(RoadObjectKinds.Coin.Template, scene => BuildCoin(scene, road), reused: true);
        foreach (RoadObjectKind powerUp in RoadObjectKinds.PowerUps)
        {
            prefabs.Register(powerUp.Template, scene => BuildPowerUp(scene, powerUp, road), reused: true);
        }

        prefabs.Register(RoadObjectKinds.Mine.Template, scene => BuildMine(scene, road), reused: true);
        prefabs.Register(EnemyPath, scene => BuildEnemy(scene, "Enemy", Chaser, road), reused: true);
        prefabs.Register(Enemy2Path, scene => BuildEnemy(scene, "Enemy2", Drifter, road), reused: true);
    }

    private static GameObject BuildBomb(GameScene scene)
    {
        GameObject bomb = scene.Create("Bomb");
        var look = bomb.AddComponent(new SkeletonAnimation(BombSkeleton) { Order = BoomOrder });
        bomb.AddComponent(new Explosion(look));
        return bomb;
    }

    private static GameObject BuildCoin(GameScene scene, RoadContext road)
    {
        GameObject coin = Pickup(scene, RoadObjectKinds.Coin);
        coin.AddComponent(new Coin(road));
        return coin;
    }

    private static GameObject BuildPowerUp(GameScene scene, RoadObjectKind kind, RoadContext road)
    {
        GameObject item = Pickup(scene, kind);
        item.AddComponent(new PowerUpPickup(road, kind));
        return item;
    }

    private static GameObject BuildMine(GameScene scene, RoadContext road)
    {
        GameObject mine = Pickup(scene, RoadObjectKinds.Mine);
        GameObject light = scene.Create("eff_mine", mine);
        light.AddComponent(new SpriteRenderer(Sprites.WorldMineLight, PickupSize, order: 1));
        mine.AddComponent(new Mine(road, scene.Prefabs.Load(BombPath), light));
        return mine;
    }

    private static GameObject BuildEnemy(GameScene scene, string name, EnemyTuning tuning, RoadContext road)
    {
        GameObject enemy = scene.Create(name, tag: EnemyTag);
        var look = enemy.AddComponent(new SkeletonAnimation(tuning.Skeleton) { Order = BikeDrawOrder });
        var body = enemy.AddComponent(new RigidBody2D(BodyKind.Dynamic, EnemyRadius, tuning.Mass, tuning.Drag));
        enemy.AddComponent(new Enemy(road, tuning, look, body, scene.Prefabs.Load(BombPath)));
        return enemy;
    }

    private static GameObject Pickup(GameScene scene, RoadObjectKind kind)
    {
        GameObject pickup = scene.Create(kind.ObjectName, tag: kind.Tag);
        pickup.AddComponent(new SpriteRenderer(kind.Picture, PickupSize));
        pickup.AddComponent(new RigidBody2D(BodyKind.Static, PickupRadius));
        return pickup;
    }

    private static SkeletonData Skeleton(string name, string animation, float seconds) =>
        new(name, new Dictionary<string, float> { [animation] = seconds });
}
