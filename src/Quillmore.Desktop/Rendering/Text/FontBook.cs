using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Text;

/// <summary>
/// The bold font for text painted into pictures (the coin's "$", the logo's name), from an installed
/// TTF (Raylib's built-in font when none is found). Its few glyphs are rasterised on a worker thread
/// from the start and made a texture the first time a picture needs them, so start-up does not wait.
/// </summary>
public sealed unsafe class FontBook : IDisposable
{
    private const int AtlasSize = 80;
    private const float SpacingPerSize = 0.01f;
    private const float DefaultFontSpacingPerSize = 0.1f;
    private const float OutlinePerSize = 0.075f;

    /// <summary>What pictures write: digits, capitals and a few signs.</summary>
    private const string Characters = " $0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ!?.-";

    private readonly Task<(nint Glyphs, int Count)>? _rasterising;
    private byte[] _utf8 = new byte[256];
    private Font _font;
    private bool _ready;
    private bool _loaded;

    public FontBook()
    {
        BoldPath = FontLocator.FindBold();
        RegularPath = FontLocator.FindRegular();
        if (BoldPath is not null)
        {
            string path = BoldPath;
            _rasterising = Task.Run(() => Rasterise(path));
        }
    }

    /// <summary>Where the bold font came from, or null for the built-in font.</summary>
    public string? BoldPath { get; }

    /// <summary>The regular font's file, for the window's text (null when none is installed).</summary>
    public string? RegularPath { get; }

    public Vector2 Measure(string text, float size, bool bold)
    {
        Font font = Font;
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

        Font font = Font;
        float spacing = Spacing(font, size);
        fixed (byte* p = Encode(text))
        {
            Vector2 extent = Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing);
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
        if (_loaded)
        {
            Raylib.UnloadFont(_font);
            _loaded = false;
        }
        else if (_rasterising is { IsCompletedSuccessfully: true } && _rasterising.Result.Glyphs != 0)
        {
            Raylib.UnloadFontData((GlyphInfo*)_rasterising.Result.Glyphs, _rasterising.Result.Count);
        }
    }

    private Font Font
    {
        get
        {
            if (!_ready)
            {
                _ready = true;
                _font = Build();
            }

            return _font;
        }
    }

    private Font Build()
    {
        if (_rasterising is null)
        {
            return Raylib.GetFontDefault();
        }

        (nint glyphsAddress, int count) = _rasterising.GetAwaiter().GetResult();
        if (glyphsAddress == 0)
        {
            return Raylib.GetFontDefault();
        }

        var glyphs = (GlyphInfo*)glyphsAddress;
        Rectangle* recs;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, AtlasSize, 4, 0);
        var font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = count,
            GlyphPadding = 4,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _loaded = true;
        return font;
    }

    private static (nint Glyphs, int Count) Rasterise(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return (0, 0);
        }
        catch (UnauthorizedAccessException)
        {
            return (0, 0);
        }

        int[] codepoints = [.. Characters.Select(c => (int)c)];
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(file, data.Length, AtlasSize, points, codepoints.Length, FontType.Default);
            return ((nint)glyphs, glyphs == null ? 0 : codepoints.Length);
        }
    }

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
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        }

        int count = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[count] = 0;
        return _utf8;
    }
}
