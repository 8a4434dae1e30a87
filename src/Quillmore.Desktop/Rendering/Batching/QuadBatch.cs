using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// Textured quads from the atlas, sent to rlgl's batch with premultiplied-alpha blending and one
/// texture, so a frame goes out in as few draw calls as the batch's size allows. It counts those draw
/// calls: one per batch flush (a full buffer, or a pause to paint into the atlas) plus the last one.
/// A batch made without a GPU only counts: the drawing code runs the same with no window (in tests).
/// </summary>
public sealed class QuadBatch
{
    private readonly bool _gpu;

    public QuadBatch(bool gpu = true) => _gpu = gpu;

    // rlgl's default batch holds this many quads before it must flush.
    private const int BatchQuads = 8192;
    private uint _texture;
    private int _queued;
    private bool _open;

    /// <summary>Draw calls of the last finished frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads of the last finished frame.</summary>
    public int Quads { get; private set; }

    /// <summary>
    /// Pixels the last finished frame's quads covered, overlaps counted as often as they are drawn,
    /// and those of them that blended: a software rasteriser's cost follows these, not the quads.
    /// </summary>
    public double CoveredPixels { get; private set; }

    public double BlendedPixels { get; private set; }

    private int _drawCalls;
    private int _quads;
    private double _covered;
    private double _blended;

    private RenderTexture2D _target;
    private bool _toTarget;

    /// <summary>Starts a frame: the scissor is the viewport, so nothing spills into the letterbox bars.</summary>
    public void Begin(uint texture, Rectangle clip)
    {
        _toTarget = false;
        Start(texture, clip);
    }

    /// <summary>Starts drawing into a render target instead of the window (a cached layer).</summary>
    public void Begin(uint texture, Rectangle clip, RenderTexture2D target)
    {
        _target = target;
        _toTarget = true;
        Start(texture, clip);
    }

    private void Start(uint texture, Rectangle clip)
    {
        _texture = texture;
        FrameTexture = texture;
        _drawCalls = 0;
        _quads = 0;
        _covered = 0;
        _blended = 0;
        Clip = clip;
        Open();
    }

    public Rectangle Clip { get; private set; }

    public void End()
    {
        Close();
        DrawCalls = _drawCalls;
        Quads = _quads;
        CoveredPixels = _covered;
        BlendedPixels = _blended;
    }

    /// <summary>
    /// Quads from here on replace what is under them instead of blending (the road): no read of the
    /// target per pixel, which a software rasteriser feels. Costs a draw call at each change.
    /// </summary>
    public void SetOpaque(bool opaque)
    {
        if (opaque == _opaque)
        {
            return;
        }

        Flush();
        _opaque = opaque;
        if (!_gpu)
        {
            return;
        }

        if (opaque)
        {
            Rlgl.DisableColorBlend();
        }
        else
        {
            Rlgl.EnableColorBlend();
        }
    }

    private bool _opaque;

