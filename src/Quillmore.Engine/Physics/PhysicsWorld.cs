using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Quillmore.Engine.Scene;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quillmore.Engine.Physics;

/// <summary>
/// Rigid bodies and trigger contacts, without gravity. Every contact is a trigger: bodies pass through
/// each other and report the contact once, when it begins.
/// </summary>
/// <remarks>
/// The library's own sensors make garbage on every step they overlap, so bodies are solid to it and
/// each contact is switched off before it is solved instead. Nothing here needs continuous collision.
/// </remarks>
public sealed class PhysicsWorld
{
    private readonly List<RigidBody2D> _bodies = new();
    private readonly List<(GameObject Self, GameObject Other)> _begun = new(64);

    public PhysicsWorld()
    {
        Settings.ContinuousPhysics = false;
        World = NewWorld();
        WorldCarryOver.Prepare(World);
    }

    internal World World { get; private set; }

    public int BodyCount => _bodies.Count;

    /// <summary>
    /// Makes the library's world afresh and puts the bodies back in the order they came. The order in
    /// which contacts begin within one step comes from the library's bookkeeping, which keeps the
    /// history of every body that ever came and went; after this it depends only on what happens from
    /// here on, so a run rebuilt at the same point with the same bodies goes on exactly alike. Bodies
    /// whose objects were moved by code take their objects' places first, as the next step would.
    /// </summary>
    public void Rebuild()
    {
        foreach (RigidBody2D body in _bodies)
        {
            body.PullFromObject();
            World.Remove(body.Body);
        }

        _begun.Clear();
        World old = World;
        World = NewWorld();
        WorldCarryOver.Carry(old, World);
        foreach (RigidBody2D body in _bodies)
        {
            World.Add(body.Body);
        }
    }

    internal void Add(RigidBody2D body) => _bodies.Add(body);

    internal void Remove(RigidBody2D body)
    {
        _bodies.Remove(body);
        World.Remove(body.Body);
    }

    /// <summary>Out of the world while its object waits for another life; the body itself is kept.</summary>
    internal void Park(RigidBody2D body) => Remove(body);

    internal void Unpark(RigidBody2D body)
    {
        World.Add(body.Body);
        _bodies.Add(body);
    }

    private World NewWorld()
    {
        var world = new World(AVector2.Zero);

        // World-wide listeners rather than per-fixture ones: the library copies a fixture's
        // listener list on every contact, which would make garbage each time something touches.
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.PreSolve = PassThrough;
        return world;
    }

    private static void PassThrough(Contact contact, ref Manifold oldManifold) => contact.Enabled = false;

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Body.Tag is RigidBody2D a && contact.FixtureB.Body.Tag is RigidBody2D b)
        {
            _begun.Add((a.GameObject, b.GameObject));
            _begun.Add((b.GameObject, a.GameObject));
        }

        return true;
    }

    /// <summary>One physics step: moved objects carry their bodies along, the world steps, bodies carry their objects.</summary>
    internal void Step(float seconds)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].PullFromObject();
        }

        World.Step(seconds);
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].PushToObject();
        }
    }

    /// <summary>Hands the contacts that began in the last step to the behaviours of both objects.</summary>
    internal void DeliverContacts()
    {
        for (int i = 0; i < _begun.Count; i++)
        {
            (GameObject self, GameObject other) = _begun[i];
            if (self.IsDestroyed || other.IsDestroyed || !self.ActiveInHierarchy || !other.ActiveInHierarchy)
            {
                continue;
            }

            IReadOnlyList<Component> components = self.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is Behaviour behaviour)
                {
                    behaviour.OnTriggerEnter(other);
                }
            }
        }

        _begun.Clear();
    }
}
