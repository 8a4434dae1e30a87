using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Effects;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Raylib_cs;
using Camera2D = Quillmore.Engine.Scene.Camera2D;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// Draws the world as the scene's camera sees it: the road from the first tile map, then every
/// active sprite and known skeleton by order, each sized to the collider that makes it hit; then
/// warnings at the screen's edge for enemies just out of sight. World y points up; pictures are y-down
/// around their object. Behind a menu the whole world is drawn dimmed.
/// </summary>
public sealed class WorldPainter : IDisposable
{
    /// <summary>The closest the camera comes (half the height it shows): world stills are painted for it.</summary>
    public const float ClosestHalfHeight = 10f;
    private const float CullMargin = 3f;

    /// <summary>Exhaust lies under everything else on the road.</summary>
    private const int PuffOrder = -1;
    private const float WarnReach = 7f;
    private const float WarningSize = 64f;
    private static readonly Color Dimmed = new(105, 105, 118, 255);
    private readonly RoadPainter _road = new();
    private WorldItem[] _items = new WorldItem[256];
    private int _count;
    private int _sequence;
    private Pictures _pictures = null!;
    private QuadBatch _batch = null!;
    private float _time;
    private float _texelsPerUnit;
    private Color _shade;
    private bool _backdrop;

    /// <summary>Texels per world unit the world's stills are painted at, for a viewport this tall.</summary>
    public static float TexelsPerUnitFor(float viewportHeight) => viewportHeight / (2f * ClosestHalfHeight);

    public void Prepare(PictureAtlas atlas, float viewportHeight) => _road.Prepare(atlas, TexelsPerUnitFor(viewportHeight));

    public void Dispose() => _road.Dispose();

    /// <summary>Whether the scene has a camera and a road to draw under everything.</summary>
    public static bool HasRoad(GameScene scene) => FindFirst<Camera2D>(scene) is not null && FindFirst<TileMap>(scene) is not null;

    /// <summary>Starts making what the world will need first, on worker threads.</summary>
    public void Foresee(float viewportHeight) => _road.Foresee(TexelsPerUnitFor(viewportHeight));

    /// <summary>
    /// A hash of what the world would show in a viewport this size, its moving pictures held at
    /// <paramref name="time"/> (the world behind a menu is a still backdrop).
    /// </summary>
    public int Signature(GameScene scene, Rectangle viewport, float time)
    {
        var hash = new HashCode();
        hash.Add(viewport.Width);
        hash.Add(viewport.Height);
        hash.Add(time);
        GameObject? cameraObject = FindFirst<Camera2D>(scene);
        if (cameraObject is null)
        {
            return hash.ToHashCode();
        }

        Camera2D camera = cameraObject.GetComponent<Camera2D>()!;
        float halfHeight = MathF.Max(0.01f, camera.OrthographicSize);
        float halfWidth = halfHeight * viewport.Width / viewport.Height;
        Vector3 centre = cameraObject.Position;
        hash.Add(centre);
        hash.Add(halfHeight);
        if (FindFirst<TileMap>(scene)?.GetComponent<TileMap>() is { } map)
        {
            hash.Add(map.Count);
            hash.Add(map.ClearCount);
        }

        _backdrop = true;
        Collect(scene, centre, halfWidth + CullMargin, halfHeight + CullMargin);
        _backdrop = false;
        for (int i = 0; i < _count; i++)
        {
            WorldItem item = _items[i];
            if (item.Puffs is { } field && field.TryGet(item.Slot, out Vector3 at, out _, out float progress))
            {
                hash.Add(at);
                hash.Add(progress);
            }

            hash.Add(item.Owner.Position);
            hash.Add(item.Owner.WorldRotation);
            hash.Add(item.Owner.LossyScale);
            hash.Add(item.Sprite?.Sprite);
            hash.Add(item.Sprite?.Color.GetHashCode() ?? 0);
            hash.Add(item.Skeleton?.Skin);
            hash.Add(item.Skeleton?.Current?.Animation);
            _items[i] = default;
        }

        return hash.ToHashCode();
    }

