using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// Finds the still a picture needs in the atlas, painting it the first time it is asked for. A
/// picture shown at several sizes reuses a still up to half as large again as asked (a button
/// growing in does not paint every size it passes); anything else is painted at the size shown.
/// When the page is full it is cleared and refilled with what is asked for next.
/// </summary>
public sealed class Pictures
{
    private const float ReuseUpTo = 1.5f;
    private const float AspectTolerance = 0.05f;
    private readonly PictureAtlas _atlas;
    private readonly Pen _pen;
    private readonly QuadBatch _batch;
    private readonly Dictionary<string, List<StillKey>> _byName = new(StringComparer.Ordinal);
    private int _generation;

    public Pictures(PictureAtlas atlas, Pen pen, QuadBatch batch)
    {
        _atlas = atlas;
        _pen = pen;
        _batch = batch;
        _generation = atlas.Generation;
    }

    public PictureAtlas Atlas => _atlas;

    /// <summary>Stills painted since start-up, and how often the page filled up and was cleared.</summary>
    public int Painted { get; private set; }

    public int Refills { get; private set; }

    /// <summary>Stills painted during the current frame's drawing (each costs a draw call).</summary>
    public int PaintedThisFrame { get; private set; }

    /// <summary>Stills left for a later frame because this one had painted enough.</summary>
    public int DeferredThisFrame { get; private set; }

    /// <summary>
    /// How long one frame may spend painting stills it needs; what is left waits for the next frames.
    /// Only the first frames, or the first sight of a new screen, come near it.
    /// </summary>
    public double FrameBudgetMilliseconds { get; set; } = 30.0;

    private long _frameStart;

    /// <summary>Starts counting a frame's painting.</summary>
    public void BeginFrame()
    {
        PaintedThisFrame = 0;
        DeferredThisFrame = 0;
        _frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    /// <summary>Whether this frame may still paint.</summary>
    public bool MayPaint => System.Diagnostics.Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds < FrameBudgetMilliseconds;

    public AtlasRegion White => _atlas.White;

    /// <summary>
    /// The still for a picture of w × h units shown at <paramref name="texelsPerUnit"/>; the region's
    /// box may be a little larger than asked, which drawing scales away.
    /// </summary>
    public bool TryGet(string name, int frame, float w, float h, float texelsPerUnit, bool greyed, out AtlasRegion region)
    {
        region = default;
        PictureRecipe? recipe = PictureBook.Find(name);
        if (recipe is null || w <= 0f || h <= 0f)
        {
            return false;
        }

        float scale = texelsPerUnit * recipe.Resolution;
        float pw = w * scale;
        float ph = h * scale;
        if (pw < 2f || ph < 2f)
        {
            return false;
        }

        SyncGeneration();
        if (Find(name, frame, greyed, pw, ph, out region))
        {
            return true;
        }

        if (_batch.IsOpen && !MayPaint)
        {
            DeferredThisFrame++;
            return false;
        }

        var key = new StillKey(name, frame, (int)MathF.Ceiling(pw), (int)MathF.Ceiling(ph), greyed);
        region = PaintNow(key, recipe, w, h);
        return !region.IsEmpty;
    }

    /// <summary>Paints a still ahead of need, outside a frame's drawing; false when it was already there.</summary>
    public bool Prepare(string name, int frame, float w, float h, float texelsPerUnit)
    {
        PictureRecipe? recipe = PictureBook.Find(name);
        if (recipe is null)
        {
            return false;
        }

        float scale = texelsPerUnit * recipe.Resolution;
        float pw = w * scale;
        float ph = h * scale;
        SyncGeneration();
        if (Find(name, frame, false, pw, ph, out _))
        {
            return false;
        }

        var key = new StillKey(name, frame, (int)MathF.Ceiling(pw), (int)MathF.Ceiling(ph), false);
        PaintNow(key, recipe, w, h);
        return true;
    }

    /// <summary>Ends any painting; call before the frame's drawing starts.</summary>
    public void FinishPainting() => _atlas.EndPainting();

    private bool Find(string name, int frame, bool greyed, float pw, float ph, out AtlasRegion region)
    {
        region = default;
        if (!_byName.TryGetValue(name, out List<StillKey>? keys))
        {
            return false;
        }

        StillKey best = default;
        bool found = false;
        // Stills are whole texels, so a thin picture's shape is only as exact as a texel of its thin side.
        float slack = AspectTolerance + 1.5f / MathF.Min(pw, ph);
        for (int i = 0; i < keys.Count; i++)
        {
            StillKey k = keys[i];
            float sx = k.Width / pw;
            float sy = k.Height / ph;
            if (k.Frame != frame || k.Greyed != greyed || k.Width < pw - 0.5f || k.Height < ph - 0.5f
                || MathF.Max(sx, sy) > ReuseUpTo + 1f / MathF.Min(pw, ph) || MathF.Abs(sx - sy) > slack)
            {
                continue;
            }

            if (!found || k.Width < best.Width)
            {
                best = k;
                found = true;
            }
        }

        return found && _atlas.TryGet(best, out region);
    }

    private AtlasRegion PaintNow(in StillKey key, PictureRecipe recipe, float w, float h)
    {
        bool wasOpen = _batch.IsOpen;
        if (wasOpen)
        {
            _batch.Suspend();
            PaintedThisFrame++;
        }

        AtlasRegion region = _atlas.Paint(key, _pen, recipe, w, h);
        if (region.IsEmpty)
        {
            // The page is full: start it afresh; what this frame already queued may show wrong once.
            _atlas.Clear();
            Refills++;
            SyncGeneration();
            region = _atlas.Paint(key, _pen, recipe, w, h);
        }

        if (!region.IsEmpty)
        {
            Painted++;
            if (!_byName.TryGetValue(key.Name, out List<StillKey>? keys))
            {
                keys = new List<StillKey>();
                _byName[key.Name] = keys;
            }

            keys.Add(key);
        }

        if (wasOpen)
        {
            _atlas.EndPainting();
            _batch.Resume();
        }

        return region;
    }

    private void SyncGeneration()
    {
        if (_generation != _atlas.Generation)
        {
            _byName.Clear();
            _generation = _atlas.Generation;
        }
    }

    /// <summary>A flat rectangle of w × h local units centred on the map's origin.</summary>
    public void Flat(in Affine m, float w, float h, Color tint)
    {
        AtlasRegion white = _atlas.White;
        float u = (white.U0 + white.U1) * 0.5f;
        float v = (white.V0 + white.V1) * 0.5f;
        _batch.Quad(m.Apply(-w / 2f, -h / 2f), m.Apply(-w / 2f, h / 2f), m.Apply(w / 2f, h / 2f), m.Apply(w / 2f, -h / 2f), u, v, u, v, tint);
    }
}
