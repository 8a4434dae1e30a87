using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Quillmore.Engine.Scene;

/// <summary>
/// The objects of reused templates: parked whole when destroyed, revived when their template is asked
/// for again, and made ahead of need, so a game running on makes no garbage.
/// </summary>
internal sealed class ObjectReuse
{
    private readonly GameScene _scene;

    public ObjectReuse(GameScene scene) => _scene = scene;

    /// <summary>Makes objects of a reused template and parks them at once.</summary>
    public void Prewarm(Prefab prefab, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _scene.Destroy(_scene.Instantiate(prefab, Vector3.Zero));
        }

        _scene.DestroyMarked();
    }

    /// <summary>A parked object of the template, back in the scene where it is asked for; false when none waits.</summary>
    public bool TryReuse(Prefab prefab, Vector3 position, float rotation, GameObject? parent, [NotNullWhen(true)] out GameObject? go)
    {
        if (!prefab.Parked.TryPop(out go))
        {
            return false;
        }

        go.Incarnation++;
        go.IsMarked = false;
        go.SetActiveQuietly(false);
        _scene.Place(go, parent);
        go.Position = position;
        go.Rotation = rotation;
        Revive(go);
        // Shown again, its behaviours start next frame as a new object's do.
        go.SetActive(true);
        return true;
    }

    /// <summary>Parks an object being destroyed if its template is reused; false leaves it to be torn down.</summary>
    public bool TryPark(GameObject go)
    {
        if (go.Template is not { Reused: true } template)
        {
            return false;
        }

        Park(go);
        template.Parked.Push(go);
        return true;
    }

    /// <summary>Out of the game as tearing it down would take it, but kept whole.</summary>
    private void Park(GameObject go)
    {
        foreach (GameObject child in go.ChildList)
        {
            Park(child);
        }

        _scene.TakeOut(go, parked: true);
    }

    private void Revive(GameObject go)
    {
        _scene.BringBack(go);
        foreach (GameObject child in go.ChildList)
        {
            child.IsMarked = false;
            Revive(child);
        }
    }
}
