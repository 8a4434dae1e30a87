namespace Quillmore.Engine.Physics;

public enum BodyKind
{
    /// <summary>Driven by forces.</summary>
    Dynamic,

    /// <summary>Moved only by code (pickups on the road).</summary>
    Static,
}
