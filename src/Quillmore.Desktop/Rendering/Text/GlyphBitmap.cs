using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Text;

/// <summary>A rasterised glyph waiting to go into the atlas: premultiplied pixels and its placement.</summary>
public sealed record GlyphBitmap(Color[] Pixels, int Width, int Height, int OffsetX, int OffsetY, int Advance);
