/*
 * Follow samples the rear tyre point of the enemies and the player, and Lay turns a long enough
 * move made while sliding or leaning into a Mark. Marks live in a fixed ring that Follow writes
 * and Draw only reads. Nothing removes an expired mark: Draw works out its age and skips it, so
 * the time passed to Draw must run on the same clock as the scene time Follow stamps.
 */
using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Rider;
using Quillmore.Game.World;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// Tyre marks left on the road where a bike slides sideways (a drifter swinging wide, the player's bike
/// thrown by a hit) or the player's bike leans hard into a turn at speed. Each mark is a short stroke
/// from where the rear tyre was to where it is, fading over a few seconds; the oldest give way to new ones.
/// </summary>
public sealed class SkidMarks
{
    private const int Kept = 384;
    private const float LifeSeconds = 3.5f;
    private const float Step = 0.22f;
    private const float SlideSpeed = 1.1f;
    private const float TurnSpeed = 5f;
    private const float Width = 0.11f;
    private const float RearShare = 0.32f;
    private static readonly Color Rubber = new(8, 8, 12, 255);

    /// <summary>
    /// Unused slots hold a default Mark, whose zero Length makes Draw skip them.
    /// </summary>
    private readonly Mark[] _marks = new Mark[Kept];
    private readonly Dictionary<GameObject, Vector2> _lastAt = new();
    private readonly List<GameObject> _gone = new();
    private int _next;
    /// <summary>
    /// NaN equals nothing, so the first Follow always runs, even at time zero.
    /// </summary>
    private double _followedAt = double.NaN;

    /// <summary>Lays new marks behind every bike that slides, once per scene moment however often it is drawn.</summary>
    public void Follow(GameScene scene)
    {
        double now = scene.Time.Seconds;
        if (now == _followedAt)
        {
            return;
        }

        _followedAt = now;
        Lay(scene, scene.FindGameObjectsWithTag(WorldPrefabs.EnemyTag), (float)now);
        if (WorldWalk.FindFirst<Player>(scene) is { } rider)
        {
            Lay(rider, (float)now);
        }

        // Forgetting an inactive bike means that, if it comes back, it starts from a fresh point
        // instead of drawing a stroke across the gap.
        foreach (GameObject go in _lastAt.Keys)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy)
            {
                _gone.Add(go);
            }
        }

        foreach (GameObject go in _gone)
        {
            _lastAt.Remove(go);
        }

        _gone.Clear();
    }

    public void Draw(Pictures pictures, QuadBatch batch, in Affine world, float time, float texelsPerUnit, Color shade)
    {
        for (int i = 0; i < Kept; i++)
        {
            ref readonly Mark mark = ref _marks[i];
            float age = time - mark.At;
            if (mark.Length <= 0f || age < 0f || age >= LifeSeconds)
            {
                continue;
            }

            // Opacity falls in a straight line from 0.5 when new: 0.25 at 1.75 seconds, nothing at
            // 3.5.
            float alpha = 0.5f * (1f - age / LifeSeconds);
            Affine m = world.Translate(mark.Centre.X, mark.Centre.Y).Rotate(mark.Angle).Scale(1f, -1f);
            if (pictures.TryGet(PictureBook.SpeedLine, 0, Strokes.LineLength, Strokes.LineWidth, texelsPerUnit, false, out AtlasRegion r))
            {
                // The extra Width carries the stroke half a width past each end, so successive
                // strokes overlap.
                batch.Draw(r, m, mark.Length + Width, Width, Palette.Multiply(Palette.Fade(Rubber, alpha), shade));
            }
        }
    }

    private void Lay(GameScene scene, IReadOnlyList<GameObject> bikes, float now)
    {
        for (int i = 0; i < bikes.Count; i++)
        {
            Lay(bikes[i], now);
        }
    }

    private void Lay(GameObject bike, float now)
    {
        if (!bike.ActiveInHierarchy || bike.GetComponent<RigidBody2D>() is not { } body || bike.GetComponent<SkeletonAnimation>() is not { } look)
        {
            return;
        }

        Vector2 heading = bike.Up;
        Vector2 rear = new Vector2(bike.Position.X, bike.Position.Y) - heading * (look.Size * RearShare);
        if (!_lastAt.TryGetValue(bike, out Vector2 last))
        {
            _lastAt[bike] = rear;
            return;
        }

        // The old point is kept on short moves so they add up: at 0.1 a call, the third call
        // reaches 0.3 and passes.
        if (Vector2.Distance(rear, last) < Step)
        {
            return;
        }

        // Moved on before the slide test, so a later skid starts from the last step and not from
        // where the bike last slid.
        _lastAt[bike] = rear;
        Vector2 velocity = body.Velocity;
        // The cross product with the heading leaves only sideways speed: velocity (3, 4) heading
        // (0, 1) gives 3.
        float sideways = MathF.Abs(velocity.X * heading.Y - velocity.Y * heading.X);
        // The speed limit applies to steering only; a damaged player leaves marks at any speed.
        bool leaning = bike.GetComponent<Player>() is { } player && (player.Side != 0 && velocity.Length() > TurnSpeed || player.State == UnitState.Damage);
        if (sideways < SlideSpeed && !leaning)
        {
            return;
        }

        Vector2 along = rear - last;
        _marks[_next] = new Mark((rear + last) / 2f, along.Length(), MathF.Atan2(along.Y, along.X) * 180f / MathF.PI, now);
        // Once the ring is full, this slot holds the oldest mark.
        _next = (_next + 1) % Kept;
    }

    private readonly record struct Mark(Vector2 Centre, float Length, float Angle, float At);
}
