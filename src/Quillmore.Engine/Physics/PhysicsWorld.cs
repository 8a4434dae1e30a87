using nkast.Aether.Physics2D.Dynamics;
using Quillmore.Engine.Scene;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quillmore.Engine.Physics;

/// <summary>
/// Rigid bodies and trigger contacts, without gravity. Every fixture is a trigger: bodies pass through
/// each other and report the contact once, when it begins.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<RigidBody2D> _bodies = new();
    private readonly List<(GameObject Self, GameObject Other)> _begun = new(64);

    public PhysicsWorld() => World = new World(AVector2.Zero);

    internal World World { get; }

    public int BodyCount => _bodies.Count;

    internal void Add(RigidBody2D body) => _bodies.Add(body);

    internal void Remove(RigidBody2D body)
    {
        _bodies.Remove(body);
        World.Remove(body.Body);
    }

    internal void ReportBegin(GameObject self, GameObject other) => _begun.Add((self, other));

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
