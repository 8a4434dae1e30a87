namespace Quillmore.Engine.Scene;

/// <summary>
/// Objects marked for destruction during a frame go together at its end, each with its children:
/// torn down, or parked whole when their template is reused.
/// </summary>
internal sealed class Destruction
{
    private readonly GameScene _scene;
    private readonly ObjectReuse _reuse;
    private readonly List<GameObject> _marked = new();

    public Destruction(GameScene scene, ObjectReuse reuse)
    {
        _scene = scene;
        _reuse = reuse;
    }

    public void Mark(GameObject go)
    {
        if (!go.IsGoing)
        {
            go.IsMarked = true;
            _marked.Add(go);
        }
    }

    public void Run()
    {
        if (_marked.Count == 0)
        {
            return;
        }

        // Destroying can mark more (a behaviour's OnDestroyed may destroy), so drain by index. The
        // lists an object leaves are swept once at the end rather than searched for each object.
        for (int i = 0; i < _marked.Count; i++)
        {
            GameObject go = _marked[i];
            if (go.IsDestroyed)
            {
                continue;
            }

            go.DetachFromParent();
            if (!_reuse.TryPark(go))
            {
                Tear(go);
            }
        }

        _marked.Clear();
        _scene.SweepDestroyed();
    }

    private void Tear(GameObject go)
    {
        foreach (GameObject child in go.ChildList)
        {
            Tear(child);
        }

        _scene.TakeOut(go, parked: false);
    }
}
