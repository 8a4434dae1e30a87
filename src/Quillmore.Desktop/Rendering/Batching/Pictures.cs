using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// Finds the still a picture needs in the atlas, painting it the first time it is asked for. A
/// picture shown at several sizes reuses a still up to half as large again as asked (a button
/// growing in does not paint every size it passes); anything else is painted at the size shown, but
/// never finer than a 3840 × 2160 window shows it, nor so large that it crowds the page. A picture
/// asked for always gets a still: when the frame has painted enough, one of another size stands in
/// for a frame; when none exists, it is painted anyway.
/// </summary>
public sealed class Pictures
{
    private const float ReuseUpTo = 1.5f;
    private const float AspectTolerance = 0.05f;

    /// <summary>The shorter side of the largest window whose pictures are painted texel for pixel; larger ones show them scaled up.</summary>
    public const float DenseSide = 2160f;

    /// <summary>How much coarser every still is painted after a frame needed more than the page holds, and the coarsest that gets.</summary>
    private const float CrowdedStep = 0.8f;
    private const float CoarsestDensity = 0.25f;

    /// <summary>Stills unused this many frames may make room for the world's stills painted ahead of need.</summary>
    private const int AheadSpareFrames = 120;

    /// <summary>
    /// Painting ahead stops once this share of the page is taken: the rest stays free for the screens,
    /// whose stills would otherwise land scattered among the world's.
    /// </summary>
    private const float AheadShare = 0.5f;

    private readonly PictureAtlas _atlas;
    private readonly Pen _pen;
    private readonly QuadBatch _batch;
    private readonly Dictionary<string, List<StillKey>> _byName = new(StringComparer.Ordinal);
    private int _generation;
    private int _crowded;
    private float _fullDensity = 1f;
    private (float Width, float Height) _viewport;

    public Pictures(PictureAtlas atlas, Pen pen, QuadBatch batch)
    {
        _atlas = atlas;
        _pen = pen;
        _batch = batch;
        _generation = atlas.Generation;
        // Drawing queued before a squeeze goes out while its stills are still there.
        _atlas.BeforeSqueeze = () =>
        {
            if (_batch.IsOpen)
            {
                _batch.Suspend();
                _batch.Resume();
            }
        };
    }

    public PictureAtlas Atlas => _atlas;

    /// <summary>Stills painted since start-up.</summary>
    public int Painted { get; private set; }

    /// <summary>Pictures asked for that got no still although large enough to see (there is no room at all).</summary>
    public int Missing { get; private set; }

    /// <summary>Stills painted during the current frame's drawing (each costs a draw call).</summary>
    public int PaintedThisFrame { get; private set; }

    /// <summary>Pictures shown this frame from a still of another size, because this one had painted enough.</summary>
    public int StandInsThisFrame { get; private set; }

    /// <summary>
    /// Share of the full density stills are painted at: 1 up to a 3840 × 2160 window, less beyond,
    /// and less again after a frame needed more than the page holds.
    /// </summary>
    public float Density { get; private set; } = 1f;

    /// <summary>
    /// How long one frame may spend painting stills it needs before others stand in for what is left.
    /// Only the first frames, or the first sight of a new screen, come near it.
    /// </summary>
    public double FrameBudgetMilliseconds { get; set; } = 30.0;

    private long _frameStart;

    /// <summary>Sets the density for a viewport of this size; a new size starts from full density again.</summary>
    public void SetViewport(float width, float height)
    {
        if (_viewport == (width, height))
        {
            return;
        }

        _viewport = (width, height);
        _fullDensity = MathF.Min(1f, DenseSide / MathF.Max(1f, MathF.Min(width, height)));
        Density = _fullDensity;
    }

