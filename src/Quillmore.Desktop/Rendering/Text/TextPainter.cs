using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Text;

/// <summary>
/// Text from glyphs rasterised once per font and pixel size into the picture atlas (only the
/// characters that are shown), so text draws in the same batch as the pictures. Outlined text
/// draws each glyph's outline first: the glyph grown by a few pixels, dark, a little lower.
/// </summary>
public sealed unsafe class TextPainter
{
    private const float SpacingPerSize = 0.01f;
    private const float FallbackSpacingPerSize = 0.1f;
    private const float OutlinePerSize = 0.075f;
    private const int FallbackSize = 10;
    private const float SizeStep = 1.05f;
    private readonly PictureAtlas _atlas;
    private readonly byte[]? _bold;
    private readonly byte[]? _regular;
    private readonly Dictionary<GlyphKey, GlyphEntry> _glyphs = new();
    private readonly Dictionary<(bool Bold, int Size, bool Outline), Task> _foreseen = new();
    private readonly System.Collections.Concurrent.ConcurrentDictionary<GlyphKey, GlyphBitmap> _ready = new();
    private int _generation;

    public TextPainter(PictureAtlas atlas, string? boldPath, string? regularPath)
    {
        _atlas = atlas;
        _bold = Read(boldPath);
        _regular = Read(regularPath) ?? _bold;
        _generation = atlas.Generation;
    }

    /// <summary>Whether an installed font is used (else Raylib's small built-in one, scaled).</summary>
    public bool HasFont => _bold is not null;

    public int GlyphCount => _glyphs.Count;

    /// <summary>
    /// Share of the size it shows at that text is rasterised at: below 1 past a 3840 × 2160 window,
    /// as pictures are painted (<see cref="Pictures.Density"/>), which then shows it scaled up.
    /// </summary>
    public float Density { get; set; } = 1f;

    /// <summary>Width and height of a line of text at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size, bool bold)
    {
        int pixels = PixelSize(size);
        float scale = size / pixels;
        float spacing = Spacing(size);
        float width = 0f;
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = Codepoint(text, ref i);
            width += Glyph(new GlyphKey(bold, pixels, codepoint, false)).Advance * scale;
            count++;
        }

