using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// One texture page holding every still the frame draws: pictures painted once through a render
/// target at the size they are shown, glyphs and road tiles uploaded as pixels. Its texels are
/// premultiplied by alpha, so stills painted over one another blend as they would on screen.
/// Create after the window is open.
/// </summary>
public sealed unsafe class PictureAtlas : IDisposable
{
    private const int Padding = 2;

    private RenderTexture2D _target;
    private SkylinePacker _packer;
    private readonly Dictionary<StillKey, AtlasRegion> _stills = new();
    private bool _painting;

    /// <summary>A page of the given size; its texture is made by <see cref="Open"/>.</summary>
    public PictureAtlas(int width, int height)
    {
        Width = width;
        Height = height;
        _packer = new SkylinePacker(width, height);
    }

    private bool _open;

    /// <summary>Makes the page's texture (needs the window's GL context).</summary>
    public void Open()
    {
        if (_open)
        {
            return;
        }

        _target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        _open = true;
        Clear();
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>A page side for a viewport this tall: what every world still needs, with room for the canvas and text.</summary>
    public static (int Width, int Height) PageFor(float viewportHeight) => viewportHeight <= 1400f ? (4096, 2048) : (4096, 4096);

    /// <summary>Makes the page a new size, empty.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
        {
            Clear();
            return;
        }

        EndPainting();
        if (_open)
        {
            Raylib.UnloadRenderTexture(_target);
            _open = false;
        }

        Width = width;
        Height = height;
        _packer = new SkylinePacker(width, height);
        Open();
    }

    public uint TextureId => _target.Texture.Id;

    /// <summary>Bumped by every <see cref="Clear"/>, so caches of regions know they are stale.</summary>
    public int Generation { get; private set; }

    public int StillCount => _stills.Count;

    /// <summary>Share of the page handed out.</summary>
    public float Fullness => _packer.Used / (float)((long)Width * Height);

    /// <summary>A flat white texel block, for solid fills.</summary>
    public AtlasRegion White { get; private set; }

    public bool TryGet(in StillKey key, out AtlasRegion region) => _stills.TryGetValue(key, out region);

    public void Clear()
    {
        EndPainting();
        _packer.Clear();
        _stills.Clear();
        Generation++;
        Span<Color> white = stackalloc Color[8 * 8];
        white.Fill(Palette.White);
        White = Upload(8, 8, white);
    }

    /// <summary>
    /// Paints a picture of w × h units into a fresh region: a box of the key's size in texels, with
    /// room around it for what the picture spills over its box. Returns an empty region when the page is full.
    /// </summary>
    public AtlasRegion Paint(in StillKey key, Pen pen, PictureRecipe recipe, float w, float h)
    {
        int boxW = Math.Max(1, key.Width);
        int boxH = Math.Max(1, key.Height);
        float texelsPerUnit = MathF.Max(boxW / w, boxH / h);
        int bleedPx = (int)MathF.Ceiling(recipe.Bleed(w, h) * texelsPerUnit);
        int contentW = boxW + bleedPx * 2;
        int contentH = boxH + bleedPx * 2;
        if (!_packer.TryPlace(contentW + Padding * 2, contentH + Padding * 2, out int x, out int y))
        {
            return default;
        }

        BeginPainting();
        // Rows count up the texture but down the target when drawing into it, so the target's y is flipped.
        int drawY = Height - y - contentH - Padding * 2;
        // Regions are cleared as they are handed out (padding included), not the whole page up front.
        Raylib.BeginScissorMode(x, drawY, contentW + Padding * 2, contentH + Padding * 2);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(x + Padding, drawY + Padding, contentW, contentH);
        Rlgl.PushMatrix();
        Rlgl.Translatef(x + Padding + contentW / 2f, drawY + Padding + contentH / 2f, 0f);
        // The box is whole texels; the picture is scaled to fill it exactly.
        Rlgl.Scalef(boxW / w, boxH / h, 1f);
        pen.ResetTint();
        pen.Greyed = key.Greyed;
        pen.Time = recipe.TimeOf(key.Frame);
        recipe.Paint(pen, w, h, pen.Time);
        pen.ResetTint();
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();

        var region = new AtlasRegion(
            (x + Padding) / (float)Width, (y + Padding + contentH) / (float)Height,
            (x + Padding + contentW) / (float)Width, (y + Padding) / (float)Height,
            contentW, contentH, boxW, boxH);
        _stills[key] = region;
        return region;
    }

    /// <summary>Puts premultiplied pixels (rows top to bottom) into a fresh region; empty when the page is full.</summary>
    public AtlasRegion Upload(int width, int height, ReadOnlySpan<Color> pixels)
    {
        if (!_packer.TryPlace(width + Padding * 2, height + Padding * 2, out int x, out int y))
        {
            return default;
        }

        EndPainting();
        ClearPadding(x, y, width, height);
        fixed (Color* data = pixels)
        {
            Rlgl.UpdateTexture(_target.Texture.Id, x + Padding, y + Padding, width, height, PixelFormat.UncompressedR8G8B8A8, data);
        }

        return new AtlasRegion(
            (x + Padding) / (float)Width, (y + Padding) / (float)Height,
            (x + Padding + width) / (float)Width, (y + Padding + height) / (float)Height,
            width, height, width, height);
    }

    // The border around an uploaded block, made transparent so filtering at its edge reads nothing else.
    private void ClearPadding(int x, int y, int width, int height)
    {
        int full = width + Padding * 2;
        Span<Color> row = full <= 1024 ? stackalloc Color[full] : new Color[full];
        row.Clear();
        Span<Color> column = stackalloc Color[Padding * height];
        column.Clear();
        fixed (Color* r = row)
        fixed (Color* c = column)
        {
            Rlgl.UpdateTexture(_target.Texture.Id, x, y, full, 1, PixelFormat.UncompressedR8G8B8A8, r);
            Rlgl.UpdateTexture(_target.Texture.Id, x, y + 1, full, 1, PixelFormat.UncompressedR8G8B8A8, r);
            Rlgl.UpdateTexture(_target.Texture.Id, x, y + Padding + height, full, 1, PixelFormat.UncompressedR8G8B8A8, r);
            Rlgl.UpdateTexture(_target.Texture.Id, x, y + Padding + height + 1, full, 1, PixelFormat.UncompressedR8G8B8A8, r);
            Rlgl.UpdateTexture(_target.Texture.Id, x, y + Padding, Padding, height, PixelFormat.UncompressedR8G8B8A8, c);
            Rlgl.UpdateTexture(_target.Texture.Id, x + Padding + width, y + Padding, Padding, height, PixelFormat.UncompressedR8G8B8A8, c);
        }
    }

    /// <summary>Remembers an uploaded region under a key, as painted stills are.</summary>
    public void Keep(in StillKey key, in AtlasRegion region) => _stills[key] = region;

    /// <summary>Ends a run of painting; call before drawing to the screen again.</summary>
    public void EndPainting()
    {
        if (!_painting)
        {
            return;
        }

        PremultipliedPainting.End();
        _painting = false;
    }

    public void Dispose()
    {
        EndPainting();
        if (_open)
        {
            Raylib.UnloadRenderTexture(_target);
            _open = false;
        }
    }

    private void BeginPainting()
    {
        if (_painting)
        {
            return;
        }

        PremultipliedPainting.Begin(_target);
        _painting = true;
    }
}
