using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Text;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Ui;

/// <summary>
/// What the canvas's painters draw with in a frame: the atlas's stills at the canvas's scale, the
/// text, the batch they all go into, and the scene's time for what moves by itself.
/// </summary>
public sealed class CanvasBrush
{
    public Pictures Pictures { get; private set; } = null!;
    public TextPainter Text { get; private set; } = null!;
    public QuadBatch Batch { get; private set; } = null!;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Scene seconds of the frame.</summary>
    public float Time { get; private set; }

    public void Frame(float scale, float time)
    {
        Scale = scale;
        Time = time;
    }

    public void Use(Pictures pictures, TextPainter? text, QuadBatch batch)
    {
        Pictures = pictures;
        Batch = batch;
        if (text is not null)
        {
            Text = text;
        }
    }

    /// <summary>One still of a picture in a w × h box around the origin of <paramref name="local"/>.</summary>
    public void Still(string name, int frame, in Affine local, float w, float h, Color tint, bool greyed = false)
    {
        if (Pictures.TryGet(name, frame, w, h, Scale, greyed, out AtlasRegion r))
        {
            Batch.Draw(r, local, w, h, tint);
        }
    }

    /// <summary>A rectangle of a region, given as shares (0..1) of the region across and down.</summary>
    public void Part(in AtlasRegion r, in Affine m, float x0, float y0, float x1, float y1, float s0, float t0, float s1, float t1, Color tint)
    {
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        float u0 = r.U0 + (r.U1 - r.U0) * s0;
        float u1 = r.U0 + (r.U1 - r.U0) * s1;
        float v0 = r.V0 + (r.V1 - r.V0) * t0;
        float v1 = r.V0 + (r.V1 - r.V0) * t1;
        Batch.Quad(m.Apply(x0, y0), m.Apply(x0, y1), m.Apply(x1, y1), m.Apply(x1, y0), u0, v0, u1, v1, tint);
    }
}
