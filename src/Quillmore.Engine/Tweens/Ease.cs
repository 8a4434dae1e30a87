/*
 * Turns a step's linear progress, 0 to 1, into an eased fraction; OutBack passes 1 before settling
 * back there.
 */
namespace Quillmore.Engine.Tweens;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    OutBack,
}

public static class Easing
{
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.OutBack => 1f + 2.70158f * MathF.Pow(t - 1f, 3f) + 1.70158f * MathF.Pow(t - 1f, 2f),
        _ => t,
    };
}
