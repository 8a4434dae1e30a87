using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Tests.Support;

/// <summary>An atlas page with no texture behind it: it keeps what was put where, so tests can see what the atlas handed out.</summary>
public sealed class BlankPage : IAtlasPage
{
    private readonly Dictionary<(int X, int Y), (PageRect Rect, string What)> _latest = new();

    public uint TextureId => 1;

    /// <summary>Pictures painted and blocks put in since the page was made.</summary>
    public int Paints { get; private set; }

    public int Uploads { get; private set; }

    /// <summary>What was put last at the corner of this rectangle: a still's name, or "pixels".</summary>
    public string? At(in PageRect rect) => _latest.TryGetValue((rect.X, rect.Y), out var latest) && latest.Rect == rect ? latest.What : null;

    public void Open(int width, int height) => _latest.Clear();

    public void Paint(in PageRect rect, int boxWidth, int boxHeight, Pen pen, PictureRecipe recipe, in StillKey key, float w, float h)
    {
        Paints++;
        _latest[(rect.X, rect.Y)] = (rect, key.Name);
    }

    public void Upload(in PageRect rect, ReadOnlySpan<Color> pixels)
    {
        Uploads++;
        _latest[(rect.X, rect.Y)] = (rect, "pixels");
    }

    public void EndPainting()
    {
    }

    public void Dispose()
    {
    }
}
