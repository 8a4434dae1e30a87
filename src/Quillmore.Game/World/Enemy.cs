using System.Numerics;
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

    /// <summary>Within this many units of the bike an enemy is close enough to be heard coming.</summary>
    public const float HeardWithin = 6f;

    /// <summary>Its sprite points up while its heading angle is measured from the x axis.</summary>
    private const float FacingOffset = 90f;

    private readonly RoadContext _road;
    private readonly EnemyTuning _tuning;
    private readonly SkeletonAnimation _look;
    private readonly Prefab _explosion;
    private readonly RigidBody2D _body;
    private readonly Action _makeSmoke;
    private bool _heard;

    public Enemy(RoadContext road, EnemyTuning tuning, SkeletonAnimation look, RigidBody2D body, Prefab explosion)
    {
        _road = road;
        _body = body;
        _tuning = tuning;
        _look = look;
        _explosion = explosion;
        _makeSmoke = MakeSmoke;
    }

    public UnitState State { get; private set; } = UnitState.Idle;

    public EnemyTuning Tuning => _tuning;

    public override void Start()
    {
        State = UnitState.Run;
        _heard = false;
        _look.SetAnimation(0, Player.Idle, true);
        Schedule(FirstSmokeDelay, _makeSmoke);
    }

    public override void Update()
    {
        if (State == UnitState.Idle)
        {
            return;
        }

        Vector3 rider = _road.Rider.GameObject.Position;
        Vector2 toRider = Planar.UnitTowards(GameObject.Position, rider);
        _body.Rotation = Planar.AngleDegrees(toRider) - FacingOffset;
        if (!_heard && Planar.Distance(GameObject.Position, rider) < HeardWithin)
        {
            _heard = true;
            _road.Rider.EnemyNearSound();
        }
    }

    public override void FixedUpdate()
    {
        if (State == UnitState.Idle)
        {
            return;
        }

        _body.AddForce(_body.GetRelativeVector(Vector2.UnitY) * _tuning.Acceleration);
        DriftGrip.Apply(_body, _tuning.Grip);
    }

    public override void OnTriggerEnter(GameObject other)
    {
        switch (other.Tag)
        {
            case WorldPrefabs.PlayerTag:
                Explode(BlastKind.Ram);
                _road.Ride.RiderRammed();
                Scene.Destroy(GameObject);
                break;
            case WorldPrefabs.EnemyTag:
                Explode(BlastKind.Crash);
                Scene.Destroy(GameObject);
                _road.Ride.EnemyCrashed(onMine: false);
                break;
            case WorldPrefabs.MineTag:
                Scene.Destroy(GameObject);
                _road.Ride.EnemyCrashed(onMine: true);
                break;
        }
    }

    private void MakeSmoke()
    {
        _road.Smoke.Emit(GameObject.Position, GameObject.Rotation);
        if (State != UnitState.Die)
        {
            Schedule(SmokeInterval, _makeSmoke);
        }
    }

    private void Explode(BlastKind kind) => Scene.Instantiate(_explosion, GameObject.Position).GetRequired<Explosion>().Kind = kind;
}