    /// <summary>Draws the world into the viewport, its moving pictures at <paramref name="time"/> (scene seconds).</summary>
    public void Draw(Pictures pictures, QuadBatch batch, RideCues cues, GameScene scene, Rectangle viewport, float time)
    {
        _backdrop = cues.MenuShown;
        _pictures = pictures;
        _batch = batch;
        _time = time;
        _texelsPerUnit = TexelsPerUnitFor(viewport.Height);
        _shade = cues.MenuShown ? Dimmed : Palette.White;
        GameObject? cameraObject = FindFirst<Camera2D>(scene);
        if (cameraObject is null)
        {
            return;
        }

        Camera2D camera = cameraObject.GetComponent<Camera2D>()!;
        float halfHeight = MathF.Max(0.01f, camera.OrthographicSize);
        float pixelsPerUnit = viewport.Height / (2f * halfHeight);
        float halfWidth = viewport.Width / (2f * pixelsPerUnit);
        Vector3 centre = cameraObject.Position;
        var world = new Affine(pixelsPerUnit, 0f, 0f, -pixelsPerUnit,
            viewport.X + viewport.Width / 2f - centre.X * pixelsPerUnit, viewport.Y + viewport.Height / 2f + centre.Y * pixelsPerUnit);
        GameObject? mapObject = FindFirst<TileMap>(scene);
        if (mapObject is not null)
        {
            _road.Draw(batch, pictures.Atlas, mapObject.GetComponent<TileMap>()!, centre.X - halfWidth, centre.Y - halfHeight, centre.X + halfWidth, centre.Y + halfHeight, viewport, _shade);
        }

        Collect(scene, centre, halfWidth + CullMargin, halfHeight + CullMargin);
        SortItems();
        for (int i = 0; i < _count; i++)
        {
            DrawItem(world, _items[i]);
            _items[i] = default;
        }

        if (!cues.MenuShown)
        {
            Warnings(scene, viewport, centre, halfWidth, halfHeight);
        }
    }

    private void DrawItem(in Affine world, in WorldItem item)
    {
        if (item.Puffs is { } field)
        {
            if (field.TryGet(item.Slot, out Vector3 at, out float rotation, out float progress))
            {
                Affine puff = world.Translate(at.X, at.Y).Rotate(rotation).Scale(1f, -1f);
                SkeletonPainter.Puff(_pictures, _batch, field.Picture, progress, puff, field.Size, _texelsPerUnit, _shade);
            }

            return;
        }

        GameObject go = item.Owner;
        Vector3 p = go.Position;
        Vector3 s = go.LossyScale;
        Affine m = world.Translate(p.X, p.Y).Rotate(go.WorldRotation).Scale(s.X, -s.Y);
        if (item.Sprite is { } sprite)
        {
            DrawSprite(go, sprite, m);
        }
        else if (item.Skeleton is { } skeleton)
        {
            float radius = go.GetComponent<RigidBody2D>()?.Radius ?? SkeletonPainter.DefaultRadius;
            SkeletonPainter.Draw(_pictures, _batch, skeleton, m, radius, _time, _texelsPerUnit, _shade);
        }
    }

    private void DrawSprite(GameObject go, SpriteRenderer sprite, in Affine m)
    {
        string name = sprite.Sprite;
        PictureRecipe? recipe = PictureBook.Find(name);
        if (recipe is null)
        {
            return;
        }

        float box = sprite.Size * Fit(go, sprite);
        // Pickups each turn and bob in their own time, not all in step.
        Vector3 p = go.Position;
        float phase = (p.X * 0.37f + p.Y * 0.61f) % 1f;
        int frame = recipe.FrameAt(_time + phase * recipe.CycleSeconds);
        Color tint = Palette.Multiply(Palette.From(sprite.Color), _shade);
        if (name == Sprites.WorldMineLight)
        {
            // The mine's blink: a wide red halo around the light the rules switch on and off.
            Halo(m, box * 2.2f, Palette.Multiply(Palette.Fade(Palette.Red, 0.55f), _shade));
        }

        if (_pictures.TryGet(name, frame, box, box, _texelsPerUnit, false, out AtlasRegion r))
        {
            _batch.Draw(r, m, box, box, tint);
        }
    }