    /// <summary>Starts counting a frame's painting.</summary>
    public void BeginFrame()
    {
        PaintedThisFrame = 0;
        StandInsThisFrame = 0;
        _atlas.BeginFrame();
        _frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    /// <summary>Whether this frame may still paint.</summary>
    public bool MayPaint => System.Diagnostics.Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds < FrameBudgetMilliseconds;

    public AtlasRegion White => _atlas.White;

    /// <summary>
    /// The still for a picture of w × h units shown at <paramref name="texelsPerUnit"/>; the region's
    /// box may be larger or smaller than asked, which drawing scales away. False only for a picture
    /// too small to see or without a recipe.
    /// </summary>
    public bool TryGet(string name, int frame, float w, float h, float texelsPerUnit, bool greyed, out AtlasRegion region)
    {
        region = default;
        PictureRecipe? recipe = PictureBook.Find(name);
        if (recipe is null || w <= 0f || h <= 0f)
        {
            return false;
        }

        (float pw, float ph) = Texels(recipe, w, h, texelsPerUnit);
        if (pw < 2f || ph < 2f)
        {
            return false;
        }

        SyncGeneration();
        if (Find(name, frame, greyed, pw, ph, out region))
        {
            return true;
        }

        if (_batch.IsOpen && !MayPaint && StandIn(name, frame, greyed, pw, ph, out region))
        {
            StandInsThisFrame++;
            return true;
        }

        var key = new StillKey(name, frame, (int)MathF.Ceiling(pw), (int)MathF.Ceiling(ph), greyed);
        region = PaintNow(key, recipe, w, h, ahead: false);
        if (region.IsEmpty)
        {
            Missing++;
            return false;
        }

        return true;
    }

    /// <summary>
    /// Paints a still ahead of need, outside a frame's drawing, in free room or, when
    /// <paramref name="makeRoom"/>, in that of stills unused for a while; false when there is no such
    /// room or half the page is taken (it is then painted when needed).
    /// </summary>
    public bool Prepare(string name, int frame, float w, float h, float texelsPerUnit, bool makeRoom = true)
    {
        PictureRecipe? recipe = PictureBook.Find(name);
        if (recipe is null)
        {
            return true;
        }

        (float pw, float ph) = Texels(recipe, w, h, texelsPerUnit);
        SyncGeneration();
        if (Find(name, frame, false, pw, ph, out _))
        {
            return true;
        }

        if (_atlas.Fullness > AheadShare)
        {
            return false;
        }

        var key = new StillKey(name, frame, (int)MathF.Ceiling(pw), (int)MathF.Ceiling(ph), false);
        return !PaintNow(key, recipe, w, h, ahead: true, makeRoom).IsEmpty;
    }

    /// <summary>Ends any painting; call before the frame's drawing starts.</summary>
    public void FinishPainting() => _atlas.EndPainting();

    /// <summary>
    /// The still's size in texels: as shown, at the density in use, no finer than its recipe wants,
    /// and coarser when it would take more than its share of the page with its spill and padding.
    /// </summary>
    private (float Width, float Height) Texels(PictureRecipe recipe, float w, float h, float texelsPerUnit)
    {
        float scale = texelsPerUnit * recipe.Resolution * Density;
        if (recipe.MaxDensity is { } finest)
        {
            scale = MathF.Min(scale, finest);
        }

        float bleed = recipe.Bleed(w, h) * 2f;
        const float Room = 8f;
        float largest = MathF.Min((_atlas.LargestStillWidth - Room) / (w + bleed), (_atlas.LargestStillHeight - Room) / (h + bleed));
        scale = MathF.Min(scale, largest);
        return (w * scale, h * scale);
    }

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
        for (int i = keys.Count - 1; i >= 0; i--)
        {
            StillKey k = keys[i];
            float sx = k.Width / pw;
            float sy = k.Height / ph;
            if (k.Frame != frame || k.Greyed != greyed || k.Width < pw - 0.5f || k.Height < ph - 0.5f
                || MathF.Max(sx, sy) > ReuseUpTo + 1f / MathF.Min(pw, ph) || MathF.Abs(sx - sy) > slack)
            {
                continue;
            }

            if (!_atlas.Contains(k))
            {
                // Given up to make room.
                keys.RemoveAt(i);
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

    /// <summary>A still of the same picture at another size, the nearest in size, to show until this size is painted.</summary>
    private bool StandIn(string name, int frame, bool greyed, float pw, float ph, out AtlasRegion region)
    {
        region = default;
        if (!_byName.TryGetValue(name, out List<StillKey>? keys))
        {
            return false;
        }

        StillKey best = default;
        float bestGap = float.MaxValue;
        float aspect = pw / ph;
        foreach (StillKey k in keys)
        {
            float slack = AspectTolerance + 1.5f / Math.Min(k.Width, k.Height);
            if (k.Frame != frame || k.Greyed != greyed || MathF.Abs(k.Width / (float)k.Height / aspect - 1f) > slack)
            {
                continue;
            }

            float gap = MathF.Abs(MathF.Log(k.Width / pw));
            if (gap < bestGap && _atlas.Contains(k))
            {
                best = k;
                bestGap = gap;
            }
        }

        return bestGap < float.MaxValue && _atlas.TryGet(best, out region);
    }

    private AtlasRegion PaintNow(in StillKey key, PictureRecipe recipe, float w, float h, bool ahead, bool makeRoom = true)
    {
        bool wasOpen = _batch.IsOpen;
        if (wasOpen)
        {
            _batch.Suspend();
            PaintedThisFrame++;
        }

        AtlasRegion region = ahead
            ? _atlas.Paint(key, _pen, recipe, w, h, usedBefore: makeRoom ? _atlas.Frame - AheadSpareFrames : long.MinValue, squeeze: false)
            : _atlas.Paint(key, _pen, recipe, w, h);
        if (_atlas.CrowdedSqueezes != _crowded)
        {
            // The frame needs more than the page holds: paint everything coarser from here on.
            _crowded = _atlas.CrowdedSqueezes;
            Density = MathF.Max(CoarsestDensity * _fullDensity, Density * CrowdedStep);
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
