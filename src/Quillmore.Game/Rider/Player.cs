using System.Numerics;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Game.Art;
using Quillmore.Game.World;

namespace Quillmore.Game.Rider;

/// <summary>
/// The player's bike: it drives itself and turns the way the player steers, lays the road around
/// itself, takes hits, leaves a smoke trail, and starts, goes on and ends with the ride.
/// </summary>
public sealed class Player : Behaviour
{
    public const string Idle = "idle";
    public const string Left = "left";
    public const string Right = "right";
    public const string DamageAnimation = "damage";
    public const string DieAnimation = "die";
    public const float FirstSmokeDelay = 0.5f;
    public const float SmokeInterval = 0.1f;
    public const float DamageSeconds = 0.3f;
    public const float CruiseAcceleration = 13f;
    public const float DashAcceleration = 28f;
    public const float Grip = 10f;

    /// <summary>Seconds between two enemies' approach sounds at the least.</summary>
    public const float NearSoundGap = 0.6f;

    /// <summary>Speed is divided by this to scale the turn; backwards the turn flips, as on a real bike.</summary>
    private const float TurnSpeedScale = 5f;
    private static readonly Vector2 Ahead = new(0f, 1f);

    private readonly RiderParts _parts;
    private readonly RigidBody2D _body;
    private readonly Action _makeSmoke;
    private readonly Action _recoverFromHit;
    private int _side;
    private double _lastNearSound = double.NegativeInfinity;

    public Player(RiderParts parts)
    {
        _parts = parts;
        Looks = parts.Looks;
        PowerUps = parts.PowerUps;
        Map = parts.Map;
        Road = parts.Road;
        _body = parts.Body;
        _makeSmoke = MakeSmoke;
        _recoverFromHit = RecoverFromHit;
    }

    public UnitState State { get; private set; }

    public PowerUps PowerUps { get; }

    public RiderLooks Looks { get; }

    public SkeletonAnimation Skeleton => _parts.Skeleton;

    public TileMap Map { get; }

    /// <summary>The road around the bike, with the placement counters and periods.</summary>
    public RoadStreamer Road { get; }

    /// <summary>How hard a held turn swings the heading.</summary>
    public float Steering => _parts.Steering;

    /// <summary>The side the bike is turning to: -1 left, +1 right, 0 straight on.</summary>
    public int Side => _side;

    public override void Start()
    {
        State = UnitState.Idle;
        PowerUps.Clear();
        PowerUps.HideAuras();
        _parts.Skeleton.SetAnimation(0, Idle, true);
    }

    // ---- the ride -----------------------------------------------------------------------

    /// <summary>A new ride: back at the origin facing up, on a fresh road without coins, power-ups or mines.</summary>
    public void StartRide()
    {
        BackOnTheRoad();
        GameObject.Position = Vector3.Zero;
        _body.Rotation = 0f;
        RemoveRoadObjects();
        Map.ClearAllTiles();
    }

    /// <summary>The ride goes on from where it ended: same place, same road, same objects, facing up.</summary>
    public void ContinueRide()
    {
        BackOnTheRoad();
        _body.Rotation = 0f;
    }

    public void Stop()
    {
        _parts.Camera.Shake();
        State = UnitState.Die;
        PowerUps.Clear();
        _parts.Sounds.Play(Sounds.DieVoice);
        _parts.Skeleton.SetAnimation(0, DieAnimation, false);
    }

    /// <summary>A hit: the bike flashes for a moment, unless the star shrugs it off; the camera feels it either way.</summary>
    public void TakeHit()
    {
        if (State != UnitState.Run)
        {
            return;
        }

        if (!PowerUps.Runs(RoadObjectKinds.Star))
        {
            State = UnitState.Damage;
            _parts.Skeleton.AnimationName = DamageAnimation;
            _parts.Sounds.Play(Sounds.EnemyBomb);
            Schedule(DamageSeconds, _recoverFromHit);
        }

        _parts.Camera.Shake();
    }

    /// <summary>How the bike stands and moves, and the side it last steered to, as a ride's record keeps them.</summary>
    public (BodyState Body, int Side) SaveMotion() => (_body.Save(), _side);

