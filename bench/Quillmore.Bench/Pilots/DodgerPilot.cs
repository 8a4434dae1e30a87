using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Flow;
using Quillmore.Game.World;

namespace Quillmore.Bench.Pilots;

/// <summary>
/// Rides as a careful player would: turns away from the nearest threat (an enemy close by, or a mine
/// a little way ahead), rides straight on from one that is behind, and with nothing near steers for
/// the nearest coin ahead.
/// </summary>
public sealed class DodgerPilot : IPilot
{
    private const float EnemyWatch = 8f;
    private const float MineWatch = 3.5f;
    private const float CoinReach = 7f;

    /// <summary>A threat this far behind the bike's heading (cosine) is run from, not turned from.</summary>
    private const float BehindCosine = -0.5f;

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

        Vector2? threat = Nearest(scene.FindGameObjectsWithTag(WorldPrefabs.EnemyTag), at, heading, EnemyWatch, -1f);
        Vector2? mine = Nearest(scene.FindGameObjectsWithTag(WorldPrefabs.MineTag), at, heading, MineWatch, AheadCosine);
        if (mine is { } m && (threat is not { } e || m.Length() < e.Length()))
        {
            threat = m;
        }

        if (threat is { } away)
        {
            float cosine = Vector2.Dot(heading, away) / away.Length();
            if (cosine < BehindCosine)
            {
                return 0;
            }

            // Left of the heading (a positive cross product): turn right, and the other way round.
            return Cross(heading, away) > 0f ? 1 : -1;
        }

        if (Nearest(scene.FindGameObjectsWithTag(WorldPrefabs.GoldTag), at, heading, CoinReach, 0f) is { } coin)
        {
            float sine = Cross(heading, coin) / coin.Length();
            return MathF.Abs(sine) < OnCourseSine ? 0 : sine > 0f ? -1 : 1;
        }

        return 0;
    }

    /// <summary>The offset to the nearest object within <paramref name="reach"/> whose direction is at least <paramref name="minCosine"/> off the heading.</summary>
    private static Vector2? Nearest(IReadOnlyList<GameObject> objects, Vector2 at, Vector2 heading, float reach, float minCosine)
    {
        Vector2? best = null;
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
                best = offset;
                bestDistance = distance;
            }
        }

        return best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Planar(Vector3 p) => new(p.X, p.Y);
}
