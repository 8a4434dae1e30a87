using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// Painting into a render target that starts transparent, leaving its texels premultiplied by alpha:
/// colour blends over colour as usual, and alpha adds up as coverage. The atlas paints its stills
/// this way, and the icon is painted so before it is shrunk.
/// </summary>
public static class PremultipliedPainting
{
    // GL blend factors.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    public static void Begin(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }
}
