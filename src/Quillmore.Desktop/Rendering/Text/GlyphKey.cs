namespace Quillmore.Desktop.Rendering.Text;

/// <summary>One rasterised glyph: which font, at how many pixels, which character, plain or as its outline.</summary>
public readonly record struct GlyphKey(bool Bold, int Size, int Codepoint, bool Outline);
