/*
 * Start plays the clip once on track 0 and hooks its Complete event, whose handler destroys the
 * object, so the clip's length sets its lifetime.
 */
using Quillmore.Engine.Animation;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>An explosion: plays once, then clears itself away.</summary>
public sealed class Bomb : Behaviour
{
    public const string Boom = "ef_boom";

    public SkeletonAnimation mySpineAni = null!;

    public override void Start() => mySpineAni.SetAnimation(0, Boom, false).Complete += DoSomethingAfter;

    public void DoSomethingAfter(TrackEntry entry)
    {
        Log("something after");
        Scene.Destroy(GameObject);
    }
}
