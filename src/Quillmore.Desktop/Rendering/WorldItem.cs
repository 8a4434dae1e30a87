using Quillmore.Engine.Animation;
using Quillmore.Engine.Scene;

namespace Quillmore.Desktop.Rendering;

/// <summary>One world picture to draw this frame: a sprite or a skeleton, with its place in the drawing order.</summary>
public struct WorldItem
{
    public GameObject Object;
    public SpriteRenderer? Sprite;
    public SkeletonAnimation? Skeleton;
    public int Order;

    /// <summary>Position in the scene walk, so equal orders keep hierarchy order.</summary>
    public int Sequence;
}