    /// <summary>Puts the bike back as <see cref="SaveMotion"/> found it.</summary>
    public void RestoreMotion(BodyState body, int side)
    {
        _body.Restore(body);
        _side = Math.Sign(side);
    }

    public void CoinSound() => _parts.Sounds.Play(Sounds.Coin);

    public void MineSound() => _parts.Sounds.Play(Sounds.Mine);

    public void EnemyBlastSound() => _parts.Sounds.Play(Sounds.EnemyBomb);

    /// <summary>
    /// An enemy has come close: its engine is heard, while a ride is in play. A pack arriving together
    /// is heard once, not once for each.
    /// </summary>
    public void EnemyNearSound()
    {
        double now = Scene.Time.Seconds;
        if (_parts.Phase.IsPlaying && now - _lastNearSound >= NearSoundGap)
        {
            _lastNearSound = now;
            _parts.Sounds.Play(Sounds.EnemyNear);
        }
    }

    // ---- each frame ---------------------------------------------------------------------

    public override void Update()
    {
        Vector3 at = GameObject.Position;
        (int cx, int cy) = TileMap.WorldToCell(at.X, at.Y);
        Road.Stream(cx, cy);

        if (!_parts.Phase.IsPlaying)
        {
            State = UnitState.Die;
            PowerUps.Clear();
            return;
        }

        if (State == UnitState.Run)
        {
            Steer(Scene.Input.Steering);
        }
    }

    public override void FixedUpdate()
    {
        if (State != UnitState.Run)
        {
            return;
        }

        float acceleration = PowerUps.Runs(RoadObjectKinds.Dash) ? DashAcceleration : CruiseAcceleration;
        Vector2 heading = _body.GetRelativeVector(Ahead);
        _body.AddForce(heading * acceleration);
        Vector2 velocity = _body.Velocity;
        float scale = Vector2.Dot(velocity, heading) >= 0f ? TurnSpeedScale : -TurnSpeedScale;
        _body.Rotation += -_side * _parts.Steering * (velocity.Length() / scale);
        DriftGrip.Apply(_body, Grip);
    }

    public override void LateUpdate()
    {
        if (State == UnitState.Run && _side == 0)
        {
            _parts.Skeleton.Loop = true;
            _parts.Skeleton.AnimationName = Idle;
        }

        PowerUps.ShowAura();
    }

    private void RecoverFromHit() => State = UnitState.Run;

    private void MakeSmoke()
    {
        // A dashing bike outruns its own exhaust.
        if (!PowerUps.Runs(RoadObjectKinds.Dash))
        {
            _parts.Smoke.Emit(GameObject.Position, GameObject.Rotation);
        }

        if (State != UnitState.Die)
        {
            Schedule(SmokeInterval, _makeSmoke);
        }
    }

    /// <summary>Takes the side the player steers to; the lean plays as the side changes.</summary>
    private void Steer(int side)
    {
        if (side == _side)
        {
            return;
        }

        _side = side;
        if (side < 0)
        {
            _parts.Skeleton.SetAnimation(0, Left, false);
        }
        else if (side > 0)
        {
            _parts.Skeleton.SetAnimation(0, Right, false);
        }
        else
        {
            _parts.Skeleton.SetAnimation(0, Idle, true);
        }
    }

    private void BackOnTheRoad()
    {
        State = UnitState.Run;
        PowerUps.Clear();
        PowerUps.HideAuras();
        _parts.Skeleton.SetAnimation(0, Idle, true);
        Schedule(FirstSmokeDelay, _makeSmoke);
    }

    private void RemoveRoadObjects()
    {
        foreach (string tag in RoadObjectKinds.Tags)
        {
            DestroyTagged(tag);
        }
    }

    private void DestroyTagged(string tag)
    {
        IReadOnlyList<GameObject> tagged = Scene.FindGameObjectsWithTag(tag);
        for (int i = 0; i < tagged.Count; i++)
        {
            Scene.Destroy(tagged[i]);
        }
    }
}
