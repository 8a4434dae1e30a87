/*
 * Draws one animated skeleton by picking a painter from its data name and feeding it a value
 * worked out from the current track entry. The rider gets a full pose from PoseOf, smoke and bomb
 * get the 0 to 1 value from Progress, and the two enemies depend on the pen's time alone. Nothing
 * is stored between calls, so the same entry always gives the same pose.
 */
using Quillmore.Engine.Animation;
using Quillmore.Game.Art;

namespace Quillmore.Desktop.Rendering;

/// <summary>Turns a skeleton's current animation and time into a picture, for the skeletons the game names.</summary>
public static class SkeletonPainter
{
    private const float BikeLength = 1.5f;
    private const float SmokeSize = 0.8f;
    private const float BoomRadius = 1.5f;
    private const float LeanInSeconds = 0.12f;
    private const float DamageSeconds = 0.3f;
    private const float BlinkSeconds = 0.06f;
    private const float DieSpinDegrees = 420f;
    private const float BobHz = 2.2f;
    private const float BobAmount = 0.015f;

    /// <summary>Whether the front end can draw this skeleton.</summary>
    public static bool Knows(string skeleton) => skeleton is Skeletons.Rider or Skeletons.Enemy or Skeletons.Enemy2 or Skeletons.Smoke or Skeletons.Bomb;

    /// <summary>Draws a world skeleton centred on the current frame's origin, heading up (-y).</summary>
    public static void DrawWorld(Pen pen, SkeletonAnimation skeleton)
    {
        TrackEntry? entry = skeleton.Current;
        // Each case scales the frame before painting and must pop what it pushed, or later drawing
        // inherits the scale. A name outside these five draws nothing, so a new skeleton needs a
        // case here as well as in Knows.
        switch (skeleton.Data.Name)
        {
            case Skeletons.Rider:
                Pen.Push(0f, 0f, 0f, BikeLength, BikeLength);
                BikePose pose = PoseOf(entry);
                BikePainter.Draw(pen, BikeLooks.ForSkin(skeleton.Skin), skeleton.Attachment(Skeletons.HeadSlot) == Skeletons.GoldHelmet, pose, pen.Time);
                Pen.Pop();
                break;
            case Skeletons.Enemy:
                Pen.Push(0f, 0f, 0f, BikeLength, BikeLength);
                EnemyPainter.Spiky(pen, pen.Time);
                Pen.Pop();
                break;
            case Skeletons.Enemy2:
                Pen.Push(0f, 0f, 0f, BikeLength, BikeLength);
                EnemyPainter.Flaming(pen, pen.Time);
                Pen.Pop();
                break;
            case Skeletons.Smoke:
                Pen.Push(0f, 0f, 0f, SmokeSize, SmokeSize);
                BurstArt.Smoke(pen, Progress(entry));
                Pen.Pop();
                break;
            case Skeletons.Bomb:
                Pen.Push(0f, 0f, 0f, BoomRadius, BoomRadius);
                BurstArt.Boom(pen, Progress(entry));
                Pen.Pop();
                break;
        }
    }

    /// <summary>0..1 through the current animation; a finished one stays at 1.</summary>
    public static float Progress(TrackEntry? entry)
    {
        if (entry is null)
        {
            return 0f;
        }

        // A duration of zero or less counts as one second, which avoids dividing by zero.
        float duration = entry.Duration > 0f ? entry.Duration : 1f;
        return Math.Clamp(entry.Time / duration, 0f, 1f);
    }

    public static BikePose PoseOf(TrackEntry? entry)
    {
        // Each case sets just its own fields and the rest stay at zero, as they all do with no
        // entry.
        var pose = default(BikePose);
        if (entry is null)
        {
            return pose;
        }

        float t = entry.Time;
        switch (entry.Animation)
        {
            case "left":
                // The lean grows linearly to full over 0.12 s: 0.06 s gives -0.5.
                pose.Lean = -MathF.Min(1f, t / LeanInSeconds);
                break;
            case "right":
                pose.Lean = MathF.Min(1f, t / LeanInSeconds);
                break;
            case "damage":
                // The blink lasts at least 0.3 s, even when the animation is shorter.
                float length = MathF.Max(entry.Duration, DamageSeconds);
                // Steps of 0.06 s alternate bright and dim: t = 0.05 gives 1, t = 0.07 gives 0.25,
                // and from the end on it is 0.
                pose.Flash = t < length ? ((int)(t / BlinkSeconds) % 2 == 0 ? 1f : 0.25f) : 0f;
                break;
            case "die":
                float p = Progress(entry);
                pose.Spin = BurstArt.EaseOut(p) * DieSpinDegrees;
                pose.Darken = 0.7f * p;
                // Reaches 1 at p = 0.625, before the spin and darkening end.
                pose.Thrown = MathF.Min(1f, p * 1.6f);
                break;
            default:
                pose.Bob = MathF.Sin(t * MathF.Tau * BobHz) * BobAmount;
                break;
        }

        return pose;
    }
}
