using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Bikes;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Animation;
using Quillmore.Game.Art;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// Turns a skeleton's current animation and time into stills and how to show them: the rider's lean
/// picks a frame, its bob, hit blink and crash are transforms and tints of it; enemies, smoke and
/// explosions run through their frames.
/// </summary>
public static class SkeletonPainter
{
    /// <summary>The player's ground ring is this share of its bike's length across, an enemy's mark this share.</summary>
    public const float RingShare = 0.6f;
    public const float MarkShare = 0.8f;
    private const float SmokeSize = 0.9f;
    private const float BoomSize = 3f;
    private const float LeanInSeconds = 0.12f;
    private const float DamageSeconds = 0.3f;
    private const float BlinkSeconds = 0.06f;

    /// <summary>A hit bike's steady glow under calm motion: tinted as a hit, never half seen.</summary>
    private const float CalmFlash = 0.45f;
    private const float DieSpinDegrees = 420f;
    private const float BobHz = 2.2f;
    private const float BobAmount = 0.015f;
    private static readonly Color FlashTint = new(255, 90, 90, 255);
    private static readonly Color CrashTint = new(90, 80, 90, 255);

    /// <summary>Whether the front end can draw this skeleton.</summary>
    public static bool Knows(string skeleton) => skeleton is Skeletons.Rider or Skeletons.Enemy or Skeletons.Enemy2 or Skeletons.Smoke or Skeletons.Bomb;

    /// <summary>The box (world units) a skeleton draws in, for the atlas build: a bike's is its length.</summary>
    public static float BoxFor(string skeleton, float bikeLength) => skeleton switch
    {
        Skeletons.Smoke => SmokeSize,
        Skeletons.Bomb => BoomSize,
        _ => bikeLength,
    };

    /// <summary>
    /// Draws a world skeleton around the origin of <paramref name="m"/> (picture units, heading up),
    /// a bike <paramref name="length"/> world units long.
    /// </summary>
    /// <param name="cues">Calm motion, under which a hit bike glows steadily instead of blinking.</param>
    public static void Draw(Pictures pictures, QuadBatch batch, SkeletonAnimation skeleton, in Affine m, float length, float time, float texelsPerUnit, Color shade,
        RideCues cues)
    {
        TrackEntry? entry = skeleton.Current;
        string name = skeleton.Data.Name;
        switch (name)
        {
            case Skeletons.Rider:
                Rider(pictures, batch, skeleton, entry, m, length, texelsPerUnit, shade, cues.CalmMotion);
                break;
            case Skeletons.Enemy or Skeletons.Enemy2:
                Enemy(pictures, batch, name, m, length, time, texelsPerUnit, shade);
                break;
            case Skeletons.Smoke or Skeletons.Bomb:
                PictureRecipe recipe = PictureBook.Get(name);
                float box = BoxFor(name, length);
                Show(pictures, batch, name, recipe.FrameAtProgress(Progress(entry)), m, box, texelsPerUnit, shade);
                break;
        }
    }

    private static void Rider(Pictures pictures, QuadBatch batch, SkeletonAnimation skeleton, TrackEntry? entry, in Affine m, float length, float texelsPerUnit, Color shade,
        bool calm)
    {
        BikePose pose = PoseOf(entry);
        if (calm && pose.Flash > 0f)
        {
            pose.Flash = CalmFlash;
        }
        bool dying = entry is { Animation: "die" };
        if (!dying)
        {
            Show(pictures, batch, PictureBook.BikeRing, 0, m, length * RingShare, texelsPerUnit, Palette.Multiply(Palette.Fade(Palette.White, 0.9f), shade));
        }

        string still = RiderStills.NameFor(skeleton.Skin, skeleton.Attachment(Skeletons.HeadSlot) == Skeletons.GoldHelmet);
        Color tint = Palette.Multiply(Palette.Lerp(Palette.White, FlashTint, pose.Flash), Palette.Lerp(Palette.White, CrashTint, pose.Darken));
        if (pose.Flash > 0.5f)
        {
            // The blink: every other step the bike is half seen, so a hit reads even on a busy road.
            tint = Palette.Fade(tint, 0.45f);
        }

        float grow = 1f + pose.Bob;
        Affine bike = m.Rotate(pose.Spin).Scale(grow, grow);
        if (dying)
        {
            float p = pose.Thrown;
            Show(pictures, batch, PictureBook.Shockwave, 0, m.Scale(0.6f + 2.4f * p, 0.6f + 2.4f * p), length, texelsPerUnit, Palette.Multiply(Palette.Fade(Palette.Hex(0xFFB040), 1f - p), shade));
            float shrink = 1f - 0.15f * p;
            bike = bike.Scale(shrink, shrink);
        }

        Show(pictures, batch, still, RiderStills.FrameFor(pose.Lean), bike, length, texelsPerUnit, Palette.Multiply(tint, shade));
    }

