namespace Quillmore.Engine.Scene;

/// <summary>Anything attached to a scene object: behaviours, bodies, widgets, animations.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public GameScene Scene => GameObject.Scene;

    public bool IsAttached => _gameObject is not null;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called once, right after the component joins a scene object.</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>The owner was destroyed and is kept for another life: let go of what the scene holds for it.</summary>
    protected internal virtual void OnParked()
    {
    }

    /// <summary>The owner begins another life, already placed: take up again what <see cref="OnParked"/> let go.</summary>
    protected internal virtual void OnReused()
    {
    }

    /// <summary>Called when the owner is destroyed, at the end of the frame.</summary>
    protected internal virtual void OnDestroyed()
    {
    }
}