        return new Vector2(width + spacing * Math.Max(0, count - 1), size);
    }

    /// <summary>
    /// Draws a line of text through <paramref name="m"/> (local units to screen pixels), centred
    /// vertically on <paramref name="cy"/> and placed across by <paramref name="anchorX"/> (0 left, 1 right).
    /// <paramref name="size"/> is in local units; glyphs are rasterised for the size they show at.
    /// </summary>
    public void Draw(QuadBatch batch, in Affine m, string text, float x, float cy, float size, Color ink, bool bold, bool outline, Color outlineInk, float anchorX)
    {
        if (text.Length == 0 || size <= 0f)
        {
            return;
        }

        float stretch = m.Stretch;
        float shown = size * stretch;
        if (shown < 3f)
        {
            return;
        }

        int pixels = PixelSize(shown);
        // Glyph pixels back to local units.
        float scale = shown / pixels / stretch;
        Vector2 extent = Measure(text, shown, bold) / stretch;
        float left = x - extent.X * anchorX;
        float top = cy - extent.Y / 2f;
        if (outline)
        {
            float drop = size * OutlinePerSize * 0.6f;
            Run(batch, m, text, left, top + drop, scale, size, pixels, bold, true, outlineInk);
        }

        Run(batch, m, text, left, top, scale, size, pixels, bold, false, ink);
    }

    private void Run(QuadBatch batch, in Affine m, string text, float left, float top, float scale, float size, int pixels, bool bold, bool outline, Color ink)
    {
        float spacing = Spacing(size);
        float pen = left;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = Codepoint(text, ref i);
            GlyphEntry glyph = Glyph(new GlyphKey(bold, pixels, codepoint, outline));
            if (!glyph.Region.IsEmpty)
            {
                float gx = pen + glyph.OffsetX * scale;
                float gy = top + glyph.OffsetY * scale;
                float gw = glyph.Region.Width * scale;
                float gh = glyph.Region.Height * scale;
                AtlasRegion r = glyph.Region;
                batch.Quad(m.Apply(gx, gy), m.Apply(gx, gy + gh), m.Apply(gx + gw, gy + gh), m.Apply(gx + gw, gy), r.U0, r.V0, r.U1, r.V1, ink);
            }

            // The outline's advance is the plain glyph's, so both runs line up.
            float advance = outline ? Glyph(new GlyphKey(bold, pixels, codepoint, false)).Advance : glyph.Advance;
            pen += advance * scale + spacing;
        }
    }

    private float Spacing(float size) => size * (HasFont ? SpacingPerSize : FallbackSpacingPerSize);

    /// <summary>Sizes are rounded to steps of 5 %, so a growing label does not rasterise every size it passes.</summary>
    private int PixelSize(float size)
    {
        if (!HasFont)
        {
            return FallbackSize;
        }

        size *= Density;
        if (size <= 20f)
        {
            return Math.Max(4, (int)MathF.Round(size));
        }

        float steps = MathF.Round(MathF.Log(size) / MathF.Log(SizeStep));
        return (int)MathF.Round(MathF.Pow(SizeStep, steps));
    }

    private static int Codepoint(string text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }

        return c;
    }

    private GlyphEntry Glyph(GlyphKey key)
    {
        if (_generation != _atlas.Generation)
        {
            _glyphs.Clear();
            _generation = _atlas.Generation;
        }

        // A glyph given up to make room in the atlas is put back.
        if (_glyphs.TryGetValue(key, out GlyphEntry entry) && (entry.Blank || _atlas.Use(entry.Region)))
        {
            return entry;
        }

        entry = Rasterise(key);
        _glyphs[key] = entry;
        return entry;
    }

    private GlyphEntry Rasterise(GlyphKey key)
    {
        if (_foreseen.TryGetValue((key.Bold, key.Size, key.Outline), out Task? task))
        {
            // A worker is rasterising this font and size already: wait for it rather than do it twice.
            task.GetAwaiter().GetResult();
            if (_ready.TryRemove(key, out GlyphBitmap? ready))
            {
                return Place(ready);
            }
        }

        byte[]? data = key.Bold ? _bold : _regular;
        if (data is null)
        {
            return Place(FromDefaultFont(key));
        }

        GlyphBitmap? bitmap = RasteriseAll(data, key.Bold, key.Size, key.Outline, [key.Codepoint], null);
        return bitmap is null ? new GlyphEntry(default, 0f, 0f, 0f, Blank: true) : Place(bitmap);
    }

    /// <summary>
    /// Starts rasterising, on worker threads, the characters of labels (and the digits, which counters
    /// change) at the sizes they show, so the first frames only upload glyphs.
    /// </summary>
    public void Foresee(IEnumerable<(bool Bold, float Size, bool Outline, string Text)> labels)
    {
        if (!HasFont)
        {
            return;
        }

        var wanted = new Dictionary<(bool, int, bool), SortedSet<int>>();
        foreach ((bool bold, float size, bool outline, string text) in labels)
        {
            int pixels = PixelSize(size);
            if (pixels < 4)
            {
                continue;
            }

            if (!wanted.TryGetValue((bold, pixels, outline), out SortedSet<int>? set))
            {
                set = [.. "0123456789:.$ ".Select(c => (int)c)];
                wanted[(bold, pixels, outline)] = set;
            }

            set.UnionWith(text.Select(c => (int)c));
        }

        foreach (((bool bold, int pixels, bool outline), SortedSet<int> set) in wanted)
        {
            if (_foreseen.ContainsKey((bold, pixels, outline)))
            {
                continue;
            }

            byte[] data = (bold ? _bold : _regular)!;
            int[] codepoints = [.. set];
            _foreseen[(bold, pixels, outline)] = Task.Run(() => RasteriseAll(data, bold, pixels, outline, codepoints, _ready));
        }
    }

    /// <summary>Rasterises codepoints at a size; each goes into <paramref name="into"/>, or the first is returned.</summary>
    private static GlyphBitmap? RasteriseAll(byte[] data, bool bold, int size, bool outline, int[] codepoints, System.Collections.Concurrent.ConcurrentDictionary<GlyphKey, GlyphBitmap>? into)
    {
        GlyphInfo* info;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            info = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (info == null)
        {
            return null;
        }

        try
        {
            GlyphBitmap? first = null;
            for (int i = 0; i < codepoints.Length; i++)
            {
                GlyphInfo g = info[i];
                var key = new GlyphKey(bold, size, codepoints[i], outline);
                GlyphBitmap bitmap = Raster(key, g.Image, g.OffsetX, g.OffsetY, g.AdvanceX == 0 ? g.Image.Width : g.AdvanceX);
                first ??= bitmap;
                into?.TryAdd(key, bitmap);
            }

            return first;
        }
        finally
        {
            Raylib.UnloadFontData(info, codepoints.Length);
        }
    }

    private static GlyphBitmap FromDefaultFont(GlyphKey key)
    {
        Font font = Raylib.GetFontDefault();
        int index = Raylib.GetGlyphIndex(font, key.Codepoint);
        GlyphInfo info = font.Glyphs[index];
        Rectangle rec = font.Recs[index];
        int advance = info.AdvanceX == 0 ? (int)rec.Width : info.AdvanceX;
        return Raster(key, info.Image, info.OffsetX, info.OffsetY, advance);
    }

    private GlyphEntry Place(GlyphBitmap bitmap)
    {
        if (bitmap.Width == 0)
        {
            return new GlyphEntry(default, 0f, 0f, bitmap.Advance, Blank: true);
        }

        AtlasRegion region = _atlas.Upload(bitmap.Width, bitmap.Height, bitmap.Pixels);
        return new GlyphEntry(region, bitmap.OffsetX, bitmap.OffsetY, bitmap.Advance);
    }

    /// <summary>A glyph's premultiplied white pixels, grown into its outline when asked; no GPU work, any thread.</summary>
    private static GlyphBitmap Raster(GlyphKey key, Image image, int offsetX, int offsetY, int advance)
    {
        int w = image.Width;
        int h = image.Height;
        if (w <= 0 || h <= 0 || image.Data == null)
        {
            return new GlyphBitmap([], 0, 0, 0, 0, advance);
        }

        float radius = key.Size * OutlinePerSize;
        int grow = key.Outline ? Math.Max(1, (int)MathF.Ceiling(radius)) : 0;
        int width = w + grow * 2;
        int height = h + grow * 2;
        var coverage = new float[width * height];
        byte* source = (byte*)image.Data;
        int stride = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : image.Format == PixelFormat.UncompressedR8G8B8A8 ? 4 : 1;
        int alphaAt = stride - 1;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                coverage[(y + grow) * width + x + grow] = source[(y * w + x) * stride + alphaAt] / 255f;
            }
        }

        if (grow > 0)
        {
            coverage = Dilate(coverage, width, height, MathF.Max(1f, radius));
        }

        var pixels = new Color[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            byte a = (byte)Math.Clamp((int)(coverage[i] * 255f + 0.5f), 0, 255);
            pixels[i] = new Color(a, a, a, a);
        }

        return new GlyphBitmap(pixels, width, height, offsetX - grow, offsetY - grow, advance);
    }

    /// <summary>
    /// Grows coverage by a disc of the radius, soft at its rim: each covered texel stamps the disc
    /// around it. Only texels at the glyph's edge need to stamp: the nearest covered texel to any
    /// point outside is one of them, so stamping from the inside changes nothing, and a large glyph
    /// costs its outline's length rather than its area.
    /// </summary>
    private static float[] Dilate(float[] coverage, int width, int height, float radius)
    {
        int reach = (int)MathF.Ceiling(radius);
        var stamp = new List<(int Dx, int Dy, float Weight)>();
        for (int dy = -reach; dy <= reach; dy++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                float weight = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (weight > 0f)
                {
                    stamp.Add((dx, dy, weight));
                }
            }
        }

        float[] grown = (float[])coverage.Clone();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float c = coverage[y * width + x];
                if (c <= 0f || !AtEdge(coverage, width, height, x, y))
                {
                    continue;
                }

                foreach ((int dx, int dy, float weight) in stamp)
                {
                    int sx = x + dx;
                    int sy = y + dy;
                    if ((uint)sx < (uint)width && (uint)sy < (uint)height)
                    {
                        ref float cell = ref grown[sy * width + sx];
                        cell = MathF.Max(cell, c * weight);
                    }
                }
            }
        }

        return grown;
    }

    /// <summary>A texel not wholly covered, or beside one that is not (or beside the bitmap's border).</summary>
    private static bool AtEdge(float[] coverage, int width, int height, int x, int y) =>
        coverage[y * width + x] < 1f || x == 0 || y == 0 || x == width - 1 || y == height - 1
        || coverage[y * width + x - 1] < 1f || coverage[y * width + x + 1] < 1f
        || coverage[(y - 1) * width + x] < 1f || coverage[(y + 1) * width + x] < 1f;

    private static byte[]? Read(string? path)
    {
        if (path is null)
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