    /// <summary>Switches the texture the next quads sample (a draw call at each change).</summary>
    public void SetTexture(uint texture)
    {
        if (texture == _texture)
        {
            return;
        }

        if (!_open || !_gpu)
        {
            _texture = texture;
            return;
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        if (_queued > 0)
        {
            _drawCalls++;
        }

        _queued = 0;
        _texture = texture;
        Rlgl.SetTexture(_texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>The texture the batch started the frame with (the atlas).</summary>
    public uint FrameTexture { get; private set; }

    /// <summary>Sends what is queued and leaves rlgl free for other work (painting into the atlas).</summary>
    public void Suspend() => Close();

    public void Resume()
    {
        if (!_open)
        {
            Open();
        }
    }

    public bool IsOpen => _open;

    /// <summary>A picture's box of boxWidth × boxHeight centred on the local origin, plus the room its region has around the box.</summary>
    public void Draw(in AtlasRegion r, in Affine m, float boxWidth, float boxHeight, Color tint)
    {
        float hw = boxWidth * r.SpreadX * 0.5f;
        float hh = boxHeight * r.SpreadY * 0.5f;
        Quad(m.Apply(-hw, -hh), m.Apply(-hw, hh), m.Apply(hw, hh), m.Apply(hw, -hh), r.U0, r.V0, r.U1, r.V1, tint);
    }

    /// <summary>Only the left part of a picture, up to <paramref name="fill"/> of its box's width (a filling bar).</summary>
    public void DrawLeftPart(in AtlasRegion r, in Affine m, float boxWidth, float boxHeight, float fill, Color tint)
    {
        float hw = boxWidth * r.SpreadX * 0.5f;
        float hh = boxHeight * r.SpreadY * 0.5f;
        float right = MathF.Min(hw, -boxWidth * 0.5f + boxWidth * fill);
        if (right <= -hw)
        {
            return;
        }

        float u1 = r.U0 + (r.U1 - r.U0) * ((right + hw) / (2f * hw));
        Quad(m.Apply(-hw, -hh), m.Apply(-hw, hh), m.Apply(right, hh), m.Apply(right, -hh), r.U0, r.V0, u1, r.V1, tint);
    }

    /// <summary>
    /// The sweep of a round picture from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>
    /// (0 pointing right, clockwise), as a fan of triangles that sample the picture where they lie.
    /// </summary>
    public void DrawSweep(in AtlasRegion r, in Affine m, float boxWidth, float boxHeight, float startDegrees, float endDegrees, Color tint)
    {
        float sweep = endDegrees - startDegrees;
        if (sweep <= 0f)
        {
            return;
        }

        int steps = Math.Max(1, (int)MathF.Ceiling(sweep / 10f));
        float step = sweep / steps * (MathF.PI / 180f);
        // Just past the box's inscribed circle, so the fan's flat edges clear a round picture, and
        // within the region, so they never sample a neighbour in the atlas.
        float reach = MathF.Min(1f / MathF.Cos(step / 2f) * 1.01f, MathF.Min(r.SpreadX, r.SpreadY));
        float hw = boxWidth * 0.5f;
        float hh = boxHeight * 0.5f;
        float uc = (r.U0 + r.U1) * 0.5f;
        float vc = (r.V0 + r.V1) * 0.5f;
        float du = (r.U1 - r.U0) * 0.5f / r.SpreadX;
        float dv = (r.V1 - r.V0) * 0.5f / r.SpreadY;
        Vector2 centre = m.Apply(0f, 0f);
        for (int i = 0; i < steps; i++)
        {
            float a0 = startDegrees * (MathF.PI / 180f) + step * i;
            (float s0, float c0) = MathF.SinCos(a0);
            (float s1, float c1) = MathF.SinCos(a0 + step);
            Vector2 p0 = m.Apply(c0 * reach * hw, s0 * reach * hh);
            Vector2 p1 = m.Apply(c1 * reach * hw, s1 * reach * hh);
            Triangle(centre, uc, vc, p0, uc + du * c0 * reach, vc + dv * s0 * reach, p1, uc + du * c1 * reach, vc + dv * s1 * reach, tint);
        }
    }

    /// <summary>An axis-aligned screen rectangle sampling one texel (a flat colour).</summary>
    public void Rectangle(in AtlasRegion white, float x, float y, float width, float height, Color tint)
    {
        float u = (white.U0 + white.U1) * 0.5f;
        float v = (white.V0 + white.V1) * 0.5f;
        Quad(new Vector2(x, y), new Vector2(x, y + height), new Vector2(x + width, y + height), new Vector2(x + width, y), u, v, u, v, tint);
    }

    /// <summary>Four corners (top-left, bottom-left, bottom-right, top-right) and the texture rectangle they show.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float u0, float v0, float u1, float v1, Color tint)
    {
        if (tint.A == 0)
        {
            return;
        }

        Reserve();
        Cover(Area(a, b, c) + Area(a, c, d));
        if (!_gpu)
        {
            return;
        }

        Premultiplied(tint);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(d.X, d.Y);
    }

    /// <summary>One triangle, each corner sampling the texture where given.</summary>
    /// <remarks>It goes as a quad with its last corner twice: a change of primitive would cost a draw call.</remarks>
    public void Triangle(Vector2 a, float ua, float va, Vector2 b, float ub, float vb, Vector2 c, float uc, float vc, Color tint)
    {
        Reserve();
        Cover(Area(a, b, c));
        if (!_gpu)
        {
            return;
        }

        Premultiplied(tint);
        Rlgl.TexCoord2f(ua, va);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(ub, vb);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(uc, vc);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(uc, vc);
        Rlgl.Vertex2f(c.X, c.Y);
    }

    private static double Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5;

    private void Cover(double area)
    {
        _covered += area;
        if (!_opaque)
        {
            _blended += area;
        }
    }

    private static void Premultiplied(Color c)
    {
        int a = c.A;
        Rlgl.Color4ub((byte)(c.R * a / 255), (byte)(c.G * a / 255), (byte)(c.B * a / 255), c.A);
    }

    private void Reserve()
    {
        if (!_open)
        {
            Open();
        }

        if (_queued >= BatchQuads - 1)
        {
            Flush();
        }

        _queued++;
        _quads++;
    }

    private void Flush()
    {
        if (!_open)
        {
            return;
        }

        Submit();
        if (_gpu)
        {
            Rlgl.SetTexture(_texture);
            Rlgl.Begin(DrawMode.Quads);
        }
    }

    /// <summary>Ends the quads queued so far and sends them as one draw call.</summary>
    private void Submit()
    {
        if (_gpu)
        {
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
        }

        if (_queued > 0)
        {
            _drawCalls++;
        }

        _queued = 0;
    }

    private void Open()
    {
        _queued = 0;
        _open = true;
        if (!_gpu)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (_toTarget)
        {
            Raylib.BeginTextureMode(_target);
        }

        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginScissorMode((int)Clip.X, (int)Clip.Y, (int)Clip.Width, (int)Clip.Height);
        Rlgl.SetTexture(_texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    private void Close()
    {
        if (!_open)
        {
            return;
        }

        Submit();
        _open = false;
        if (!_gpu)
        {
            _opaque = false;
            return;
        }

        Rlgl.SetTexture(0);
        if (_opaque)
        {
            Rlgl.EnableColorBlend();
            _opaque = false;
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        if (_toTarget)
        {
            Raylib.EndTextureMode();
        }
    }
}
