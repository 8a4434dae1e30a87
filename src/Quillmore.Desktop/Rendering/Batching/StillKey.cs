namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>One painted still: a picture, its animation frame, its size in texels, and whether it is greyed out.</summary>
public readonly record struct StillKey(string Name, int Frame, int Width, int Height, bool Greyed);
