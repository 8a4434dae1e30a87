namespace Quillmore.Engine.Scene;

/// <summary>The live objects of each tag, in creation order, kept as objects come, change tag and go.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);

    /// <summary>The scene's own list: callers neither keep nor change it.</summary>
    public IReadOnlyList<GameObject> Tagged(string tag) =>
        _byTag.TryGetValue(tag, out List<GameObject>? list) ? list : Array.Empty<GameObject>();

    public void Add(GameObject go)
    {
        if (!_byTag.TryGetValue(go.Tag, out List<GameObject>? list))
        {
            list = new List<GameObject>();
            _byTag.Add(go.Tag, list);
        }

        list.Add(go);
    }

    public void Retag(GameObject go, string oldTag)
    {
        if (_byTag.TryGetValue(oldTag, out List<GameObject>? list))
        {
            list.Remove(go);
        }

        Add(go);
    }

    /// <summary>Drops the objects destroyed since the last sweep.</summary>
    public void SweepDestroyed()
    {
        foreach (List<GameObject> tagged in _byTag.Values)
        {
            tagged.RemoveAll(static g => g.IsDestroyed);
        }
    }
}
