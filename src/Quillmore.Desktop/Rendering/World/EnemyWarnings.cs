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
    private int _count;

    /// <param name="centre">The camera's centre, in world units, with the half width and height it shows.</param>
    public void Draw(Pictures pictures, QuadBatch batch, GameScene scene, Rectangle viewport, Vector3 centre, float halfWidth, float halfHeight, float time)
    {
        float k = CanvasSize.PixelsPerUnit((int)viewport.Width, (int)viewport.Height);
        float size = WarningSize * k;
        float inset = size * 0.75f;
        var box = new Edge(viewport.Width / 2f - inset, viewport.Height / 2f - IngameHud.BarBottom * k - inset, viewport.Height / 2f - inset);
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
    private void Collect(GameScene scene, Rectangle viewport, Vector3 centre, float halfWidth, float halfHeight, float barPixels, in Edge box)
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

    /// <summary>Pushes arrows apart along the edge, in order round it, until none is nearer its neighbour than <paramref name="gap"/>.</summary>
    private void Spread(in Edge box, float gap)
    {
        Array.Sort(_warnings, 0, _count, Warning.ByAlong);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 1; i < _count; i++)
            {
                if (_warnings[i].Along - _warnings[i - 1].Along < gap)
                {
                    _warnings[i] = _warnings[i] with { Along = _warnings[i - 1].Along + gap };
                }
            }

            // The last may have been pushed round past the first: shift the whole run back to share the room.
            float over = _count > 1 ? _warnings[_count - 1].Along + gap - (_warnings[0].Along + box.Perimeter) : 0f;
            if (over <= 0f)
            {
                break;
            }

            for (int i = 0; i < _count; i++)
            {
                _warnings[i] = _warnings[i] with { Along = _warnings[i].Along - over * (i + 1f) / _count };
            }
        }
    }

    /// <summary>One enemy's warning: where along the edge it sits, where the enemy is on screen, how far beyond the edge.</summary>
    private readonly record struct Warning(float Along, Vector2 Enemy, float Beyond, bool Chaser)
    {
        public static readonly IComparer<Warning> ByAlong = Comparer<Warning>.Create((a, b) => a.Along.CompareTo(b.Along));
    }

    /// <summary>
    /// The rectangle the arrows stand on, about the screen's middle (y down): its half width, and how far
    /// up (kept under the ride's top bar) and down it reaches. Places on it are measured along it, clockwise
    /// from the top left corner.
    /// </summary>
    private readonly record struct Edge(float HalfWidth, float Up, float Down)
    {
        public float Perimeter => 4f * HalfWidth + 2f * (Up + Down);

        /// <summary>Where the line from the middle towards a point on screen meets the edge, as a place along it.</summary>
        public float AlongTowards(Vector2 screen)
        {
            float t = MathF.Min(HalfWidth / MathF.Max(1e-3f, MathF.Abs(screen.X)), (screen.Y < 0f ? Up : Down) / MathF.Max(1e-3f, MathF.Abs(screen.Y)));
            Vector2 p = screen * MathF.Min(1f, MathF.Max(0f, t));
            float width = 2f * HalfWidth;
            float height = Up + Down;
            if (MathF.Abs(p.Y + Up) < 0.5f)
            {
                return p.X + HalfWidth;
            }

            if (MathF.Abs(p.X - HalfWidth) < 0.5f)
            {
                return width + p.Y + Up;
            }

            if (MathF.Abs(p.Y - Down) < 0.5f)
            {
                return width + height + (HalfWidth - p.X);
            }

            return 2f * width + height + (Down - p.Y);
        }

        public Vector2 PointAt(float along)
        {
            float width = 2f * HalfWidth;
            float height = Up + Down;
            float s = ((along % Perimeter) + Perimeter) % Perimeter;
            if (s < width)
            {
                return new Vector2(s - HalfWidth, -Up);
            }

            s -= width;
            if (s < height)
            {
                return new Vector2(HalfWidth, s - Up);
            }

            s -= height;
            if (s < width)
            {
                return new Vector2(HalfWidth - s, Down);
            }

            return new Vector2(-HalfWidth, Down - (s - width));
        }
    }
}
