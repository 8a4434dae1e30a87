using System.Numerics;

namespace Quillmore.Engine.Scene;

/// <summary>
/// One object of the scene: a name, a tag, an active flag, a place in the hierarchy and a transform.
/// Positions are local to the parent; rotation is in degrees about the view axis, counter-clockwise positive.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private Vector3 _localPosition;
    private bool _activeSelf = true;
    private string _tag;

    internal GameObject(GameScene scene, string name, string tag)
    {
        Scene = scene;
        Name = name;
        _tag = tag;
    }

    public GameScene Scene { get; }
    public string Name { get; set; }
    public string Tag
    {
        get => _tag;
        set
        {
            string old = _tag;
            _tag = value;
            if (old != value)
            {
                Scene.RetagIndex(this, old);
            }
        }
    }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    // The engine walks these every frame; a foreach over the concrete list makes no enumerator garbage.
    internal List<GameObject> ChildList => _children;
    internal List<Component> ComponentList => _components;
    public bool IsDestroyed { get; internal set; }

    /// <summary>The template this object was made from, if any.</summary>
    internal Prefab? Template { get; set; }

    /// <summary>The path of the template the object was made from, or null for an object made by hand.</summary>
    public string? TemplatePath => Template?.Path;

    /// <summary>Counts the lives of an object whose template is reused; holders of an object compare it to know it is still theirs.</summary>
    public int Incarnation { get; internal set; }

    /// <summary>Destroyed, or marked to go at the end of this frame.</summary>
    public bool IsGoing => IsDestroyed || IsMarked;

    internal bool IsMarked { get; set; }

    /// <summary>Bumped whenever code moves the object, so a rigid body knows to follow it.</summary>
    internal int PlacementVersion { get; private set; }

    public float Rotation { get; set; }

    /// <summary>The rotation as drawn: this object's turned by its parents' (an effect on a bike turns with it).</summary>
    public float WorldRotation => Parent is null ? Rotation : Parent.WorldRotation + Rotation;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; PlacementVersion++; }
    }

    /// <summary>World (or canvas) position: the parent's position plus the local offset scaled by the parent.</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.Position + Parent.LossyScale * _localPosition;
        set => LocalPosition = Parent is null ? value : Unscale(value - Parent.Position, Parent.LossyScale);
    }

    /// <summary>Scale as drawn: the product of this object's and its parents' scales.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>The object's up axis (its heading) in world space.</summary>
    public Vector2 Up
    {
        get
        {
            float radians = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>Sets the flag without telling the scene: a parked object is made inactive this way.</summary>
    internal void SetActiveQuietly(bool active) => _activeSelf = active;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        if (active)
        {
            Scene.NotifyActivated(this);
        }
    }

    /// <summary>Moves the object under a new parent, keeping its world position.</summary>
    public void SetParent(GameObject? parent)
    {
        Vector3 world = Position;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Position = world;
    }

    internal void AttachChild(GameObject child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Scene.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T GetRequired<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>() where T : class
    {
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (GameObject child in _children)
        {
            T? found = child.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This object or the first below it, depth first, that has the name and is not destroyed.</summary>
    internal GameObject? FindInTree(string name)
    {
        if (Name == name && !IsDestroyed)
        {
            return this;
        }

        foreach (GameObject child in _children)
        {
            GameObject? found = child.FindInTree(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public GameObject? FindChild(string name)
    {
        foreach (GameObject child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    private static Vector3 Unscale(Vector3 offset, Vector3 scale) => new(
        scale.X == 0f ? offset.X : offset.X / scale.X,
        scale.Y == 0f ? offset.Y : offset.Y / scale.Y,
        scale.Z == 0f ? offset.Z : offset.Z / scale.Z);
}
