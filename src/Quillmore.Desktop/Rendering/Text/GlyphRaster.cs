using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Text;

/// <summary>
/// Glyphs made into pixels: a font's characters at one pixel size (on any thread, no GPU work), or
/// the built-in font's; outlined glyphs grown by a soft disc from their edge.
/// </summary>
internal static unsafe class GlyphRaster
{
    /// <summary>How far an outline reaches, per unit of the text's size.</summary>
    public const float OutlinePerSize = 0.075f;

    /// <summary>Rasterises codepoints at a size; each goes into <paramref name="into"/>, or the first is returned.</summary>
    public static GlyphBitmap? RasteriseAll(byte[] data, bool bold, int size, bool outline, int[] codepoints, System.Collections.Concurrent.ConcurrentDictionary<GlyphKey, GlyphBitmap>? into)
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

    /// <summary>A glyph of Raylib's built-in font, for a machine without the game's fonts.</summary>
    public static GlyphBitmap FromDefaultFont(GlyphKey key)
    {
        Font font = Raylib.GetFontDefault();
        int index = Raylib.GetGlyphIndex(font, key.Codepoint);
        GlyphInfo info = font.Glyphs[index];
        Rectangle rec = font.Recs[index];
        int advance = info.AdvanceX == 0 ? (int)rec.Width : info.AdvanceX;
        return Raster(key, info.Image, info.OffsetX, info.OffsetY, advance);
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
}
