using Quillmore.Engine.Animation;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Rider;

namespace Quillmore.Game.World;

/// <summary>
/// A chasing rider: always faces the player's bike and pushes towards it. It blows up on the bike
/// (costing a heart), on another enemy, or on a mine; nothing else removes it, not even a new ride.
/// </summary>
public sealed class Enemy : Behaviour
{
    public const float FirstSmokeDelay = 0.5f;
    public const float SmokeInterval = 0.1f;

    /// <summary>Its sprite points up while its heading angle is measured from the x axis.</summary>
    private const float FacingOffset = 90f;

    public SkeletonAnimation mySpineAni = null!;
    public UnitState myState = UnitState.Idle;
    public GameObject gameManager = null!;
    public GameObject player = null!;
    public Prefab bombPrefab = null!;
    public RigidBody2D rigidbody2D = null!;
    public Prefab smokePrefab = null!;
    public float acceleration;
    public float driftForceValue;

    public override void Start()
    {
        gameManager = SceneLookup.Required(Scene, SceneLookup.GameManagerName);
        player = SceneLookup.Required(Scene, SceneLookup.PlayerName);
        myState = UnitState.Run;
        rigidbody2D = GameObject.GetRequired<RigidBody2D>();
        mySpineAni.SetAnimation(0, Player.Idle, true);
        Invoke(nameof(makeBikeSmoke), FirstSmokeDelay);
    }

    public void gameStart() => myState = UnitState.Run;

    public override void Update()
    {
        if (myState == UnitState.Idle)
        {
            return;
        }

        var toRider = Planar.UnitTowards(GameObject.Position, player.Position);
        rigidbody2D.Rotation = Planar.AngleDegrees(toRider) - FacingOffset;
    }

    public override void FixedUpdate()
    {
        if (myState == UnitState.Idle)
        {
            return;
        }

        rigidbody2D.AddForce(rigidbody2D.GetRelativeVector(System.Numerics.Vector2.UnitY) * acceleration);
        DriftGrip.Apply(rigidbody2D, driftForceValue);
    }

    public override void OnTriggerEnter(GameObject other)
    {
        switch (other.Tag)
        {
            case WorldPrefabs.PlayerTag:
                Explode();
                Scene.SendMessage(gameManager, "playerDamage", GameObject);
                Scene.Destroy(GameObject);
                break;
            case WorldPrefabs.EnemyTag:
                Explode();
                Scene.Destroy(GameObject);
                Scene.SendMessage(player, "enemyBomb");
                Scene.SendMessage(gameManager, "enemyDieSelf");
                break;
            case WorldPrefabs.MineTag:
                Scene.Destroy(GameObject);
                Scene.SendMessage(player, "mineDamage");
                Scene.SendMessage(gameManager, "enemyDieSelf");
                break;
        }
    }

    public void makeBikeSmoke()
    {
        SmokePuff.Spawn(Scene, smokePrefab, GameObject);
        if (myState != UnitState.Die)
        {
            Invoke(nameof(makeBikeSmoke), SmokeInterval);
        }
    }

    private void Explode() => Scene.Instantiate(bombPrefab, GameObject.Position);
}
