using Quillmore.Engine.Animation;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>An explosion: plays once, then clears itself away.</summary>
public sealed class Explosion : Behaviour
{
    public const string Boom = "ef_boom";

    private readonly SkeletonAnimation _look;
    private readonly Action<TrackEntry> _done;

    public Explosion(SkeletonAnimation look)
    {
        _look = look;
        _done = Done;
    }

    /// <summary>What blew up, which the front end shows by the debris: sparks from bikes, dust and grit from a mine.</summary>
    public BlastKind Kind { get; set; }

    public override void Start() => _look.SetAnimation(0, Boom, false).Complete += _done;

    private void Done(TrackEntry entry)
    {
        Log("something after");
        Scene.Destroy(GameObject);
    }
}
