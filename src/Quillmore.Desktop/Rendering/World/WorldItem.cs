using Quillmore.Engine.Animation;
using Quillmore.Engine.Effects;
using Quillmore.Engine.Scene;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>One world picture to draw this frame: a sprite or a skeleton, with its place in the drawing order.</summary>
public struct WorldItem
{
    public GameObject Owner { get; set; }
    public SpriteRenderer? Sprite { get; set; }
    public SkeletonAnimation? Skeleton { get; set; }

    /// <summary>The ghost of the best ride.</summary>
    public Game.Replays.GhostBike? Ghost { get; set; }

    /// <summary>A puff of a puff field: the field, and the slot of the puff in it.</summary>
    public PuffField? Puffs { get; set; }

    public int Slot { get; set; }
    public int Order { get; set; }

    /// <summary>Position in the scene walk, so equal orders keep hierarchy order.</summary>
    public int Sequence { get; set; }
}