    private static void Enemy(Pictures pictures, QuadBatch batch, string name, in Affine m, float length, float time, float texelsPerUnit, Color shade)
    {
        float pulse = 0.75f + 0.25f * MathF.Sin(time * 9f);
        string mark = name == Skeletons.Enemy ? PictureBook.ChaserMark : PictureBook.DrifterMark;
        float markBox = length * MarkShare;
        if (pictures.TryGet(mark, 0, markBox, markBox, texelsPerUnit, false, out AtlasRegion markRegion))
        {
            batch.DrawHull(markRegion, m, markBox, markBox, PictureBook.Get(mark).Hull, Palette.Multiply(Palette.Fade(Palette.White, pulse), shade));
        }

        PictureRecipe recipe = PictureBook.Get(name);
        if (pictures.TryGet(name, recipe.FrameAt(time), length, length, texelsPerUnit, false, out AtlasRegion r))
        {
            batch.DrawWithin(r, m, length, length, recipe.ContentWidth ?? r.SpreadX, shade);
        }
    }

    /// <summary>The ghost of the best ride: its bike, straight on, faint and pale, the size of the player's.</summary>
    public static void Ghost(Pictures pictures, QuadBatch batch, Game.Replays.GhostBike ghost, in Affine m, float texelsPerUnit, Color shade)
    {
        Color tint = Palette.Multiply(Palette.Fade(GhostArt.Ice, Game.Replays.GhostBike.SeenShare), shade);
        float length = Game.World.WorldPrefabs.BikeLength;

        // A pale glow under it, so it reads as a ghost and not as a dark bike on a dark road.
        Show(pictures, batch, PictureBook.Glow, 0, m, length * 1.5f, texelsPerUnit, Palette.Multiply(Palette.Fade(GhostArt.Ice, 0.4f), shade));
        Show(pictures, batch, RiderStills.NameFor(ghost.Skin, ghost.GoldHelmet), RiderStills.FrameFor(0f), m, length, texelsPerUnit, tint);
    }

    /// <summary>One puff of a field (smoke), <paramref name="progress"/> 0..1 through its life, around the origin of <paramref name="m"/>.</summary>
    public static void Puff(Pictures pictures, QuadBatch batch, string picture, float progress, in Affine m, float box, float texelsPerUnit, Color shade) =>
        Show(pictures, batch, picture, PictureBook.Get(picture).FrameAtProgress(progress), m, box, texelsPerUnit, shade);

    private static void Show(Pictures pictures, QuadBatch batch, string name, int frame, in Affine m, float box, float texelsPerUnit, Color tint)
    {
        if (pictures.TryGet(name, frame, box, box, texelsPerUnit, false, out AtlasRegion r))
        {
            batch.Draw(r, m, box, box, tint);
        }
    }

    /// <summary>0..1 through the current animation; a finished one stays at 1.</summary>
    public static float Progress(TrackEntry? entry)
    {
        if (entry is null)
        {
            return 0f;
        }

        float duration = entry.Duration > 0f ? entry.Duration : 1f;
        return Math.Clamp(entry.Time / duration, 0f, 1f);
    }

    public static BikePose PoseOf(TrackEntry? entry)
    {
        var pose = default(BikePose);
        if (entry is null)
        {
            return pose;
        }

        float t = entry.Time;
        switch (entry.Animation)
        {
            case "left":
                pose.Lean = -MathF.Min(1f, t / LeanInSeconds);
                break;
            case "right":
                pose.Lean = MathF.Min(1f, t / LeanInSeconds);
                break;
            case "damage":
                float length = MathF.Max(entry.Duration, DamageSeconds);
                pose.Flash = t < length ? ((int)(t / BlinkSeconds) % 2 == 0 ? 1f : 0.25f) : 0f;
                break;
            case "die":
                float p = Progress(entry);
                pose.Spin = BurstArt.EaseOut(p) * DieSpinDegrees;
                pose.Darken = 0.7f * p;
                pose.Thrown = MathF.Min(1f, p * 1.6f);
                break;
            default:
                pose.Bob = MathF.Sin(t * MathF.Tau * BobHz) * BobAmount;
                break;
        }

        return pose;
    }
}
