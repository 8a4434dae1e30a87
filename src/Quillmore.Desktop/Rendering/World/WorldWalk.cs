using System.Numerics;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Effects;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Replays;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// The world's pictures near the camera this frame, in drawing order: every active sprite and
/// known skeleton, and each puff of a puff field, found by one walk of the scene.
/// </summary>
public sealed class WorldWalk
{
    /// <summary>Exhaust lies under everything else on the road.</summary>
    private const int PuffOrder = -1;
    private WorldItem[] _items = new WorldItem[256];
    private int _sequence;
    private bool _backdrop;

    public int Count { get; private set; }

    public ref readonly WorldItem this[int index] => ref _items[index];

    /// <summary>
    /// Collects what lies within reach of the centre. Behind a menu (<paramref name="backdrop"/>) the
    /// world is a still picture: lights that blink are left out.
    /// </summary>
    public void Collect(GameScene scene, Vector3 centre, float reachX, float reachY, bool backdrop)
    {
        Count = 0;
        _sequence = 0;
        _backdrop = backdrop;
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], centre, reachX, reachY);
        }
    }

    /// <summary>Lets go of the objects collected, so the walk holds none between frames.</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    // Insertion sort: the walk already yields hierarchy order, so few items move, and unlike
    // Array.Sort with a comparer it creates no delegate per frame.
    public void Sort()
    {
        WorldItemOrder order = WorldItemOrder.Instance;
        for (int i = 1; i < Count; i++)
        {
            WorldItem item = _items[i];
            int j = i - 1;
            while (j >= 0 && order.Compare(_items[j], item) > 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }

            _items[j + 1] = item;
        }
    }

    /// <summary>The first object in the scene, in hierarchy order, with a component of this kind.</summary>
    public static GameObject? FindFirst<T>(GameScene scene) where T : Component
    {
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            GameObject? hit = FindIn<T>(roots[i]);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static GameObject? FindIn<T>(GameObject go) where T : Component
    {
        if (!go.IsDestroyed && go.GetComponent<T>() is not null)
        {
            return go;
        }

        IReadOnlyList<GameObject> children = go.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject? hit = FindIn<T>(children[i]);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private void Visit(GameObject go, Vector3 centre, float reachX, float reachY)
    {
        if (!go.ActiveInHierarchy || go.GetComponent<UiRect>() is not null)
        {
            return;
        }

        Vector3 p = go.Position;
        if (go.GetComponent<PuffField>() is { } puffs)
        {
            // A field's puffs lie all over the road, wherever its object is.
            AddPuffs(go, puffs, centre, reachX, reachY);
        }
        else if (MathF.Abs(p.X - centre.X) <= reachX && MathF.Abs(p.Y - centre.Y) <= reachY)
        {
            AddParts(go);
        }

        IReadOnlyList<GameObject> children = go.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], centre, reachX, reachY);
        }
    }

    private void AddParts(GameObject go)
    {
        SpriteRenderer? sprite = go.GetComponent<SpriteRenderer>();
        // Behind a menu the world is a still backdrop: mines keep their red ring but do not blink.
        if (sprite is not null && !(_backdrop && PictureBook.Find(sprite.Sprite) is { LightHalo: not null }))
        {
            Add(new WorldItem { Owner = go, Sprite = sprite, Order = sprite.Order, Sequence = _sequence++ });
        }

        SkeletonAnimation? skeleton = go.GetComponent<SkeletonAnimation>();
        if (skeleton is not null && SkeletonPainter.Knows(skeleton.Data.Name))
        {
            Add(new WorldItem { Owner = go, Skeleton = skeleton, Order = skeleton.Order, Sequence = _sequence++ });
        }

        if (go.GetComponent<GhostBike>() is { } ghost)
        {
            // Under the bikes: the player's own bike and the enemies ride over it.
            Add(new WorldItem { Owner = go, Ghost = ghost, Order = 0, Sequence = _sequence++ });
        }
    }

    private void AddPuffs(GameObject go, PuffField puffs, Vector3 centre, float reachX, float reachY)
    {
        for (int slot = 0; slot < puffs.Capacity; slot++)
        {
            if (puffs.TryGet(slot, out Vector3 at, out _, out _) && MathF.Abs(at.X - centre.X) <= reachX && MathF.Abs(at.Y - centre.Y) <= reachY)
            {
                Add(new WorldItem { Owner = go, Puffs = puffs, Slot = slot, Order = PuffOrder, Sequence = _sequence++ });
            }
        }
    }

    private void Add(in WorldItem item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = item;
    }
}
