using Quillmore.Desktop.Rendering;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Desktop.Rendering.Text;
using Quillmore.Desktop.Rendering.Ui;
using Quillmore.Desktop.Rendering.World;
using Quillmore.Engine.Scene;
using Raylib_cs;

namespace Quillmore.Tests.Support;

/// <summary>
/// The window's own canvas drawing without a window: the canvas painter, the text and the pictures,
/// over an atlas of the page size a window of this size gets, whose page only keeps track of what
/// was put where. Each <see cref="Frame"/> draws the canvas as the window would, and the world's
/// stills are painted ahead of need as the window does.
/// </summary>
public sealed class HeadlessCanvas : IDisposable
{
    private readonly FontBook _fonts = new();
    private readonly CanvasPainter _canvas = new();
    private readonly RideCues _cues = new();
    private readonly AtlasWarmUp _warmUp = new();
    private readonly Rectangle _viewport;

    public HeadlessCanvas(int width, int height)
    {
        _viewport = new Rectangle(0f, 0f, width, height);
        (int pageWidth, int pageHeight) = PictureAtlas.PageFor(height);
        Atlas = new PictureAtlas(pageWidth, pageHeight, Page);
        Atlas.Open();
        Batch = new QuadBatch(gpu: false);
        Pictures = new Pictures(Atlas, new Pen(_fonts), Batch) { FrameBudgetMilliseconds = double.PositiveInfinity };
        Text = new TextPainter(Atlas, _fonts.BoldPath, _fonts.RegularPath);
        _warmUp.Plan(null);
    }

    public BlankPage Page { get; } = new();
    public PictureAtlas Atlas { get; }
    public Pictures Pictures { get; }
    public TextPainter Text { get; }
    public QuadBatch Batch { get; }

    /// <summary>Whether a menu or a popup was up in the last frame drawn.</summary>
    public bool MenuShown => _cues.MenuShown;

    /// <summary>Draws the scene's canvas once, after painting world stills ahead of need as the window does between frames.</summary>
    public void Frame(GameScene scene)
    {
        Pictures.SetViewport(_viewport.Width, _viewport.Height);
        Text.Density = Pictures.Density;
        _warmUp.Run(Pictures, WorldPainter.TexelsPerUnitFor(_viewport.Height), double.PositiveInfinity, makeRoom: !_cues.MenuShown);
        Pictures.BeginFrame();
        Batch.Begin(Atlas.TextureId, _viewport);
        _canvas.FindOccluder(scene);
        _canvas.Plan(_cues, scene, _viewport);
        _canvas.Draw(Pictures, Text, Batch, 0f, 0f, still: true, live: true);
        _canvas.DrawOverlays(Pictures, Batch, _viewport);
        Batch.End();
    }

    public void Dispose()
    {
        Atlas.Dispose();
        _fonts.Dispose();
    }
}
