using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Ui.Screens;
using Quillmore.Game.World;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// An arrow at the screen's edge for each enemy close beyond it (or hidden under the ride's top bar),
/// pointing at it: in its kind's colour with its kind's mark, larger and with more chevrons the nearer
/// it is. Arrows that would overlap are stacked side by side along the edge, each still pointing at its
/// own enemy.
/// </summary>
public sealed class EnemyWarnings
{
    public const float WarnReach = 7f;
    private const float WarningSize = 64f;
    private const float Spacing = 1.1f;
    private const int Kept = 32;
    private readonly Warning[] _warnings = new Warning[Kept];
    private readonly float[] _along = new float[Kept];
    private int _count;

    /// <param name="centre">The camera's centre, in world units, with the half width and height it shows.</param>
    public void Draw(Pictures pictures, QuadBatch batch, GameScene scene, Rectangle viewport, Vector3 centre, float halfWidth, float halfHeight, float time)
    {
        float k = CanvasSize.PixelsPerUnit((int)viewport.Width, (int)viewport.Height);
        float size = WarningSize * k;
        float inset = size * 0.75f;
        var box = new WarningEdge(viewport.Width / 2f - inset, viewport.Height / 2f - IngameHud.BarBottom * k - inset, viewport.Height / 2f - inset);
        Collect(scene, viewport, centre, halfWidth, halfHeight, IngameHud.BarBottom * k, box);
        if (_count == 0)
        {
            return;
        }

        Spread(box, size * Spacing);
        var middle = new Vector2(viewport.X + viewport.Width / 2f, viewport.Y + viewport.Height / 2f);
        for (int i = 0; i < _count; i++)
        {
            ref readonly Warning w = ref _warnings[i];
            Vector2 at = middle + box.PointAt(w.Along);
            Vector2 towards = middle + w.Enemy - at;
            float angle = MathF.Atan2(towards.Y, towards.X) * 180f / MathF.PI;
            float near = 1f - w.Beyond / WarnReach;
            float grow = (0.75f + 0.45f * near) * (1f + 0.08f * MathF.Sin(time * (8f + 8f * near)));
            Affine m = Affine.Translation(at.X, at.Y).Rotate(angle);
            string arrow = w.Chaser ? PictureBook.WarningChaser : PictureBook.WarningDrifter;
            if (pictures.TryGet(arrow, 0, WarningSize, WarningSize, k, false, out AtlasRegion r))
            {
                batch.Draw(r, m.Scale(grow, grow), size, size, Palette.Fade(Palette.White, 0.6f + 0.4f * near));
            }

            // One chevron behind the arrow for an enemy far off, two nearer, three close by.
            int chevrons = near > 0.66f ? 3 : near > 0.33f ? 2 : 1;
            if (pictures.TryGet(PictureBook.NearChevron, 0, WarningSize * 0.34f, WarningSize * 0.34f, k, false, out AtlasRegion c))
            {
                for (int j = 0; j < chevrons; j++)
                {
                    batch.Draw(c, m.Translate(-size * (0.62f + 0.2f * j) * grow, 0f), size * 0.34f, size * 0.34f, Palette.Fade(Palette.White, 0.9f - 0.2f * j));
                }
            }
        }
    }

    /// <summary>The enemies just out of sight, each with its place on the edge and its offset on screen.</summary>
    private void Collect(GameScene scene, Rectangle viewport, Vector3 centre, float halfWidth, float halfHeight, float barPixels, in WarningEdge box)
    {
        _count = 0;
        float pixelsPerUnit = viewport.Height / (2f * halfHeight);
        float seenAbove = halfHeight - barPixels / pixelsPerUnit;
        IReadOnlyList<GameObject> enemies = scene.FindGameObjectsWithTag(WorldPrefabs.EnemyTag);
        for (int i = 0; i < enemies.Count && _count < Kept; i++)
        {
            GameObject go = enemies[i];
            if (!go.ActiveInHierarchy || go.GetComponent<SkeletonAnimation>() is not { } look)
            {
                continue;
            }

            Vector3 p = go.Position;
            float dx = p.X - centre.X;
            float dy = p.Y - centre.Y;
            float beyond = MathF.Max(MathF.Max(0f, MathF.Abs(dx) - halfWidth), MathF.Max(0f, dy > 0f ? dy - seenAbove : -dy - halfHeight));
            if (beyond <= 0.3f || beyond > WarnReach)
            {
                continue;
            }

            var onScreen = new Vector2(dx * pixelsPerUnit, -dy * pixelsPerUnit);
            _warnings[_count++] = new Warning(box.AlongTowards(onScreen), onScreen, beyond, look.Data.Name == Skeletons.Enemy);
        }
    }

    /// <summary>Puts the arrows in order round the edge and pushes apart any that would overlap.</summary>
    private void Spread(in WarningEdge box, float gap)
    {
        Array.Sort(_warnings, 0, _count, Warning.ByAlong);
        for (int i = 0; i < _count; i++)
        {
            _along[i] = _warnings[i].Along;
        }

        box.Spread(_along.AsSpan(0, _count), gap);
        for (int i = 0; i < _count; i++)
        {
            _warnings[i] = _warnings[i] with { Along = _along[i] };
        }
    }

    /// <summary>One enemy's warning: where along the edge it sits, where the enemy is on screen, how far beyond the edge.</summary>
    private readonly record struct Warning(float Along, Vector2 Enemy, float Beyond, bool Chaser)
    {
        public static readonly IComparer<Warning> ByAlong = Comparer<Warning>.Create((a, b) => a.Along.CompareTo(b.Along));
    }
}
