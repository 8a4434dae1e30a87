using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Game.World;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// What flies from an explosion, by what blew up: sparks from an enemy that rams the bike, dust and
/// grit from a mine. All of it follows from the explosion's place and progress, so nothing is kept.
/// </summary>
public static class BlastDebris
{
    private const int Sparks = 8;
    private const int Grit = 6;
    private const int DustPuffs = 5;

    /// <param name="progress">0..1 through the explosion.</param>
    public static void Draw(Pictures pictures, QuadBatch batch, BlastKind kind, Vector2 at, float progress, in Affine world, float texelsPerUnit, Color shade)
    {
        float seed = at.X * 0.131f + at.Y * 0.173f;
        float fly = BurstArt.EaseOut(progress);
        if (kind == BlastKind.Mine)
        {
            for (int i = 0; i < DustPuffs; i++)
            {
                Vector2 dir = Direction(seed, i, DustPuffs);
                float size = 0.7f + 1.3f * fly;
                Vector2 centre = at + dir * (0.4f + 1.1f * fly);
                Draw(pictures, batch, PictureBook.Glow, centre, 0f, size, size, world, texelsPerUnit,
                    Palette.Multiply(Palette.Fade(Palette.Hex(0x8C8070), 0.55f * (1f - progress)), shade));
            }

            for (int i = 0; i < Grit; i++)
            {
                Vector2 dir = Direction(seed + 0.5f, i, Grit);
                float reach = 1.2f + 1.6f * Fraction(seed * 7f + i * 0.37f);
                Draw(pictures, batch, PictureBook.Disc, at + dir * reach * fly, 0f, 0.12f, 0.12f, world, texelsPerUnit,
                    Palette.Multiply(Palette.Fade(Palette.Hex(0x2A2622), 1f - progress * progress), shade));
            }

            return;
        }

        for (int i = 0; i < Sparks; i++)
        {
            Vector2 dir = Direction(seed, i, Sparks);
            float reach = 1.5f + 2f * Fraction(seed * 5f + i * 0.61f);
            float length = 0.5f * (1f - progress) + 0.08f;
            Vector2 centre = at + dir * reach * fly;
            float angle = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
            Color spark = Palette.Lerp(Palette.Hex(0xFFF6C0), Palette.Hex(0xFF9A2A), progress);
            Draw(pictures, batch, PictureBook.SpeedLine, centre, angle, length, 0.07f, world, texelsPerUnit,
                Palette.Multiply(Palette.Fade(spark, 1f - progress), shade));
        }
    }

    private static void Draw(Pictures pictures, QuadBatch batch, string picture, Vector2 centre, float angle, float w, float h, in Affine world,
        float texelsPerUnit, Color tint)
    {
        Affine m = world.Translate(centre.X, centre.Y).Rotate(angle).Scale(1f, -1f);
        (float sw, float sh) = Strokes.StillFor(picture);
        if (pictures.TryGet(picture, 0, sw, sh, texelsPerUnit, false, out AtlasRegion r))
        {
            batch.Draw(r, m, w, h, tint);
        }
    }

    /// <summary>The i-th of n directions round a circle, each nudged off its even place by the blast's own seed.</summary>
    private static Vector2 Direction(float seed, int i, int n)
    {
        float a = (i + 0.6f * (Fraction(seed + i * 0.318f) - 0.5f)) * MathF.Tau / n;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private static float Fraction(float v) => v - MathF.Floor(v);
}
