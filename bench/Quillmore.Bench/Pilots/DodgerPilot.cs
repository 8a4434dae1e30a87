using System.Numerics;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Flow;
using Quillmore.Game.World;

namespace Quillmore.Bench.Pilots;

/// <summary>
/// Rides as a careful player would: turns away from the side the nearest threat is on (an enemy close
/// by, or a mine a little way ahead); from an enemy behind it rides straight on, turning out of its way
/// only when one that is gaining has come close; with nothing near it steers for the nearest coin ahead.
/// </summary>
public sealed class DodgerPilot : IPilot
{
    private const float EnemyWatch = 12f;
    private const float MineWatch = 3.5f;
    private const float CoinReach = 7f;

    /// <summary>A threat this far behind the bike's heading (cosine) is run from, not turned from.</summary>
    private const float BehindCosine = -0.5f;

    /// <summary>An enemy gaining from behind is left to come this close before the bike turns out of its way.</summary>
    private const float JukeDistance = 3f;

    /// <summary>A mine is only in the way when it lies ahead, within this cone (cosine).</summary>
    private const float AheadCosine = 0.2f;

    /// <summary>A coin this close to dead ahead (sine of the angle) needs no turn.</summary>
    private const float OnCourseSine = 0.14f;

    public string Name => "dodger";

    public int Steer(QuillmoreGame game)
    {
        GameObject rider = game.Rider.GameObject;
        Vector2 at = Planar(rider.Position);
        Vector2 heading = rider.Up;
        GameScene scene = game.Scene;

        GameObject? enemy = NearestObject(scene.FindGameObjectsWithTag(WorldPrefabs.EnemyTag), at, heading, EnemyWatch, -1f);
        GameObject? mine = NearestObject(scene.FindGameObjectsWithTag(WorldPrefabs.MineTag), at, heading, MineWatch, AheadCosine);
        Vector2? threat = enemy is null ? null : Planar(enemy.Position) - at;
        bool gaining = enemy is not null && Gaining(enemy, rider, threat!.Value);
        if (mine is not null && (threat is not { } e || (Planar(mine.Position) - at).Length() < e.Length()))
        {
            threat = Planar(mine.Position) - at;
            gaining = true;
        }

        if (threat is { } away)
        {
            float cosine = Vector2.Dot(heading, away) / away.Length();
            if (cosine < BehindCosine && (!gaining || away.Length() > JukeDistance))
            {
                return 0;
            }

            // Left of the heading (a positive cross product): turn right, and the other way round.
            return Cross(heading, away) > 0f ? 1 : -1;
        }

        if (NearestObject(scene.FindGameObjectsWithTag(WorldPrefabs.GoldTag), at, heading, CoinReach, 0f) is { } coinObject)
        {
            Vector2 coin = Planar(coinObject.Position) - at;
            float sine = Cross(heading, coin) / coin.Length();
            return MathF.Abs(sine) < OnCourseSine ? 0 : sine > 0f ? -1 : 1;
        }

        return 0;
    }

    /// <summary>Whether an enemy closes on the bike faster than the bike draws away from it.</summary>
    private static bool Gaining(GameObject enemy, GameObject rider, Vector2 offset)
    {
        Vector2 towards = -Vector2.Normalize(offset);
        Vector2 enemyVelocity = enemy.GetRequired<RigidBody2D>().Velocity;
        Vector2 riderVelocity = rider.GetRequired<RigidBody2D>().Velocity;
        return Vector2.Dot(enemyVelocity - riderVelocity, towards) > 0f;
    }

    /// <summary>The nearest object within <paramref name="reach"/> whose direction is at least <paramref name="minCosine"/> off the heading.</summary>
    private static GameObject? NearestObject(IReadOnlyList<GameObject> objects, Vector2 at, Vector2 heading, float reach, float minCosine)
    {
        GameObject? best = null;
        float bestDistance = reach;
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].ActiveInHierarchy)
            {
                continue;
            }

            Vector2 offset = Planar(objects[i].Position) - at;
            float distance = offset.Length();
            if (distance < bestDistance && distance > 0f && Vector2.Dot(heading, offset) / distance >= minCosine)
            {
                best = objects[i];
                bestDistance = distance;
            }
        }

        return best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Planar(Vector3 p) => new(p.X, p.Y);
}
