/*
 * Paints one frame of the game world in immediate mode: a plain background, the road, then
 * sprites, skeletons and puffs from back to front. Draw finds the camera, sets a matrix that maps
 * world units to pixels, and has the road painted before anything else. Collect then walks the
 * scene into a reused buffer, SortItems orders it, and DrawItem paints each entry through matrices
 * nested in the camera's. The buffer, its count and the sequence counter are shared by these
 * steps, so they must run in that order.
 */
using System.Numerics;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Effects;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Engine.Widgets;
using Raylib_cs;
using Camera2D = Quillmore.Engine.Scene.Camera2D;

namespace Quillmore.Desktop.Rendering;

/// <summary>
/// Draws the world as the scene's camera sees it: the road from the first tile map, then every
/// active sprite and known skeleton by order. World y points up; pictures are drawn y-down around their object.
/// </summary>
public sealed class WorldPainter : IDisposable
{
    /// <summary>
    /// World units added to the view on each side, because culling tests an object's position and
    /// not its extent. With a half height of 10, objects up to 13 units above or below the centre
    /// are kept.
    /// </summary>
    private const float CullMargin = 3f;

    /// <summary>Exhaust lies under everything else on the road.</summary>
    private const int PuffOrder = -1;
    private static readonly Color Backdrop = Palette.Hex(0x3C8A34);
    private readonly RoadPainter _road = new();
    /// <summary>
    /// Kept between frames and grown when full; only the first _count entries belong to the current
    /// frame.
    /// </summary>
    private WorldItem[] _items = new WorldItem[256];
    private int _count;
    private int _sequence;

    public void Draw(Pen pen, GameScene scene, float width, float height)
    {
        // Filled before the camera lookup, so a scene without a camera still shows a plain
        // background.
        Raylib.DrawRectangleRec(new Rectangle(0f, 0f, width, height), Backdrop);
        GameObject? cameraObject = FindFirst<Camera2D>(scene);
        if (cameraObject is null)
        {
            return;
        }

        Camera2D camera = cameraObject.GetComponent<Camera2D>()!;
        // The floor keeps the divisions below from hitting zero. At height 720 and size 10, one
        // unit is 36 pixels.
        float halfHeight = MathF.Max(0.01f, camera.OrthographicSize);
        float pixelsPerUnit = height / (2f * halfHeight);
        float halfWidth = width / (2f * pixelsPerUnit);
        Vector3 centre = cameraObject.Position;

        Rlgl.PushMatrix();
        // The last transform applies to points first: subtract the camera centre, scale with y
        // flipped, then move to the middle of the view. At 36 pixels per unit and height 720, a
        // point one unit above the centre lands at y = 360 - 36 = 324.
        Rlgl.Translatef(width / 2f, height / 2f, 0f);
        Rlgl.Scalef(pixelsPerUnit, -pixelsPerUnit, 1f);
        Rlgl.Translatef(-centre.X, -centre.Y, 0f);
        GameObject? mapObject = FindFirst<TileMap>(scene);
        if (mapObject is not null)
        {
            _road.Draw(pen, mapObject.GetComponent<TileMap>()!, centre.X - halfWidth, centre.Y - halfHeight, centre.X + halfWidth, centre.Y + halfHeight);
        }

        Collect(scene, centre, halfWidth + CullMargin, halfHeight + CullMargin);
        SortItems();
        for (int i = 0; i < _count; i++)
        {
            DrawItem(pen, _items[i]);
            // Drops the references once drawn, so the buffer does not keep scene objects alive
            // between frames.
            _items[i] = default;
        }

        Rlgl.PopMatrix();
    }

    public void Dispose() => _road.Dispose();

