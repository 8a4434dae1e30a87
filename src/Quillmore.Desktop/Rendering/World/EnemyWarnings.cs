using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Ui.Screens;
using Quillmore.Game.World;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>A red arrow at the screen's edge for each enemy close beyond it, pointing at it, pulsing harder the nearer it is.</summary>
public static class EnemyWarnings
{
    private const float WarnReach = 7f;
    private const float WarningSize = 64f;

    /// <param name="centre">The camera's centre, in world units, with the half width and height it shows.</param>
    public static void Draw(Pictures pictures, QuadBatch batch, GameScene scene, Rectangle viewport, Vector3 centre, float halfWidth, float halfHeight, float time,
        Color danger)
    {
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            GameObject go = roots[i];
            if (!go.ActiveInHierarchy || go.GetComponent<Enemy>() is null)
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

            float k = CanvasSize.PixelsPerUnit((int)viewport.Width, (int)viewport.Height);
            float size = WarningSize * k;
            float inset = size * 0.75f;
            // Where the line from the centre to the enemy leaves the inset screen, kept under the ride's top bar.
            float sx = dx * viewport.Height / (2f * halfHeight);
            float sy = -dy * viewport.Height / (2f * halfHeight);
            float limitX = viewport.Width / 2f - inset;
            float limitY = sy < 0f ? viewport.Height / 2f - IngameHud.BarBottom * k - inset : viewport.Height / 2f - inset;
            float t = MathF.Min(limitX / MathF.Max(1e-3f, MathF.Abs(sx)), MathF.Max(0f, limitY) / MathF.Max(1e-3f, MathF.Abs(sy)));
            float ex = viewport.X + viewport.Width / 2f + sx * MathF.Min(1f, t);
            float ey = viewport.Y + viewport.Height / 2f + sy * MathF.Min(1f, t);
            float near = 1f - beyond / WarnReach;
            float pulse = 1f + 0.12f * MathF.Sin(time * 14f);
            float angle = MathF.Atan2(sy, sx) * 180f / MathF.PI;
            Affine m = Affine.Translation(ex, ey).Rotate(angle).Scale(pulse, pulse);
            if (pictures.TryGet(PictureBook.Warning, 0, WarningSize, WarningSize, k, false, out AtlasRegion r))
            {
                float alpha = 0.45f + 0.55f * near;
                batch.Draw(r, m, size, size, Palette.Fade(danger, alpha));
                if (pictures.TryGet(PictureBook.WarningMark, 0, WarningSize, WarningSize, k, false, out AtlasRegion mark))
                {
                    batch.Draw(mark, m, size, size, Palette.Fade(Palette.White, alpha));
                }
            }
        }
    }
}
