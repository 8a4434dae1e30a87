/*
 * Turns strings into on-screen text in two weights. A call encodes its string as NUL-terminated
 * UTF-8 into one shared buffer, pins that buffer and passes the pointer to Raylib, with letter
 * spacing worked out from the font and size. The fonts' glyphs live in GPU textures, so
 * construction and disposal both need Raylib's window to be open. Calls on one instance must not
 * overlap, since they write the same buffer.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering;

/// <summary>
/// The bold and regular fonts, loaded once from an installed TTF (Raylib's built-in font when none
/// is found), and text drawing that reuses one byte buffer so labels cost no garbage per frame.
/// </summary>
public sealed unsafe class FontBook : IDisposable
{
    /// <summary>
    /// Pixel height the glyphs are rasterised at. Spacing also compares it with a font's BaseSize
    /// to tell a loaded font from the built-in one.
    /// </summary>
    private const int AtlasSize = 80;
    private const float SpacingPerSize = 0.01f;
    private const float DefaultFontSpacingPerSize = 0.1f;
    private const float OutlinePerSize = 0.075f;
    private const int FirstCodepoint = 32;
    private const int LastLatin1 = 255;
    private static readonly int[] ExtraCodepoints = ['•', '…', '×', '♥', '★', '→', '←', '€', '’', '“', '”', '–', '—'];

    /// <summary>
    /// The two flags record ownership: true only for a font loaded here, which Dispose may then
    /// unload; the built-in font belongs to Raylib.
    /// </summary>
    private readonly bool _boldLoaded;
    private readonly bool _regularLoaded;
    private byte[] _utf8 = new byte[256];

    public FontBook()
    {
        (Bold, _boldLoaded, BoldPath) = Load(FontLocator.FindBold());
        (Regular, _regularLoaded, RegularPath) = Load(FontLocator.FindRegular());
        // Regular borrows the bold font but _regularLoaded stays false, so Dispose does not unload
        // the shared font twice.
        if (!_regularLoaded && _boldLoaded)
        {
            Regular = Bold;
            RegularPath = BoldPath;
        }
    }

    public Font Bold { get; }
    public Font Regular { get; }

    /// <summary>Where the bold font came from, or null for the built-in font.</summary>
    public string? BoldPath { get; }
    public string? RegularPath { get; }

    public Vector2 Measure(string text, float size, bool bold)
    {
        Font font = bold ? Bold : Regular;
        fixed (byte* p = Encode(text))
        {
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(font, size));
        }
    }

    /// <summary>Draws text centred vertically on <paramref name="cy"/>, placed horizontally by <paramref name="anchorX"/>.</summary>
    public void Draw(string text, float cx, float cy, float size, Color ink, bool bold, Color outlineInk, bool outline, float anchorX)
    {
        if (text.Length == 0 || size <= 0f)
        {
            return;
        }

        Font font = bold ? Bold : Regular;
        float spacing = Spacing(font, size);
        fixed (byte* p = Encode(text))
        {
            Vector2 extent = Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing);
            // anchorX is the share of the text's width that lies left of cx: 0 starts the text
            // there, 0.5 centres it, 1 ends it there.
            var origin = new Vector2(cx - extent.X * anchorX, cy - extent.Y / 2f);
            if (outline)
            {
                DrawOutline(font, (sbyte*)p, origin, size, spacing, outlineInk);
            }

            Raylib.DrawTextEx(font, (sbyte*)p, origin, size, spacing, ink);
        }
    }

    public void Dispose()
    {
        if (_boldLoaded)
        {
            Raylib.UnloadFont(Bold);
        }

        if (_regularLoaded && RegularPath != BoldPath)
        {
            Raylib.UnloadFont(Regular);
        }
    }

    /// <summary>
    /// Stamps the text 12 times, 30 degrees apart on a circle, before the caller draws the ink on
    /// top. At size 40, r is 3 and the drop 1.8, so the outline reaches 4.8 below the letters but
    /// only 1.2 above.
    /// </summary>
    private static void DrawOutline(Font font, sbyte* text, Vector2 origin, float size, float spacing, Color ink)
    {
        const int Directions = 12;
        float r = size * OutlinePerSize;
        // A little lower than centred, so the outline also reads as a drop shadow.
        var drop = new Vector2(0f, r * 0.6f);
        for (int i = 0; i < Directions; i++)
        {
            float a = i * MathF.Tau / Directions;
            Raylib.DrawTextEx(font, text, origin + drop + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), size, spacing, ink);
        }
    }

    private static float Spacing(Font font, float size) =>
        size * (font.BaseSize == AtlasSize ? SpacingPerSize : DefaultFontSpacingPerSize);

    private byte[] Encode(string text)
    {
        // The worst case is (length + 1) * 3 bytes, plus one for the NUL: 84 characters need
        // exactly 256, while 85 need 259 and grow the buffer to 512.
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        }

        int count = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[count] = 0;
        return _utf8;
    }

    private static (Font Font, bool Loaded, string? Path) Load(string? path)
    {
        if (path is null)
        {
            return (Raylib.GetFontDefault(), false, null);
        }

        int[] codepoints = Codepoints();
        Font font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            return (Raylib.GetFontDefault(), false, null);
        }

        // The mipmaps have to exist before the trilinear filter is set, because it blends between
        // them when text is drawn smaller than the atlas.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true, path);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = FirstCodepoint; c <= LastLatin1; c++)
        {
            // Leaves out the control codes 127 to 159 and the no-break space at 160, which makes
            // 190 codepoints before the extras.
            if (c < 127 || c > 160)
            {
                list.Add(c);
            }
        }

        list.AddRange(ExtraCodepoints);
        return list.ToArray();
    }
}
