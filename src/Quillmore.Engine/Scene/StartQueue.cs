namespace Quillmore.Engine.Scene;

/// <summary>
/// Behaviours between waking and their first frame: a behaviour wakes when its object is made and
/// starts at the beginning of the first frame its object is shown (again, after a parked object is reused).
/// </summary>
internal sealed class StartQueue
{
    private readonly List<Behaviour> _waiting = new();

    /// <summary>Wakes every behaviour from <paramref name="first"/> on that has not woken, in creation order.</summary>
    public void AwakeFrom(IReadOnlyList<Behaviour> behaviours, int first)
    {
        for (int i = first; i < behaviours.Count; i++)
        {
            Behaviour b = behaviours[i];
            if (!b.Awoken)
            {
                b.Awoken = true;
                b.Awake();
                _waiting.Add(b);
            }
        }
    }

    /// <summary>An object was shown: its behaviours and its children's that have not started wait for the next frame.</summary>
    public void Activated(GameObject go)
    {
        foreach (Component component in go.ComponentList)
        {
            if (component is Behaviour { Started: false } behaviour && !_waiting.Contains(behaviour))
            {
                _waiting.Add(behaviour);
            }
        }

        foreach (GameObject child in go.ChildList)
        {
            Activated(child);
        }
    }

    public void StartShown()
    {
        if (_waiting.Count == 0)
        {
            return;
        }

        // Starting one behaviour may activate others; those start in this same pass.
        for (int i = 0; i < _waiting.Count; i++)
        {
            Behaviour b = _waiting[i];
            if (!b.Started && !b.GameObject.IsDestroyed && b.GameObject.ActiveInHierarchy)
            {
                b.Started = true;
                b.Start();
            }
        }

        _waiting.RemoveAll(static b => b.Started || b.GameObject.IsDestroyed);
    }
}
