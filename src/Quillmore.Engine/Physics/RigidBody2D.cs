using System.Numerics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Dynamics;
using Quillmore.Engine.Scene;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quillmore.Engine.Physics;

/// <summary>
/// A rigid body with one trigger, a circle or a capsule (it touches, it never pushes). Rotation is in degrees, counter-clockwise positive;
/// velocities are world units per second. Drag is the physics library's linear damping: each step bleeds
/// off a share of the speed proportional to dt * drag, so a steady push settles near force / (mass * drag).
/// </summary>
public sealed class RigidBody2D : Component
{
    private const float DegreesPerRadian = 180f / MathF.PI;
    private readonly BodyKind _kind;
    // The capsule's round caps are each this many straight sides; with its two long sides, within the library's eight.
    private const int CapSides = 3;
    private readonly ColliderShape _shape;
    private readonly float _mass;
    private readonly float _drag;
    private readonly float _angularDrag;
    private Body? _body;
    private int _syncedVersion = -1;
    private float _syncedRotation = float.NaN;

    public RigidBody2D(BodyKind kind, float radius, float mass = 1f, float drag = 0f, float angularDrag = 0f)
        : this(kind, ColliderShape.Circle(radius), mass, drag, angularDrag)
    {
    }

    public RigidBody2D(BodyKind kind, ColliderShape shape, float mass = 1f, float drag = 0f, float angularDrag = 0f)
    {
        _kind = kind;
        _shape = shape;
        _mass = mass;
        _drag = drag;
        _angularDrag = angularDrag;
    }

    internal Body Body => _body ?? throw new InvalidOperationException("body not created");

    public ColliderShape Shape => _shape;

    /// <summary>The circle's radius, or the capsule's half width.</summary>
    public float Radius => _shape.Radius;

    public Vector2 Velocity
    {
        get => ToNumerics(Body.LinearVelocity);
        set => Body.LinearVelocity = ToAether(value);
    }

    /// <summary>Degrees, counter-clockwise positive.</summary>
    public float Rotation
    {
        get => Body.Rotation * DegreesPerRadian;
        set
        {
            Body.Rotation = value / DegreesPerRadian;
            GameObject.Rotation = value;
            _syncedRotation = value;
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body.AngularVelocity * DegreesPerRadian;
        set => Body.AngularVelocity = value / DegreesPerRadian;
    }

    public Vector2 Position => ToNumerics(Body.Position);

    /// <summary>Where the body and its object stand and how they move, exactly as held (no conversions).</summary>
    public BodyState Save()
    {
        GameObject owner = GameObject;
        return new BodyState(owner.Position, owner.Rotation, Body.Position.X, Body.Position.Y, Body.Rotation,
            ToNumerics(Body.LinearVelocity), Body.AngularVelocity);
    }

    /// <summary>Puts the body and its object back where a <see cref="Save"/> found them, moving as they moved.</summary>
    public void Restore(BodyState state)
    {
        GameObject owner = GameObject;
        owner.Position = state.ObjectPosition;
        owner.Rotation = state.ObjectRotation;
        AVector2 at = new(state.BodyX, state.BodyY);
        Body.SetTransform(ref at, state.BodyAngle);
        Body.LinearVelocity = ToAether(state.Velocity);
        Body.AngularVelocity = state.AngularVelocity;
        _syncedVersion = owner.PlacementVersion;
        _syncedRotation = owner.Rotation;
    }

    public void AddForce(Vector2 force)
    {
        AVector2 f = ToAether(force);
        Body.ApplyForce(ref f);
    }

    /// <summary>Turns a body-local direction into world space.</summary>
    public Vector2 GetRelativeVector(Vector2 local)
    {
        AVector2 l = ToAether(local);
        return ToNumerics(Body.GetWorldVector(ref l));
    }

    protected internal override void OnAttached()
    {
        PhysicsWorld physics = Scene.Physics;
        Vector3 p = GameObject.Position;
        _body = physics.World.CreateBody(new AVector2(p.X, p.Y), GameObject.Rotation / DegreesPerRadian,
            _kind == BodyKind.Dynamic ? BodyType.Dynamic : BodyType.Static);
        _body.Tag = this;
        if (_shape.IsCircle)
        {
            _body.CreateCircle(_shape.Radius, 1f);
        }
        else
        {
            _body.CreatePolygon(CapsuleOutline(_shape), 1f);
        }

        if (_kind == BodyKind.Dynamic)
        {
            _body.Mass = _mass;
            _body.LinearDamping = _drag;
            _body.AngularDamping = _angularDrag;
            _body.SleepingAllowed = false;
        }

        _syncedVersion = GameObject.PlacementVersion;
        _syncedRotation = GameObject.Rotation;
        physics.Add(this);
    }

    protected internal override void OnParked() => Scene.Physics.Park(this);

    /// <summary>Back in the world where the object now is, at rest.</summary>
    protected internal override void OnReused()
    {
        Scene.Physics.Unpark(this);
        GameObject owner = GameObject;
        Vector3 p = owner.Position;
        AVector2 at = new(p.X, p.Y);
        Body.LinearVelocity = AVector2.Zero;
        Body.AngularVelocity = 0f;
        Body.SetTransform(ref at, owner.Rotation / DegreesPerRadian);
        _syncedVersion = owner.PlacementVersion;
        _syncedRotation = owner.Rotation;
    }

    protected internal override void OnDestroyed()
    {
        if (_body is not null)
        {
            Scene.Physics.Remove(this);
            _body = null;
        }
    }

    /// <summary>Code that moved or turned the object drags the body along before the step.</summary>
    internal void PullFromObject()
    {
        GameObject owner = GameObject;
        if (owner.PlacementVersion == _syncedVersion && owner.Rotation.Equals(_syncedRotation))
        {
            return;
        }

        Vector3 p = owner.Position;
        AVector2 at = new(p.X, p.Y);
        Body.SetTransform(ref at, owner.Rotation / DegreesPerRadian);
        _syncedVersion = owner.PlacementVersion;
        _syncedRotation = owner.Rotation;
    }

    /// <summary>After the step a moving body carries its object.</summary>
    internal void PushToObject()
    {
        if (_kind != BodyKind.Dynamic)
        {
            return;
        }

        GameObject owner = GameObject;
        AVector2 p = Body.Position;
        owner.Position = new Vector3(p.X, p.Y, owner.Position.Z);
        owner.Rotation = Body.Rotation * DegreesPerRadian;
        _syncedVersion = owner.PlacementVersion;
        _syncedRotation = owner.Rotation;
    }

    /// <summary>
    /// A capsule as one convex polygon inside it: its two long sides, and each round cap cut into a few
    /// straight sides whose corners lie on the cap. One fixture, so each contact begins once.
    /// </summary>
    private static Vertices CapsuleOutline(ColliderShape shape)
    {
        var outline = new Vertices(2 * (CapSides + 1));
        for (int end = 0; end < 2; end++)
        {
            float sign = end == 0 ? 1f : -1f;
            for (int i = 0; i <= CapSides; i++)
            {
                float angle = MathF.PI * i / CapSides;
                float x = sign * shape.Radius * MathF.Cos(angle);
                float y = sign * (shape.HalfLength + shape.Radius * MathF.Sin(angle));
                outline.Add(new AVector2(x, y));
            }
        }

        return outline;
    }

    private static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);

    private static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);
}
