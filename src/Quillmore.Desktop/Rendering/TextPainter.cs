/*
 * Lays out single lines of text and queues a textured quad for each glyph that has pixels. Draw
 * picks a raster size, calls Measure for placement, then Run once for the fill and, when asked,
 * once before it for the outline. Measure and Run both fetch glyphs through Glyph, which on a miss
 * goes to Rasterise and Place to build the pixels and upload them to the atlas. Cached entries
 * hold only while the atlas keeps the same generation. The scratch buffers are shared by
 * successive glyphs, so one instance must not rasterise on two threads at once.
 */
using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering;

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
    /// <summary>
    /// Failed and blank glyphs are kept here too, so they are not rasterised again on each use.
    /// </summary>
    private readonly Dictionary<GlyphKey, GlyphEntry> _glyphs = new();
    /// <summary>
    /// Scratch for the glyph being built; it grows with _coverage and never shrinks.
    /// </summary>
    private Color[] _pixels = new Color[64 * 64];
    private float[] _coverage = new float[64 * 64];
    private int _generation;

    public TextPainter(PictureAtlas atlas, string? boldPath, string? regularPath)
    {
        _atlas = atlas;
        _bold = Read(boldPath);
        // Without a regular file, plain text borrows the bold one. Nothing is borrowed the other
        // way: HasFont looks at the bold file alone.
        _regular = Read(regularPath) ?? _bold;
        _generation = atlas.Generation;
    }

    /// <summary>Whether an installed font is used (else Raylib's small built-in one, scaled).</summary>
    public bool HasFont => _bold is not null;

    public int GlyphCount => _glyphs.Count;

    /// <summary>Width and height of a line of text at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size, bool bold)
    {
        // Advances are stored in raster pixels, so each is scaled back to the exact size asked
        // for: at 100 the glyphs are rasterised at 98 and widened by 100/98.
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

        // Spacing goes between characters only: three at size 50 get two gaps of 0.5. Empty text
        // has zero width but still the full height.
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
        // Measured at the on-screen size so that it uses the same cached glyphs as Run, then
        // divided by the stretch to return to local units.
        Vector2 extent = Measure(text, shown, bold) / stretch;
        float left = x - extent.X * anchorX;
        float top = cy - extent.Y / 2f;
        if (outline)
        {
            // The outline sits lower by 4.5 % of the size, 0.9 units for size 20, and is queued
            // first so that the fill covers it.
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
                // Corners run top left, bottom left, bottom right, top right, each mapped
                // separately so that a rotated or skewed transform works.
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

        if (size <= 20f)
        {
            return Math.Max(4, (int)MathF.Round(size));
        }

        // Rounds the exponent, not the size, so steps stay proportional: 100 is about 1.05 to the
        // power 94.4, which becomes 94 and gives 98 pixels.
        float steps = MathF.Round(MathF.Log(size) / MathF.Log(SizeStep));
        return (int)MathF.Round(MathF.Pow(SizeStep, steps));
    }

    /// <summary>
    /// Reads one code point and leaves i on its last char, so the caller's own i++ moves past a
    /// surrogate pair. An unpaired surrogate is returned as it is.
    /// </summary>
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
        // A new generation means the stored regions no longer count, so all entries go and glyphs
        // are rasterised again as they are asked for.
        if (_generation != _atlas.Generation)
        {
            _glyphs.Clear();
            _generation = _atlas.Generation;
        }

        if (_glyphs.TryGetValue(key, out GlyphEntry entry))
        {
            return entry;
        }

        entry = Rasterise(key);
        _glyphs[key] = entry;
        return entry;
    }

    private GlyphEntry Rasterise(GlyphKey key)
    {
        byte[]? data = key.Bold ? _bold : _regular;
        if (data is null)
        {
            return FromDefaultFont(key);
        }

        int codepoint = key.Codepoint;
        GlyphInfo* info;
        // The font bytes stay pinned while native code reads them; the count of 1 matches the
        // single code point passed by address.
        fixed (byte* file = data)
        {
            info = Raylib.LoadFontData(file, data.Length, key.Size, &codepoint, 1, FontType.Default);
        }

        if (info == null)
        {
            // The default entry has no advance, so the character takes up only the spacing.
            return default;
        }

        try
        {
            return Place(key, info->Image, info->OffsetX, info->OffsetY, info->AdvanceX == 0 ? info->Image.Width : info->AdvanceX);
        }
        finally
        {
            // Raylib allocated this glyph, and Place has finished reading its image by now, so it
            // is released even if Place throws.
            Raylib.UnloadFontData(info, 1);
        }
    }

    private GlyphEntry FromDefaultFont(GlyphKey key)
    {
        Font font = Raylib.GetFontDefault();
        int index = Raylib.GetGlyphIndex(font, key.Codepoint);
        GlyphInfo info = font.Glyphs[index];
        Rectangle rec = font.Recs[index];
        int advance = info.AdvanceX == 0 ? (int)rec.Width : info.AdvanceX;
        // This image belongs to Raylib's shared default font, so unlike in Rasterise it is not
        // unloaded.
        return Place(key, info.Image, info.OffsetX, info.OffsetY, advance);
    }

    private GlyphEntry Place(GlyphKey key, Image image, int offsetX, int offsetY, int advance)
    {
        int w = image.Width;
        int h = image.Height;
        if (w <= 0 || h <= 0 || image.Data == null)
        {
            // Nothing to draw, but the advance is kept so the pen still moves on.
            return new GlyphEntry(default, 0f, 0f, advance);
        }

        // Margin on each side for the outline to spread into: size 30 gives a radius of 2.25 and a
        // margin of 3, so a 20 × 24 glyph becomes 26 × 30.
        int grow = key.Outline ? Math.Max(1, (int)MathF.Ceiling(key.Size * OutlinePerSize)) : 0;
        int width = w + grow * 2;
        int height = h + grow * 2;
        EnsureBuffers(width * height);
        // Take the spans only after EnsureBuffers, which may replace the arrays. Clearing matters
        // because the copy below fills just the inner part, and the margin would keep an earlier
        // glyph's values.
        Span<float> coverage = _coverage.AsSpan(0, width * height);
        coverage.Clear();
        byte* source = (byte*)image.Data;
        int stride = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : image.Format == PixelFormat.UncompressedR8G8B8A8 ? 4 : 1;
        // Alpha is the last byte of a pixel: offset 1 of 2, 3 of 4, or the only byte of a one-byte
        // format.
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
            Dilate(coverage, width, height, key.Size * OutlinePerSize);
        }

        Span<Color> pixels = _pixels.AsSpan(0, width * height);
        for (int i = 0; i < pixels.Length; i++)
        {
            byte a = (byte)Math.Clamp((int)(coverage[i] * 255f + 0.5f), 0, 255);
            // White scaled by coverage in all four channels, so the ink given at draw time sets
            // the colour.
            pixels[i] = new Color(a, a, a, a);
        }

        AtlasRegion region = _atlas.Upload(width, height, pixels);
        // The offsets move back by the margin, which keeps the outline centred on its plain glyph.
        return new GlyphEntry(region, offsetX - grow, offsetY - grow, advance);
    }

    /// <summary>Grows coverage by a disc of the radius, soft at its rim.</summary>
    private void Dilate(Span<float> coverage, int width, int height, float radius)
    {
        // Results are written in place, so neighbours must be read from an untouched copy. The
        // rented array may be longer than asked for; index it only within width × height.
        float[] copy = System.Buffers.ArrayPool<float>.Shared.Rent(coverage.Length);
        coverage.CopyTo(copy);
        int reach = (int)MathF.Ceiling(radius);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float best = 0f;
                // Neither coverage nor weight exceeds 1, so once best reaches 1 the remaining rows
                // cannot raise it.
                for (int dy = -reach; dy <= reach && best < 1f; dy++)
                {
                    int sy = y + dy;
                    if (sy < 0 || sy >= height)
                    {
                        continue;
                    }

                    for (int dx = -reach; dx <= reach; dx++)
                    {
                        int sx = x + dx;
                        if (sx < 0 || sx >= width)
                        {
                            continue;
                        }

                        // With radius 2.25, a neighbour 1 pixel away counts fully, one at 2 counts
                        // 0.75 and one at 3 not at all.
                        float weight = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                        best = MathF.Max(best, copy[sy * width + sx] * weight);
                    }
                }

                coverage[y * width + x] = best;
            }
        }

        System.Buffers.ArrayPool<float>.Shared.Return(copy);
    }

    private void EnsureBuffers(int count)
    {
        // Both arrays are always replaced together at equal length, so checking one is enough.
        if (_pixels.Length < count)
        {
            _pixels = new Color[count];
            _coverage = new float[count];
        }
    }

    /// <summary>
    /// A null path, an I/O error or denied access gives null, which leads to the fallbacks; other
    /// exceptions reach the constructor's caller.
    /// </summary>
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
