using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering;

/// <summary>
/// Draws a scene into the window: the world through the scene's camera, then the canvas on top,
/// letterboxed to the portrait aspect. Everything is drawn into a target the size of the viewport and
/// copied to the window in one go. (Drawing at twice the size and filtering down smooths edges a
/// little more but costs four times the fill, which software-rendered displays cannot afford.)
/// Create after the window is open;
/// call <see cref="Draw"/> between BeginDrawing and EndDrawing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int Supersample = 1;
    private const int MaxTargetHeight = 3200;
    private readonly FontBook _fonts;
    private readonly Pen _pen;
    private readonly WorldPainter _world = new();
    private readonly CanvasPainter _canvas = new();
    private RenderTexture2D _target;
    private bool _hasTarget;

    public SceneRenderer()
    {
        _fonts = new FontBook();
        _pen = new Pen(_fonts);
    }

    /// <summary>Where the canvas was last drawn, in window pixels (to map the pointer onto the canvas).</summary>
    public Rectangle Viewport { get; private set; }

    /// <summary>The installed font in use, or null when Raylib's built-in font stands in.</summary>
    public string? FontPath => _fonts.BoldPath;

    public void Draw(GameScene scene, int windowWidth, int windowHeight)
    {
        // The same fit the host uses to turn clicks into canvas points, so drawing and hit-testing agree.
        Letterbox fit = Letterbox.Fit(Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        Rectangle viewport = new(fit.OffsetX, fit.OffsetY, Math.Max(1f, fit.Width), Math.Max(1f, fit.Height));
        Viewport = viewport;
        Raylib.ClearBackground(Palette.Bars);
        int scale = Math.Max(1, Math.Min(Supersample, MaxTargetHeight / (int)viewport.Height));
        int width = (int)viewport.Width * scale;
        int height = (int)viewport.Height * scale;
        EnsureTarget(width, height);

        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Palette.Bars);
        // Culling applies when the batch is flushed, so it must be off until the last flush:
        // the world is drawn through a y flip, and the shapes are wound either way.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _pen.Time = (float)scene.Time.Seconds;
        _pen.ResetTint();
        _world.Draw(_pen, scene, width, height);
        _canvas.Draw(_pen, scene, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();

        Present(viewport, width, height);
    }

    public void Dispose()
    {
        if (_hasTarget)
        {
            Raylib.UnloadRenderTexture(_target);
            _hasTarget = false;
        }

        _world.Dispose();
        _fonts.Dispose();
    }

    // Copied without blending: translucent drawing leaves the target's alpha below one in places.
    private void Present(Rectangle viewport, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0f, 0f, width, -height), viewport, Vector2.Zero, 0f, Palette.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void EnsureTarget(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height)
        {
            return;
        }

        if (_hasTarget)
        {
            Raylib.UnloadRenderTexture(_target);
        }

        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _hasTarget = true;
    }
}