    private void Halo(in Affine m, float size, Color tint)
    {
        if (_pictures.TryGet(PictureBook.Glow, 0, size, size, _texelsPerUnit, false, out AtlasRegion glow))
        {
            _batch.Draw(glow, m, size, size, tint);
        }
    }

    /// <summary>How much to scale a sprite so its solid part fills its collider (or its parent's, for a part of it).</summary>
    private static float Fit(GameObject go, SpriteRenderer sprite)
    {
        RigidBody2D? body = go.GetComponent<RigidBody2D>();
        SpriteRenderer? sized = sprite;
        if (body is null && go.Parent is { } parent && parent.GetComponent<SpriteRenderer>() is { } parentSprite)
        {
            body = parent.GetComponent<RigidBody2D>();
            sized = parentSprite;
        }

        if (body is null || sized.Size <= 0f)
        {
            return 1f;
        }

        float solid = PictureBook.Get(sized.Sprite).SolidShare;
        return body.Radius * 2f / solid / sized.Size;
    }

    /// <summary>A red arrow at the screen's edge for each enemy close beyond it, pointing at it.</summary>
    private void Warnings(GameScene scene, Rectangle viewport, Vector3 centre, float halfWidth, float halfHeight)
    {
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            GameObject go = roots[i];
            if (!go.ActiveInHierarchy || go.GetComponent<SkeletonAnimation>() is not { } skeleton
                || skeleton.Data.Name is not (Skeletons.Enemy or Skeletons.Enemy2))
            {
                continue;
            }

            Vector3 p = go.Position;
            float dx = p.X - centre.X;
            float dy = p.Y - centre.Y;
            float outX = MathF.Max(0f, MathF.Abs(dx) - halfWidth);
            float outY = MathF.Max(0f, MathF.Abs(dy) - halfHeight);
            float beyond = MathF.Max(outX, outY);
            if (beyond <= 0.3f || beyond > WarnReach)
            {
                continue;
            }

            float k = viewport.Height / Canvas.Height;
            float size = WarningSize * k;
            float inset = size * 0.75f;
            // Where the line from the centre to the enemy leaves the inset screen.
            float sx = dx * viewport.Height / (2f * halfHeight);
            float sy = -dy * viewport.Height / (2f * halfHeight);
            float limitX = viewport.Width / 2f - inset;
            float limitY = viewport.Height / 2f - inset;
            float t = MathF.Min(limitX / MathF.Max(1e-3f, MathF.Abs(sx)), limitY / MathF.Max(1e-3f, MathF.Abs(sy)));
            float ex = viewport.X + viewport.Width / 2f + sx * MathF.Min(1f, t);
            float ey = viewport.Y + viewport.Height / 2f + sy * MathF.Min(1f, t);
            float near = 1f - beyond / WarnReach;
            float pulse = 1f + 0.12f * MathF.Sin(_time * 14f);
            float angle = MathF.Atan2(sy, sx) * 180f / MathF.PI;
            Affine m = Affine.Translation(ex, ey).Rotate(angle).Scale(pulse, pulse);
            if (_pictures.TryGet(PictureBook.Warning, 0, WarningSize, WarningSize, k, false, out AtlasRegion r))
            {
                _batch.Draw(r, m, size, size, Palette.Fade(Palette.White, 0.45f + 0.55f * near));
            }
        }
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
        if (sprite is not null && !(_backdrop && sprite.Sprite == Sprites.WorldMineLight))
        {
            Add(new WorldItem { Owner = go, Sprite = sprite, Order = sprite.Order, Sequence = _sequence++ });
        }

        SkeletonAnimation? skeleton = go.GetComponent<SkeletonAnimation>();
        if (skeleton is not null && SkeletonPainter.Knows(skeleton.Data.Name))
        {
            Add(new WorldItem { Owner = go, Skeleton = skeleton, Order = skeleton.Order, Sequence = _sequence++ });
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

    // Insertion sort: the walk already yields hierarchy order, so few items move, and unlike
    // Array.Sort with a comparer it creates no delegate per frame.
    private void SortItems()
    {
        WorldItemOrder order = WorldItemOrder.Instance;
        for (int i = 1; i < _count; i++)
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
