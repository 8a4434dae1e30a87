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
            float drop = size * GlyphRaster.OutlinePerSize * 0.6f;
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
            return Place(GlyphRaster.FromDefaultFont(key));
        }

        GlyphBitmap? bitmap = GlyphRaster.RasteriseAll(data, key.Bold, key.Size, key.Outline, [key.Codepoint], null);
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
            _foreseen[(bold, pixels, outline)] = Task.Run(() => GlyphRaster.RasteriseAll(data, bold, pixels, outline, codepoints, _ready));
        }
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
