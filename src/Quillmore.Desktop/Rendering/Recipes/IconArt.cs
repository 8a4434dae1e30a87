using System.Numerics;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// The game's icon: a rounded tile in the logo's colours, rays behind, the title bike across it on a
/// strip of road. Read at 32 px in a task bar as much as at 512 px in a menu, so it keeps to big shapes.
/// </summary>
public static class IconArt
{
    private const int Rays = 12;

    /// <summary>Room left around the tile, as a share of the box: desktops expect icons not to touch their edges.</summary>
    private const float Margin = 0.04f;

    /// <param name="pixel">How many of the box's units make one pixel of the icon as it will be shown.</param>
    public static void Draw(Pen pen, float w, float h, float pixel)
    {
        float tile = MathF.Min(w, h) * (1f - 2f * Margin);
        float radius = tile * 0.22f;
        pen.RoundBox(0f, tile * 0.012f, tile, tile, radius, Palette.Fade(Palette.Shadow, 2f));
        pen.RoundBox(0f, 0f, tile, tile, radius, LogoArt.Plate);

        float face = tile * 0.88f;
        float faceRadius = radius * 0.84f;
        pen.RoundBox(0f, 0f, face, face, faceRadius, LogoArt.Face);
        Sunburst(pen, face * 0.43f);
        Road(pen, face);
        TitleBikeArt.Still(pen, face * 0.88f, face * 0.7f, leastOutline: pixel * 0.9f);
    }

    private static void Sunburst(Pen pen, float reach)
    {
        var centre = new Vector2(0f, -reach * 0.1f);
        for (int i = 0; i < Rays; i++)
        {
            float a = i * MathF.Tau / Rays;
            float half = MathF.PI / Rays * 0.5f;
            Vector2 tipA = centre + new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)) * reach;
            Vector2 tipB = centre + new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)) * reach;
            pen.Triangle(centre, tipA, tipB, LogoArt.RayColour);
        }
    }

    // A strip of road under the wheels, with the centre line's dashes.
    private static void Road(Pen pen, float face)
    {
        float y = face * 0.33f;
        float width = face * 0.9f;
        float height = face * 0.17f;
        pen.RoundBox(0f, y, width, height, height / 2f, Palette.Fade(LogoArt.Plate, 0.9f));
        const int Dashes = 4;
        float dash = width * 0.8f / (Dashes * 2f - 1f);
        for (int i = 0; i < Dashes; i++)
        {
            float x = -width * 0.4f + dash * (i * 2f + 0.5f);
            pen.Box(x, y + height * 0.18f, dash, height * 0.14f, Palette.Fade(Palette.White, 0.75f));
        }
    }
}
