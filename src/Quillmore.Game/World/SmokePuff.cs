using Quillmore.Engine.Animation;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>One puff of exhaust left behind a bike: it plays once and is gone.</summary>
public static class SmokePuff
{
    public const string Animation = "animation";

    public static GameObject Spawn(GameScene scene, Prefab template, GameObject bike)
    {
        GameObject puff = scene.Instantiate(template, bike.Position, bike.Rotation);
        SkeletonAnimation look = puff.Children[0].GetRequired<SkeletonAnimation>();
        look.SetAnimation(0, Animation, false).Complete += _ => scene.Destroy(puff);
        return puff;
    }
}
