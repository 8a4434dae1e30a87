namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>A rectangle of an atlas page in texels, rows counted down from the top, with the transparent padding round its content.</summary>
public readonly record struct PageRect(int X, int Y, int Width, int Height, int Padding)
{
    public int ContentWidth => Width - Padding * 2;

    public int ContentHeight => Height - Padding * 2;
}
