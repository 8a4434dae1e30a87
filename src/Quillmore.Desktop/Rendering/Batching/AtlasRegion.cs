namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// Where one picture sits in the atlas: texture coordinates of its top-left and bottom-right corners
/// (flipped for pictures painted through the render target), its size in texels, and the size of the
/// nominal box it was painted for (the rest is room for shadows and glows around it), and which of the
/// atlas's rectangles it is (a region given up to make room no longer matches its rectangle's version).
/// </summary>
public readonly struct AtlasRegion
{
    public float U0 { get; }
    public float V0 { get; }
    public float U1 { get; }
    public float V1 { get; }
    public float Width { get; }
    public float Height { get; }
    public float BoxWidth { get; }
    public float BoxHeight { get; }
    public int Slot { get; }
    public int Version { get; }

    public AtlasRegion(float u0, float v0, float u1, float v1, float width, float height, float boxWidth, float boxHeight, int slot = -1, int version = 0)
    {
        Slot = slot;
        Version = version;
        U0 = u0;
        V0 = v0;
        U1 = u1;
        V1 = v1;
        Width = width;
        Height = height;
        BoxWidth = boxWidth;
        BoxHeight = boxHeight;
    }

    public bool IsEmpty => Width <= 0f;

    /// <summary>How much wider than its box the painted area is.</summary>
    public float SpreadX => Width / BoxWidth;

    public float SpreadY => Height / BoxHeight;
}
