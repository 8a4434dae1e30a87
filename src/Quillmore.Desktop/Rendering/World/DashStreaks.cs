using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Game.Rider;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>Speed streaks rushing past a dashing bike, on either side of it and behind, so a dash feels as fast as it is.</summary>
public static class DashStreaks
{
    private const int Streaks = 16;
    private const float Reach = 9f;
    private const float Rush = 22f;

    public static void Draw(Pictures pictures, QuadBatch batch, Player rider, in Affine world, float time, float texelsPerUnit, Color shade)
    {
        Vector2 heading = rider.GameObject.Up;
        var side = new Vector2(heading.Y, -heading.X);
        var at = new Vector2(rider.GameObject.Position.X, rider.GameObject.Position.Y);
        float angle = MathF.Atan2(heading.Y, heading.X) * 180f / MathF.PI;
        for (int i = 0; i < Streaks; i++)
        {
            // Each streak keeps its own lane beside the bike and its own place in the rush.
            float lane = (Fraction(i * 0.618034f) - 0.5f) * 7f;
            lane += MathF.Sign(lane) * 0.6f;
            float length = 1.4f + Fraction(i * 0.414214f) * 1.8f;
            float along = Reach / 2f - Fraction(time * Rush / Reach + Fraction(i * 0.754877f)) * Reach;
            float fade = 1f - MathF.Abs(along) / (Reach / 2f);
            Vector2 centre = at + heading * along + side * lane;
            Affine m = world.Translate(centre.X, centre.Y).Rotate(angle).Scale(1f, -1f);
            if (pictures.TryGet(PictureBook.SpeedLine, 0, Strokes.LineLength, Strokes.LineWidth, texelsPerUnit, false, out AtlasRegion r))
            {
                batch.Draw(r, m, length, 0.07f, Palette.Multiply(Palette.Fade(Palette.Hex(0xD8F6FF), 0.55f * fade), shade));
            }
        }
    }

    private static float Fraction(float v) => v - MathF.Floor(v);
}
