namespace Quillmore.Engine.Scene;

/// <summary>An orthographic camera looking down on the world; its position is the centre of the view.</summary>
public sealed class Camera2D : Component
{
    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 12f;
}
