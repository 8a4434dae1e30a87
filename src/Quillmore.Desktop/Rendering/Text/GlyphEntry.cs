using Quillmore.Desktop.Rendering.Batching;

namespace Quillmore.Desktop.Rendering.Text;

/// <summary>A glyph in the atlas with its placement against the pen (pixels at its size); a blank one (a space) has no region.</summary>
public readonly record struct GlyphEntry(AtlasRegion Region, float OffsetX, float OffsetY, float Advance, bool Blank = false);
