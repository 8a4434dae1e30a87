namespace Quillmore.Game.Rider;

/// <summary>
/// One object the road laid, kept small because the road keeps every one it has laid: what it is
/// (an index into the road's templates), where it lies and how it is turned.
/// </summary>
public readonly record struct RoadEntry(byte Kind, float X, float Y, float Rotation);
