using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// A picture of the layers under a menu (the dimmed world and the canvas's still parts), kept in a
/// render target the size of the viewport and painted again only when what it shows changes. Each
/// frame then copies it texel for texel in one opaque quad, the cheapest full-screen draw there is.
/// </summary>
public sealed class LayerCache : IDisposable
{
    private RenderTexture2D _target;
    private bool _has;

    public int Signature { get; private set; }

    public bool Valid { get; private set; }

    public RenderTexture2D Target => _target;

    /// <summary>Times the layer was painted again.</summary>
    public int Repaints { get; private set; }

    public void Ensure(int width, int height)
    {
        if (_has && _target.Texture.Width == width && _target.Texture.Height == height)
        {
            return;
        }

        Release();
        _target = ColourTarget.Load(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        _has = true;
        Valid = false;
    }

    public void Painted(int signature)
    {
        Signature = signature;
        Valid = true;
        Repaints++;
    }

    public void Invalidate() => Valid = false;

    /// <summary>Copies the layer onto the viewport.</summary>
    public void Draw(QuadBatch batch, Rectangle viewport)
    {
        batch.SetOpaque(true);
        batch.SetTexture(_target.Texture.Id);
        // The target's rows run bottom to top.
        batch.Quad(new(viewport.X, viewport.Y), new(viewport.X, viewport.Y + viewport.Height),
            new(viewport.X + viewport.Width, viewport.Y + viewport.Height), new(viewport.X + viewport.Width, viewport.Y), 0f, 1f, 1f, 0f, Palette.White);
        batch.SetTexture(batch.FrameTexture);
        batch.SetOpaque(false);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_has)
        {
            Raylib.UnloadRenderTexture(_target);
            _has = false;
        }

        Valid = false;
    }
}
