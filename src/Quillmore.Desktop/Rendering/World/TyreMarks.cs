using System.Numerics;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Rider;
using Quillmore.Game.World;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// Tyre marks where a bike slides sideways (a drifter swinging wide, the player's bike stopped short by a
/// hit) or the player's bike leans hard into a turn at speed: each is a short stroke from where the rear
/// tyre was to where it is. New ones are handed to the road, which paints them into its own surface, so
/// they stay where they were laid, as tyre marks do, at no cost to later frames.
/// </summary>
public sealed class TyreMarks
{
    private const float Step = 0.4f;
    private const float SlideSpeed = 1.8f;
    private const float TurnSpeed = 6f;
    private const float RearShare = 0.32f;

    private readonly Dictionary<GameObject, Vector2> _lastAt = new();
    private readonly List<GameObject> _gone = new();
    private double _followedAt = double.NaN;

    /// <summary>Marks laid since the road last took them.</summary>
    public List<TyreMark> Fresh { get; } = new(64);

    /// <summary>Lays new marks behind every bike that slides, once per scene moment however often it is drawn.</summary>
    public void Follow(GameScene scene)
    {
        double now = scene.Time.Seconds;
        if (now == _followedAt)
        {
            return;
        }

        _followedAt = now;
        IReadOnlyList<GameObject> enemies = scene.FindGameObjectsWithTag(WorldPrefabs.EnemyTag);
        for (int i = 0; i < enemies.Count; i++)
        {
            Lay(enemies[i]);
        }

        if (WorldWalk.FindFirst<Player>(scene) is { } rider)
        {
            Lay(rider);
        }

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

    private void Lay(GameObject bike)
    {
        if (!bike.ActiveInHierarchy || bike.GetComponent<RigidBody2D>() is not { } body || bike.GetComponent<SkeletonAnimation>() is not { } look)
        {
            return;
        }

        Vector2 heading = bike.Up;
        Vector2 rear = new Vector2(bike.Position.X, bike.Position.Y) - heading * (look.Size * RearShare);
        if (!_lastAt.TryGetValue(bike, out Vector2 last) || Vector2.Distance(rear, last) > 4f * Step)
        {
            // New, or just placed somewhere else (a new ride, an enemy made anew): no stroke across the road.
            _lastAt[bike] = rear;
            return;
        }

        if (Vector2.Distance(rear, last) < Step)
        {
            return;
        }

        _lastAt[bike] = rear;
        Vector2 velocity = body.Velocity;
        float sideways = MathF.Abs(velocity.X * heading.Y - velocity.Y * heading.X);
        bool leaning = bike.GetComponent<Player>() is { } player && (player.Side != 0 && velocity.Length() > TurnSpeed || player.State == UnitState.Damage);
        if (sideways >= SlideSpeed || leaning)
        {
            Fresh.Add(new TyreMark(last, rear));
        }
    }
}
