using Quillmore.Desktop.Rendering.Recipes;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// The one size each effect's picture is painted at (world units): marks, streaks, sparks, dust and grit
/// come in many sizes and are drawn from these stills scaled, so they never fill the atlas with one still per size.
/// </summary>
public static class Strokes
{
    public const float LineLength = 2f;
    public const float LineWidth = 0.1f;
    public const float GlowSize = 2f;
    public const float DiscSize = 0.25f;

    public static (float Width, float Height) StillFor(string picture) => picture switch
    {
        PictureBook.SpeedLine => (LineLength, LineWidth),
        PictureBook.Glow => (GlowSize, GlowSize),
        _ => (DiscSize, DiscSize),
    };

    /// <summary>Every effect still, for painting ahead of need.</summary>
    public static IEnumerable<(string Name, float Width, float Height)> All =>
        [(PictureBook.SpeedLine, LineLength, LineWidth), (PictureBook.Glow, GlowSize, GlowSize), (PictureBook.Disc, DiscSize, DiscSize)];
}
