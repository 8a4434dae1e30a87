using Quillmore.Game.Art;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Ui;

namespace Quillmore.Game.World;

/// <summary>The object templates of the road: enemies, coins, power-ups, mines, explosions, smoke.</summary>
public static class WorldPrefabs
{
    public const string GoldPath = "Prefab/Gold";
    public const string MagnetPath = "Prefab/item_magnet";
    public const string StarPath = "Prefab/item_star";
    public const string DashPath = "Prefab/item_dash";
    public const string MinePath = "Prefab/Mine";
    public const string EnemyPath = "Prefab/Enemy";
    public const string Enemy2Path = "Prefab/Enemy2";

    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string GoldTag = "gold";
    public const string ItemTag = "item";
    public const string MineTag = "mine";

    public const float PickupRadius = 0.45f;
    public const float EnemyRadius = 0.5f;

    private const string BombPath = "Prefab/Bomb";
    private const string SmokePath = "Prefab/Smoke";
    private const float CoinSize = 0.8f;
    private const float ItemSize = 1f;
    private const float MineSize = 1f;
    private const float EnemyIdleSeconds = 1f;
    private const float BoomSeconds = 0.5f;
    private const float SmokeSeconds = 0.6f;

    // Drawing order on the road: exhaust under everything, bikes over pickups, explosions on top.
    private const int SmokeOrder = -1;
    private const int BikeOrder = 1;
    private const int BoomOrder = 5;

    private static readonly SkeletonData SmokeSkeleton = Skeleton(Skeletons.Smoke, SmokePuff.Animation, SmokeSeconds);
    private static readonly SkeletonData BombSkeleton = Skeleton(Skeletons.Bomb, Bomb.Boom, BoomSeconds);
    private static readonly SkeletonData ChaserSkeleton = Skeleton(Skeletons.Enemy, Rider.Player.Idle, EnemyIdleSeconds);
    private static readonly SkeletonData DrifterSkeleton = Skeleton(Skeletons.Enemy2, Rider.Player.Idle, EnemyIdleSeconds);

    // Enemy tuning against the player's bike (13 push / drag 1.86, about 6.7 units/s, grip 10):
    // the first rider is a touch slower, so a bike at full speed can shake it off; the second is a
    // touch faster but grips weakly, so it overshoots every turn and can be dodged sideways.
    private static readonly EnemyTuning Chaser = new(ChaserSkeleton, Acceleration: 12f, Grip: 10f, Mass: 1f, Drag: 1.86f);
    private static readonly EnemyTuning Drifter = new(DrifterSkeleton, Acceleration: 15f, Grip: 2f, Mass: 1f, Drag: 1.86f);

    public static void Register(PrefabLibrary prefabs)
    {
        prefabs.Register(SmokePath, BuildSmoke);
        prefabs.Register(BombPath, BuildBomb);
        prefabs.Register(GoldPath, BuildGold);
        prefabs.Register(MagnetPath, scene => BuildItem(scene, "item_magnet", Sprites.WorldMagnet, new ItemMagnet()));
        prefabs.Register(StarPath, scene => BuildItem(scene, "item_star", Sprites.WorldStar, new itemStar()));
        prefabs.Register(DashPath, scene => BuildItem(scene, "item_dash", Sprites.WorldDash, new ItemDash()));
        prefabs.Register(MinePath, BuildMine);
        prefabs.Register(EnemyPath, scene => BuildEnemy(scene, "Enemy", Chaser));
        prefabs.Register(Enemy2Path, scene => BuildEnemy(scene, "Enemy2", Drifter));
    }

    /// <summary>Where bikes draw among the road's pictures.</summary>
    public static int BikeDrawOrder => BikeOrder;

    /// <summary>The exhaust puff every bike leaves behind.</summary>
    public static Prefab SmokeTemplate(PrefabLibrary prefabs) => prefabs.Load(SmokePath);

    private static GameObject BuildSmoke(GameScene scene)
    {
        GameObject puff = scene.Create("Smoke");
        GameObject look = scene.Create("smoke", puff);
        look.AddComponent(new SkeletonAnimation(SmokeSkeleton) { Order = SmokeOrder });
        return puff;
    }

    private static GameObject BuildBomb(GameScene scene)
    {
        GameObject bomb = scene.Create("Bomb");
        var look = bomb.AddComponent(new SkeletonAnimation(BombSkeleton) { Order = BoomOrder });
        bomb.AddComponent(new Bomb { mySpineAni = look });
        return bomb;
    }

    private static GameObject BuildGold(GameScene scene)
    {
        GameObject coin = Pickup(scene, "Gold", GoldTag, Sprites.WorldCoin, CoinSize);
        coin.AddComponent(new Gold());
        return coin;
    }

    private static GameObject BuildItem(GameScene scene, string name, string sprite, Behaviour pickup)
    {
        GameObject item = Pickup(scene, name, ItemTag, sprite, ItemSize);
        item.AddComponent(pickup);
        return item;
    }

    private static GameObject BuildMine(GameScene scene)
    {
        GameObject mine = Pickup(scene, "Mine", MineTag, Sprites.WorldMine, MineSize);
        GameObject light = scene.Create("eff_mine", mine);
        light.AddComponent(new SpriteRenderer(Sprites.WorldMineLight, MineSize, order: 1));
        mine.AddComponent(new Mine { bombPrefab = scene.Prefabs.Load(BombPath), eff_mine = light });
        return mine;
    }

    private static GameObject BuildEnemy(GameScene scene, string name, EnemyTuning tuning)
    {
        GameObject enemy = scene.Create(name, tag: EnemyTag);
        var look = enemy.AddComponent(new SkeletonAnimation(tuning.Skeleton) { Order = BikeOrder });
        enemy.AddComponent(new RigidBody2D(BodyKind.Dynamic, EnemyRadius, tuning.Mass, tuning.Drag));
        enemy.AddComponent(new Enemy
        {
            mySpineAni = look,
            bombPrefab = scene.Prefabs.Load(BombPath),
            smokePrefab = scene.Prefabs.Load(SmokePath),
            acceleration = tuning.Acceleration,
            driftForceValue = tuning.Grip,
        });
        return enemy;
    }

    private static GameObject Pickup(GameScene scene, string name, string tag, string sprite, float size)
    {
        GameObject pickup = scene.Create(name, tag: tag);
        pickup.AddComponent(new SpriteRenderer(sprite, size));
        pickup.AddComponent(new RigidBody2D(BodyKind.Static, PickupRadius));
        return pickup;
    }

    private static SkeletonData Skeleton(string name, string animation, float seconds) =>
        new(name, new Dictionary<string, float> { [animation] = seconds });
}
