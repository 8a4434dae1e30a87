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

    /// <summary>A mine touches with its armoured body; its spikes and its light's glow reach a little further.</summary>
    public const float MineRadius = 0.4f;

    /// <summary>Every bike, the player's and the enemies', is drawn this long, nose to tail, and its body about this wide.</summary>
    public const float BikeLength = 1.7f;

    public const float BikeWidth = 0.56f;

    /// <summary>
    /// What a bike touches with: a capsule within its drawn body, so two bikes meet only where they are
    /// seen to, nose, tail or flank, and a mine goes off only under the body, not beside it.
    /// </summary>
    public static readonly ColliderShape BikeCollider = ColliderShape.Capsule(length: 1.5f, width: 0.54f);

    /// <summary>Where bikes draw among the road's pictures: over pickups, under explosions.</summary>
    public const int BikeDrawOrder = 1;

    private const string BombPath = "Prefab/Bomb";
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

    // Enemy tuning against the player's bike (push 13 over drag 1.86: 6.73 units/s, grip 10). Both kinds
    // are slower than the bike, so a rider who keeps going is never run down from behind: what catches
    // a bike is a turn taken late, or riding into one. The chaser is the slower (5.7 units/s) but grips
    // as well as the bike, so it cuts inside every turn; the drifter is quicker (6.2 units/s) but grips
    // weakly and swings wide, so a sharp turn shakes it. With both faster than the bike, a scripted
    // rider that turned away from the nearest threat lasted barely longer than one that held a single
    // key, and a mine's stop often let the enemy behind ram the next heart away (the pilots benchmark).
    private static readonly EnemyTuning Chaser = new(ChaserSkeleton, Acceleration: 11f, Grip: 10f, Mass: 1f, Drag: 1.86f);
    private static readonly EnemyTuning Drifter = new(DrifterSkeleton, Acceleration: 12f, Grip: 2f, Mass: 1f, Drag: 1.86f);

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
        GameObject mine = Pickup(scene, RoadObjectKinds.Mine, MineRadius);
        GameObject light = scene.Create("eff_mine", mine);
        light.AddComponent(new SpriteRenderer(Sprites.WorldMineLight, 2f * MineRadius, order: 1));
        mine.AddComponent(new Mine(road, scene.Prefabs.Load(BombPath), light));
        return mine;
    }

    private static GameObject BuildEnemy(GameScene scene, string name, EnemyTuning tuning, RoadContext road)
    {
        GameObject enemy = scene.Create(name, tag: EnemyTag);
        var look = enemy.AddComponent(new SkeletonAnimation(tuning.Skeleton) { Order = BikeDrawOrder, Size = BikeLength });
        var body = enemy.AddComponent(new RigidBody2D(BodyKind.Dynamic, BikeCollider, tuning.Mass, tuning.Drag));
        enemy.AddComponent(new Enemy(road, tuning, look, body, scene.Prefabs.Load(BombPath)));
        return enemy;
    }

    private static GameObject Pickup(GameScene scene, RoadObjectKind kind, float radius = PickupRadius)
    {
        GameObject pickup = scene.Create(kind.ObjectName, tag: kind.Tag);
        pickup.AddComponent(new SpriteRenderer(kind.Picture, 2f * radius));
        pickup.AddComponent(new RigidBody2D(BodyKind.Static, radius));
        return pickup;
    }

    private static SkeletonData Skeleton(string name, string animation, float seconds) =>
        new(name, new Dictionary<string, float> { [animation] = seconds });
}
