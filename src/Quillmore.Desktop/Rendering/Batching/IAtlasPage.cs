using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// The texture an atlas keeps its stills in: pictures painted into rectangles of it, pixels put into
/// others. The atlas decides where; the page only does the drawing. Rectangles are given with their
/// padding, which the page leaves transparent.
/// </summary>
public interface IAtlasPage : IDisposable
{
    uint TextureId { get; }

    /// <summary>Makes the page's texture at this size, or makes it again at a new one.</summary>
    void Open(int width, int height);

    /// <summary>Paints a picture of w × h units to fill a box of boxWidth × boxHeight texels in the middle of the rectangle.</summary>
    void Paint(in PageRect rect, int boxWidth, int boxHeight, Pen pen, PictureRecipe recipe, in StillKey key, float w, float h);

    /// <summary>Puts premultiplied pixels (rows top to bottom) inside the rectangle's padding.</summary>
    void Upload(in PageRect rect, ReadOnlySpan<Color> pixels);

    /// <summary>Ends a run of painting; called before drawing to the screen again.</summary>
    void EndPainting();
}
