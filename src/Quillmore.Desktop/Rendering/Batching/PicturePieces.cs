using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// Pictures drawn as only the part of their box that holds what they paint: under a software
/// rasteriser every pixel a quad covers is shaded and blended, clear or not, so an outline is drawn
/// round its clear middle, a narrow picture as its strip, a diamond as a diamond. Each piece samples
/// the picture where it lies, so the pixels shown are the same.
/// </summary>
public static class PicturePieces
{
    /// <summary>
    /// A picture without the rectangle across its middle, <paramref name="clearWidth"/> by
    /// <paramref name="clearHeight"/> box units about its centre, that it leaves clear (an outline, a
    /// glow round an edge): up to four quads, each sampling the picture where it lies, so the pixels
    /// drawn are the same but none is blended for nothing.
    /// </summary>
    public static void DrawAround(this QuadBatch batch, in AtlasRegion r, in Affine m, float boxWidth, float boxHeight, float clearWidth, float clearHeight, Color tint)
    {
        float hw = boxWidth * r.SpreadX * 0.5f;
        float hh = boxHeight * r.SpreadY * 0.5f;
        float cw = MathF.Min(clearWidth * 0.5f, hw);
        float ch = MathF.Min(clearHeight * 0.5f, hh);
        if (cw <= 0f || ch <= 0f)
        {
            batch.Draw(r, m, boxWidth, boxHeight, tint);
            return;
        }

        // The ends whole, top to bottom; between them the bands above and below the clear middle.
        Part(batch, r, m, hw, hh, -hw, -hh, -cw, hh, tint);
        Part(batch, r, m, hw, hh, cw, -hh, hw, hh, tint);
        Part(batch, r, m, hw, hh, -cw, -hh, cw, -ch, tint);
        Part(batch, r, m, hw, hh, -cw, ch, cw, hh, tint);
    }

    /// <summary>
    /// Only the strip of a picture <paramref name="keepWidth"/> box widths wide about its middle, top
    /// to bottom: for a picture that paints nothing outside it (<see cref="Recipes.PictureRecipe.ContentWidth"/>).
    /// </summary>
    public static void DrawWithin(this QuadBatch batch, in AtlasRegion r, in Affine m, float boxWidth, float boxHeight, float keepWidth, Color tint)
    {
        float hw = boxWidth * r.SpreadX * 0.5f;
        float hh = boxHeight * r.SpreadY * 0.5f;
        float kw = MathF.Min(boxWidth * keepWidth * 0.5f, hw);
        Part(batch, r, m, hw, hh, -kw, -hh, kw, hh, tint);
    }

    /// <summary>
    /// Only the convex shape of a picture that holds everything it paints (<see cref="Recipes.PictureRecipe.Hull"/>,
    /// corners in shares of the box's half sizes), as a fan of triangles sampling the picture where they
    /// lie; the whole picture when no shape is given.
    /// </summary>
    public static void DrawHull(this QuadBatch batch, in AtlasRegion r, in Affine m, float boxWidth, float boxHeight, Vector2[]? hull, Color tint)
    {
        if (hull is null || hull.Length < 3)
        {
            batch.Draw(r, m, boxWidth, boxHeight, tint);
            return;
        }

        if (tint.A == 0)
        {
            return;
        }

        float hw = boxWidth * r.SpreadX * 0.5f;
        float hh = boxHeight * r.SpreadY * 0.5f;
        (Vector2 a, float ua, float va) = HullCorner(r, m, boxWidth, boxHeight, hw, hh, hull[0]);
        for (int i = 1; i + 1 < hull.Length; i++)
        {
            (Vector2 b, float ub, float vb) = HullCorner(r, m, boxWidth, boxHeight, hw, hh, hull[i]);
            (Vector2 c, float uc, float vc) = HullCorner(r, m, boxWidth, boxHeight, hw, hh, hull[i + 1]);
            batch.Triangle(a, ua, va, b, ub, vb, c, uc, vc, tint);
        }
    }

    // A corner of a hull on the screen and where it samples the picture; kept within the painted area.
    private static (Vector2 At, float U, float V) HullCorner(in AtlasRegion r, in Affine m, float boxWidth, float boxHeight, float hw, float hh, Vector2 share)
    {
        float x = Math.Clamp(share.X * boxWidth * 0.5f, -hw, hw);
        float y = Math.Clamp(share.Y * boxHeight * 0.5f, -hh, hh);
        return (m.Apply(x, y), r.U0 + (r.U1 - r.U0) * ((x + hw) / (2f * hw)), r.V0 + (r.V1 - r.V0) * ((y + hh) / (2f * hh)));
    }

    // The rectangle (x0, y0)-(x1, y1) of a picture whose box reaches hw and hh either side of its centre.
    private static void Part(QuadBatch batch, in AtlasRegion r, in Affine m, float hw, float hh, float x0, float y0, float x1, float y1, Color tint)
    {
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        float u0 = r.U0 + (r.U1 - r.U0) * ((x0 + hw) / (2f * hw));
        float u1 = r.U0 + (r.U1 - r.U0) * ((x1 + hw) / (2f * hw));
        float v0 = r.V0 + (r.V1 - r.V0) * ((y0 + hh) / (2f * hh));
        float v1 = r.V0 + (r.V1 - r.V0) * ((y1 + hh) / (2f * hh));
        batch.Quad(m.Apply(x0, y0), m.Apply(x0, y1), m.Apply(x1, y1), m.Apply(x1, y0), u0, v0, u1, v1, tint);
    }
}
