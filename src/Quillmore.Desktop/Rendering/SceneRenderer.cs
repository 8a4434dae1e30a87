using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Icon;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Desktop.Rendering.Text;
using Quillmore.Desktop.Rendering.Ui;
using Quillmore.Desktop.Rendering.World;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Rider;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering;

/// <summary>
/// Draws a scene into the window: the world through the scene's camera, then the canvas on top,
/// shaped like the window and scaled to it, straight into the window. Every picture comes from one atlas
/// texture of stills painted once at the size they are shown (repainted when the window's size
/// changes by more than a little), so a frame is one batch of textured quads: a draw call or two.
/// Create after the window is open; call <see cref="Draw"/> between BeginDrawing and EndDrawing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const float RepaintChange = 0.12f;
    private const double WarmUpMilliseconds = 4.0;
    private readonly FontBook _fonts;
    private readonly Pen _pen;
    private readonly PictureAtlas _atlas;
    private readonly QuadBatch _batch = new();
    private readonly Pictures _pictures;
    private readonly TextPainter _text;
    private readonly WorldPainter _world = new();
    private readonly CanvasPainter _canvas = new();
    private readonly CanvasPainter _overCanvas = new();
    private readonly RideCues _overCues = new();
    private readonly RideCues _cues = new();
    private readonly AtlasWarmUp _warmUp = new();
    private readonly LayerCache _layer = new();
    private float _menuSince = float.NaN;
    private float _paintedFor;
    private bool _planned;
    private bool _menuWasShown;
    private int _evictionsAtPlan;

    /// <summary>
    /// Makes the renderer for the open window. Given the scene it will draw, it first starts, on
    /// worker threads, what the first frames need (glyphs of every label, the road's tiles), so that
    /// work runs while the atlas's texture is made.
    /// </summary>
    public SceneRenderer(GameScene? scene = null)
    {
        _fonts = new FontBook();
        _pen = new Pen(_fonts);
        float height = ViewportFor(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()).Height;
        (int pageWidth, int pageHeight) = PictureAtlas.PageFor(height);
        _atlas = new PictureAtlas(pageWidth, pageHeight);
        _pictures = new Pictures(_atlas, _pen, _batch);
        _pictures.SetViewport(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _text = new TextPainter(_atlas, _fonts.BoldPath, _fonts.RegularPath) { Density = _pictures.Density };
        _world.Foresee(height);
        if (scene is not null)
        {
            Foresee(scene);
        }

        _atlas.Open();
    }

    /// <summary>The player's palette and calm motion, as the picture honours them; the defaults without.</summary>
    public Game.Settings.ILookSettings? Look { get; set; }

    /// <summary>Where the canvas was last drawn, in window pixels (to map the pointer onto the canvas).</summary>
    public Rectangle Viewport { get; private set; }

    /// <summary>The installed font in use, or null when Raylib's built-in font stands in.</summary>
    public string? FontPath => _fonts.BoldPath;

    /// <summary>Draw calls and quads of the last frame, and stills painted during it.</summary>
    public int DrawCalls => _batch.DrawCalls;

    public int Quads => _batch.Quads;

    /// <summary>Pixels the last frame's quads covered (overlaps counted each time), and those of them that blended.</summary>
    public double CoveredPixels => _batch.CoveredPixels;

    public double BlendedPixels => _batch.BlendedPixels;

    public int PaintedLastFrame { get; private set; }

    /// <summary>World stills not yet painted ahead of need.</summary>
    public int WarmUpRemaining => _warmUp.Remaining;

    public PictureAtlas Atlas => _atlas;

    /// <summary>The game's icon, painted with the renderer's pen at <paramref name="side"/> pixels; the caller unloads it.</summary>
    public Image PaintIcon(int side) => IconPainter.Paint(_pen, side);

    /// <summary>
    /// Draws <paramref name="scene"/> whole, and over it the canvas of <paramref name="over"/> when given
    /// (the replay viewer's controls, from the game's scene, over the replay's own scene).
    /// </summary>
    public void Draw(GameScene scene, int windowWidth, int windowHeight, GameScene? over = null)
    {
        Rectangle viewport = ViewportFor(windowWidth, windowHeight);
        Viewport = viewport;
        Prepare(scene, viewport);
        bool occluded = _canvas.FindOccluder(scene) is not null;
        // The road (or an opaque backdrop) covers the viewport with opaque texels, so only bars need clearing.
        bool covered = occluded || WorldPainter.HasRoad(scene);
        if (viewport.X > 0f || viewport.Y > 0f || viewport.Width < windowWidth || viewport.Height < windowHeight || !covered)
        {
            Raylib.ClearBackground(Palette.Bars);
        }

        _pictures.BeginFrame();
        float time = (float)scene.Time.Seconds;
        _pen.Time = time;
        ThreatPalette threats = ThreatPalette.For(Look?.ColourVision ?? Game.Settings.ColourVision.Off);
        if (threats != _cues.Threats)
        {
            // Every still with a threat's colour in it is painted again in the new palette.
            _pen.Threats = threats;
            _cues.Threats = threats;
            _atlas.Clear();
            _planned = false;
        }

        _cues.CalmMotion = Look?.CalmMotion ?? false;
        _canvas.Plan(_cues, scene, viewport);
        if (_cues.MenuShown && !occluded && CacheLayers)
        {
            DrawOverCache(scene, over, viewport, time);
        }
        else
        {
            _menuSince = float.NaN;
            _batch.Begin(_atlas.TextureId, viewport);
            if (!occluded)
            {
                _world.Draw(_pictures, _batch, _cues, scene, viewport, time);
            }

            _canvas.Draw(_pictures, _text, _batch, viewport.X, viewport.Y, still: true, live: true);
            _canvas.DrawOverlays(_pictures, _batch, viewport);
            DrawOver(over, viewport);
            _batch.End();
        }

        PaintedLastFrame = _pictures.PaintedThisFrame;
    }

    /// <summary>Starts making, on worker threads, the glyphs of every label the scene holds.</summary>
    public void Foresee(GameScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float height = ViewportFor(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()).Height;
        float k = CanvasSize.PixelsPerUnit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var labels = new List<(bool, float, bool, string)>();
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            CollectLabels(roots[i], k * scene.Canvas.TextScale, labels);
        }

        _text.Foresee(labels);
    }

    private static void CollectLabels(GameObject go, float k, List<(bool, float, bool, string)> labels)
    {
        if (go.GetComponent<Label>() is { } label)
        {
            labels.Add((label.Bold, label.FontSize * go.LossyScale.Y * k, label.Outline, label.Text));
        }

        IReadOnlyList<GameObject> children = go.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectLabels(children[i], k, labels);
        }
    }

    // The canvas covers the window whatever its shape, and the world fills it too.
    private static Rectangle ViewportFor(int windowWidth, int windowHeight) => new(0f, 0f, Math.Max(1, windowWidth), Math.Max(1, windowHeight));

    /// <summary>Whether layers under a menu are cached (off only to measure what the cache saves).</summary>
    public bool CacheLayers { get; set; } = true;

    /// <summary>Times the cached layer under a menu was painted again.</summary>
    public int LayerRepaints => _layer.Repaints;

    /// <summary>
    /// Behind a menu the world is a dimmed, still backdrop: it and the canvas's still parts come from
    /// the cached layer, painted again only when their signature changes; the live parts go over it.
    /// </summary>
    private void DrawOverCache(GameScene scene, GameScene? over, Rectangle viewport, float time)
    {
        if (float.IsNaN(_menuSince))
        {
            _menuSince = time;
        }

        int width = (int)viewport.Width;
        int height = (int)viewport.Height;
        var local = new Rectangle(0f, 0f, width, height);
        int signature = HashCode.Combine(_world.Signature(scene, local, _menuSince), _canvas.StillSignature, _atlas.Generation, width, height);
        _layer.Ensure(width, height);
        if (!_layer.Valid || _layer.Signature != signature)
        {
            _batch.Begin(_atlas.TextureId, local, _layer.Target);
            Raylib.ClearBackground(Palette.Bars);
            _world.Draw(_pictures, _batch, _cues, scene, local, _menuSince);
            _canvas.Draw(_pictures, _text, _batch, 0f, 0f, still: true, live: false);
            _batch.End();
            // A frame that showed a stand-in for a still it had no time to paint paints the layer again next time.
            if (_pictures.StandInsThisFrame == 0)
            {
                _layer.Painted(signature);
            }
        }

        _batch.Begin(_atlas.TextureId, viewport);
        _layer.Draw(_batch, viewport);
        _canvas.Draw(_pictures, _text, _batch, viewport.X, viewport.Y, still: false, live: true);
        _canvas.DrawOverlays(_pictures, _batch, viewport);
        DrawOver(over, viewport);
        _batch.End();
    }

    private void DrawOver(GameScene? over, Rectangle viewport)
    {
        if (over is null)
        {
            return;
        }

        _overCanvas.Plan(_overCues, over, viewport);
        _overCanvas.Draw(_pictures, _text, _batch, viewport.X, viewport.Y, still: true, live: true);
        _overCanvas.DrawOverlays(_pictures, _batch, viewport);
    }

    public void Dispose()
    {
        _layer.Dispose();
        _world.Dispose();
        _atlas.Dispose();
        _fonts.Dispose();
    }

    /// <summary>
    /// Sizes the atlas and the stills' density for the viewport, and paints a few world stills ahead
    /// of need: again from the start when a ride shows after stills were given up to make room.
    /// </summary>
    private void Prepare(GameScene scene, Rectangle viewport)
    {
        float viewportHeight = viewport.Height;
        _pictures.SetViewport(viewport.Width, viewport.Height);
        _text.Density = _pictures.Density;
        if (_paintedFor <= 0f || MathF.Abs(viewportHeight - _paintedFor) > _paintedFor * RepaintChange)
        {
            if (_paintedFor > 0f)
            {
                (int pageWidth, int pageHeight) = PictureAtlas.PageFor(viewportHeight);
                _atlas.Resize(pageWidth, pageHeight);
            }

            _paintedFor = viewportHeight;
            _planned = false;
        }

        _world.Prepare(_atlas, viewport.Width, _paintedFor);
        bool menu = _cues.MenuShown;
        bool menuClosed = _menuWasShown && !menu;
        _menuWasShown = menu;
        if (!_planned || (menuClosed && _atlas.Evictions != _evictionsAtPlan))
        {
            _warmUp.Plan(RiderSkin(scene));
            _planned = true;
            _evictionsAtPlan = _atlas.Evictions;
            // The first frame paints only what it shows; the rest follows over the next frames.
            return;
        }

        if (_warmUp.Remaining > 0)
        {
            // Behind a menu only free room is used: what the menu shows must not be pushed out.
            _warmUp.Run(_pictures, WorldPainter.TexelsPerUnitFor(_paintedFor), WarmUpMilliseconds, makeRoom: !menu);
        }
    }

    private static string? RiderSkin(GameScene scene) =>
        WorldWalk.FindFirst<Player>(scene)?.GetComponent<SkeletonAnimation>()?.Skin;
}
