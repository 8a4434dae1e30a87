using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tweens;

namespace Quillmore.Game.Ui;

/// <summary>The little bump a label or badge gets when its number changes.</summary>
public static class Pulse
{
    private static readonly Vector3 Bumped = new(1.1f, 1.1f, 1f);

    public static void Bump(TweenRunner tweens, GameObject target)
    {
        tweens.KillAll(target);
        tweens.Sequence(target).ScaleTo(Bumped, 0.1f).ScaleTo(Vector3.One, 0.1f);
    }
}
