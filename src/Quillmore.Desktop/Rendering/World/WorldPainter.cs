using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Desktop.Rendering.World.Road;
using Quillmore.Game.Rider;
using Quillmore.Game.World;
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

    /// <summary>A light's halo, as wide as this many times its box.</summary>
    public const float HaloGrow = 2.2f;
    private const float CullMargin = 3f;
    private const float StarTurnDegrees = 40f;
    private static readonly Color Dimmed = new(105, 105, 118, 255);
    private readonly RoadPainter _road = new();
    private readonly WorldWalk _walk = new();
    private readonly EnemyWarnings _warnings = new();
    private readonly TyreMarks _tyres = new();
    private Pictures _pictures = null!;
    private QuadBatch _batch = null!;
    private float _time;
    private float _texelsPerUnit;
    private Color _shade;
    private RideCues _cues = new();

    /// <summary>Texels per world unit the world's stills are painted at, for a viewport this tall.</summary>
    public static float TexelsPerUnitFor(float viewportHeight) => viewportHeight / (2f * ClosestHalfHeight);

    public void Prepare(PictureAtlas atlas, float viewportWidth, float viewportHeight) =>
        _road.Prepare(atlas, TexelsPerUnitFor(viewportHeight), viewportWidth / Math.Max(1f, viewportHeight));

    public void Dispose() => _road.Dispose();

    /// <summary>Whether the scene has a camera and a road to draw under everything.</summary>
    public static bool HasRoad(GameScene scene) => WorldWalk.FindFirst<Camera2D>(scene) is not null && WorldWalk.FindFirst<TileMap>(scene) is not null;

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
        GameObject? cameraObject = WorldWalk.FindFirst<Camera2D>(scene);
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
        if (WorldWalk.FindFirst<TileMap>(scene)?.GetComponent<TileMap>() is { } map)
        {
            hash.Add(map.Count);
            hash.Add(map.ClearCount);
        }

        _walk.Collect(scene, centre, halfWidth + CullMargin, halfHeight + CullMargin, backdrop: true);
        for (int i = 0; i < _walk.Count; i++)
        {
            ref readonly WorldItem item = ref _walk[i];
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
        }

        _walk.Clear();
        return hash.ToHashCode();
    }

    /// <summary>Draws the world into the viewport, its moving pictures at <paramref name="time"/> (scene seconds).</summary>
    public void Draw(Pictures pictures, QuadBatch batch, RideCues cues, GameScene scene, Rectangle viewport, float time)
    {
        _pictures = pictures;
        _batch = batch;
        _time = time;
        _texelsPerUnit = TexelsPerUnitFor(viewport.Height);
        _shade = cues.MenuShown ? Dimmed : Palette.White;
        _cues = cues;
        GameObject? cameraObject = WorldWalk.FindFirst<Camera2D>(scene);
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
        GameObject? mapObject = WorldWalk.FindFirst<TileMap>(scene);
        if (mapObject is not null)
        {
            if (!cues.MenuShown)
            {
                _tyres.Follow(scene);
            }

            _road.Draw(batch, pictures.Atlas, mapObject.GetComponent<TileMap>()!, centre.X - halfWidth, centre.Y - halfHeight, centre.X + halfWidth, centre.Y + halfHeight, viewport, _shade,
                _tyres.Fresh);
        }

        _walk.Collect(scene, centre, halfWidth + CullMargin, halfHeight + CullMargin, backdrop: cues.MenuShown);
        _walk.Sort();
        for (int i = 0; i < _walk.Count; i++)
        {
            DrawItem(world, _walk[i]);
        }

        _walk.Clear();
        if (WorldWalk.FindFirst<Player>(scene)?.GetComponent<Player>() is { } rider && rider.PowerUps.Runs(RoadObjectKinds.Dash))
        {
            DashStreaks.Draw(pictures, batch, rider, world, time, _texelsPerUnit, _shade);
        }

        if (!cues.MenuShown)
        {
            _warnings.Draw(pictures, batch, scene, viewport, centre, halfWidth, halfHeight, time);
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
            PictureRecipe? recipe = PictureBook.Find(sprite.Sprite);
            (Affine at, Color shade) = Arriving(recipe, go, m);
            DrawSprite(go, sprite, recipe, at, shade);
        }
        else if (item.Skeleton is { } skeleton)
        {
            float length = skeleton.Size > 0f ? skeleton.Size : WorldPrefabs.BikeLength;
            // Sparks fly where the bike is rammed and dust where a mine goes off; two enemies meeting just blow up.
            if (go.GetComponent<Explosion>() is { Kind: not BlastKind.Crash } blast)
            {
                BlastDebris.Draw(_pictures, _batch, blast.Kind, new Vector2(p.X, p.Y), SkeletonPainter.Progress(skeleton.Current), world, _texelsPerUnit, _shade);
            }

            (Affine at, Color shade) = Arriving(PictureBook.Find(skeleton.Data.Name), go, m);
            SkeletonPainter.Draw(_pictures, _batch, skeleton, at, length, _time, _texelsPerUnit, Palette.Multiply(shade, StarShine(go)), _cues);
        }
        else if (item.Ghost is { } ghost)
        {
            SkeletonPainter.Ghost(_pictures, _batch, ghost, m, _texelsPerUnit, _shade);
        }
    }

    /// <summary>
    /// Where and how strongly an object's picture is drawn while it arrives: grown in from its middle
    /// and faded up. Behind a menu the world is a still backdrop and shows everything whole.
    /// </summary>
    private (Affine At, Color Shade) Arriving(PictureRecipe? recipe, GameObject go, in Affine m)
    {
        float progress = _cues.MenuShown ? 1f : Arrival.Progress(recipe, go, _time);
        if (progress >= 1f)
        {
            return (m, _shade);
        }

        (float scale, float alpha) = Arrival.Look(progress);
        return (m.Scale(scale, scale), Palette.Fade(_shade, alpha));
    }

    private void DrawSprite(GameObject go, SpriteRenderer sprite, PictureRecipe? recipe, in Affine m, Color shade)
    {
        string name = sprite.Sprite;
        if (recipe is null)
        {
            return;
        }

        float box = sprite.Size * Fit(go, sprite);
        // Pickups each turn and bob in their own time, not all in step.
        Vector3 p = go.Position;
        float phase = (p.X * 0.37f + p.Y * 0.61f) % 1f;
        int frame = recipe.FrameAt(_time + phase * recipe.CycleSeconds);
        Color tint = Palette.Multiply(Palette.From(sprite.Color), shade);
        if (recipe.LightHalo is { } halo)
        {
            Halo(m, box * HaloGrow, Palette.Multiply(Palette.Multiply(halo, _cues.Danger), shade));
        }

        // A power-up's aura shows its last second on the bike itself; the star's turns as it shines.
        Affine shown = m;
        if (go.Parent?.GetComponent<Player>() is { } player && player.PowerUps.Running?.Aura == name)
        {
            tint = Palette.Fade(tint, LastSecond.Alpha(player.PowerUps.SecondsLeft, _time, _cues.CalmMotion));
            shown = player.PowerUps.Runs(RoadObjectKinds.Star) ? m.Rotate(_time * StarTurnDegrees) : m;
        }

        if (_pictures.TryGet(name, frame, box, box, _texelsPerUnit, false, out AtlasRegion r))
        {
            _batch.Draw(r, shown, box, box, tint);
        }
    }

    /// <summary>Under the star the player's bike itself shimmers gold, so the star cannot be missed.</summary>
    private Color StarShine(GameObject go)
    {
        if (go.GetComponent<Player>() is not { } player || !player.PowerUps.Runs(RoadObjectKinds.Star))
        {
            return Palette.White;
        }

        float glow = 0.35f + 0.15f * MathF.Sin(_time * MathF.Tau * 1.5f);
        return Palette.Lerp(Palette.White, Palette.GoldLight, glow * LastSecond.Alpha(player.PowerUps.SecondsLeft, _time, _cues.CalmMotion));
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

        float solid = PictureBook.Find(sized.Sprite)?.SolidShare ?? 1f;
        return body.Radius * 2f / solid / sized.Size;
    }
}