    private static void DrawItem(Pen pen, in WorldItem item)
    {
        if (item.Puffs is { } field)
        {
            if (field.TryGet(item.Slot, out Vector3 at, out float rotation, out float progress))
            {
                // The outer matrix places and turns the puff, and the inner one scales it to the
                // field's size; each needs its own Pop.
                Pen.Push(at.X, at.Y, rotation, 1f, -1f);
                Pen.Push(0f, 0f, 0f, field.Size, field.Size);
                BurstArt.Smoke(pen, progress);
                Pen.Pop();
                Pen.Pop();
            }

            return;
        }

        GameObject go = item.Owner;
        Vector3 p = go.Position;
        Vector3 s = go.LossyScale;
        // The negative y scale cancels the camera's flip, so pictures are drawn y-down.
        Pen.Push(p.X, p.Y, go.WorldRotation, s.X, -s.Y);
        if (item.Sprite is { } sprite)
        {
            pen.PushTint(Palette.From(sprite.Color));
            SpritePainter.Draw(pen, sprite.Sprite, sprite.Size, sprite.Size);
            pen.PopTint();
        }
        else if (item.Skeleton is { } skeleton)
        {
            SkeletonPainter.DrawWorld(pen, skeleton);
        }

        Pen.Pop();
    }

    private void Collect(GameScene scene, Vector3 centre, float reachX, float reachY)
    {
        _count = 0;
        _sequence = 0;
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], centre, reachX, reachY);
        }
    }

    private void Visit(GameObject go, Vector3 centre, float reachX, float reachY)
    {
        // Returning here skips the whole subtree, children included.
        if (!go.ActiveInHierarchy || go.GetComponent<UiRect>() is not null)
        {
            return;
        }

        Vector3 p = go.Position;
        if (go.GetComponent<PuffField>() is { } puffs)
        {
            // A field's puffs lie all over the road, wherever its object is.
            AddPuffs(go, puffs);
        }
        else if (MathF.Abs(p.X - centre.X) <= reachX && MathF.Abs(p.Y - centre.Y) <= reachY)
        {
            AddParts(go);
        }

        // Children are visited even when their parent is out of reach, since each is tested by its
        // own position.
        IReadOnlyList<GameObject> children = go.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], centre, reachX, reachY);
        }
    }

    /// <summary>
    /// An object with both parts yields two items; at equal order the sprite, numbered first, lies
    /// under the skeleton.
    /// </summary>
    private void AddParts(GameObject go)
    {
        SpriteRenderer? sprite = go.GetComponent<SpriteRenderer>();
        if (sprite is not null)
        {
            Add(new WorldItem { Owner = go, Sprite = sprite, Order = sprite.Order, Sequence = _sequence++ });
        }

        SkeletonAnimation? skeleton = go.GetComponent<SkeletonAnimation>();
        if (skeleton is not null && SkeletonPainter.Knows(skeleton.Data.Name))
        {
            Add(new WorldItem { Owner = go, Skeleton = skeleton, Order = skeleton.Order, Sequence = _sequence++ });
        }
    }

    private void AddPuffs(GameObject go, PuffField puffs)
    {
        for (int slot = 0; slot < puffs.Capacity; slot++)
        {
            if (puffs.TryGet(slot, out _, out _, out _))
            {
                Add(new WorldItem { Owner = go, Puffs = puffs, Slot = slot, Order = PuffOrder, Sequence = _sequence++ });
            }
        }
    }

    // Insertion sort: the walk already yields hierarchy order, so few items move, and unlike
    // Array.Sort with a comparer it creates no delegate per frame.
    private void SortItems()
    {
        WorldItemOrder order = WorldItemOrder.Instance;
        for (int i = 1; i < _count; i++)
        {
            WorldItem item = _items[i];
            int j = i - 1;
            // Only strictly later items shift, so orders 0, 2, -1 become -1, 0, 2.
            while (j >= 0 && order.Compare(_items[j], item) > 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }

            _items[j + 1] = item;
        }
    }

    private void Add(in WorldItem item)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[_count++] = item;
    }

    private static GameObject? FindFirst<T>(GameScene scene) where T : Component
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

    /// <summary>
    /// Depth first, parent before children; inactive objects count as hits, and a destroyed one is
    /// passed over while its children are still searched.
    /// </summary>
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
}
