using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// The atlas's page as a render target: pictures are painted into it through the GPU, pixels are
/// put into it directly. Its texels are premultiplied by alpha (<see cref="PremultipliedPainting"/>), so
/// stills painted over one another blend as they would on screen. Open it after the window is.
/// </summary>
public sealed unsafe class TexturePage : IAtlasPage
{
    private RenderTexture2D _target;
    private bool _open;
    private bool _painting;
    private int _height;

    public uint TextureId => _target.Texture.Id;

    public void Open(int width, int height)
    {
        EndPainting();
        if (_open && _target.Texture.Width == width && _target.Texture.Height == height)
        {
            return;
        }

        Release();
        _target = ColourTarget.Load(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        _height = height;
        _open = true;
    }

    public void Paint(in PageRect rect, int boxWidth, int boxHeight, Pen pen, PictureRecipe recipe, in StillKey key, float w, float h)
    {
        BeginPainting();
        int p = rect.Padding;
        // Rows count up the texture but down the target when drawing into it, so the target's y is flipped.
        int drawY = _height - rect.Y - rect.Height;
        // A rectangle is cleared as it is handed out (padding included): it may hold a still given up before.
        Raylib.BeginScissorMode(rect.X, drawY, rect.Width, rect.Height);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(rect.X + p, drawY + p, rect.ContentWidth, rect.ContentHeight);
        Rlgl.PushMatrix();
        Rlgl.Translatef(rect.X + p + rect.ContentWidth / 2f, drawY + p + rect.ContentHeight / 2f, 0f);
        // The box is whole texels; the picture is scaled to fill it exactly.
        Rlgl.Scalef(boxWidth / w, boxHeight / h, 1f);
        pen.ResetTint();
        pen.Greyed = key.Greyed;
        pen.Time = recipe.TimeOf(key.Frame);
        recipe.Paint(pen, w, h, pen.Time);
        pen.ResetTint();
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
    }

    public void Upload(in PageRect rect, ReadOnlySpan<Color> pixels)
    {
        EndPainting();
        ClearPadding(rect);
        fixed (Color* data = pixels)
        {
            Rlgl.UpdateTexture(_target.Texture.Id, rect.X + rect.Padding, rect.Y + rect.Padding, rect.ContentWidth, rect.ContentHeight,
                PixelFormat.UncompressedR8G8B8A8, data);
        }
    }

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
        Release();
    }

    private void Release()
    {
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

    // The border around an uploaded block, made transparent so filtering at its edge reads nothing else.
    private void ClearPadding(in PageRect rect)
    {
        int p = rect.Padding;
        int height = rect.ContentHeight;
        Span<Color> row = rect.Width <= 1024 ? stackalloc Color[rect.Width] : new Color[rect.Width];
        row.Clear();
        Span<Color> column = p * height <= 4096 ? stackalloc Color[p * height] : new Color[p * height];
        column.Clear();
        uint id = _target.Texture.Id;
        fixed (Color* r = row)
        fixed (Color* c = column)
        {
            for (int i = 0; i < p; i++)
            {
                Rlgl.UpdateTexture(id, rect.X, rect.Y + i, rect.Width, 1, PixelFormat.UncompressedR8G8B8A8, r);
                Rlgl.UpdateTexture(id, rect.X, rect.Y + p + height + i, rect.Width, 1, PixelFormat.UncompressedR8G8B8A8, r);
            }

            Rlgl.UpdateTexture(id, rect.X, rect.Y + p, p, height, PixelFormat.UncompressedR8G8B8A8, c);
            Rlgl.UpdateTexture(id, rect.X + p + rect.ContentWidth, rect.Y + p, p, height, PixelFormat.UncompressedR8G8B8A8, c);
        }
    }
}
