using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Engine.Scene;
using Quillmore.Game.Flow;
using Quillmore.Game.World;

namespace Quillmore.Bench.Pilots;

/// <summary>
/// One ride from the start control to the last heart (no continue), steered by a pilot, on a road whose
/// placement the seed starts part way through its periods, and what it cost: its length, the hearts
/// mines and each kind of enemy took, and the chains in which a mine's stop let a ram take the next heart.
/// </summary>
public sealed record PilotRide(float Seconds, bool Capped, int MineHearts, int ChaserHearts, int DrifterHearts, int Chains, int EarlyMineHearts)
{
    /// <summary>A ram that takes a heart this soon after a mine took one rode in on the mine's stop.</summary>
    public const float ChainSeconds = 1f;

    /// <summary>Before this many seconds no enemy has come yet.</summary>
    public const float FirstEnemySeconds = 16f;

    private const int IntroFrames = 150;

    /// <summary>An enemy gone this close to the bike in the frame a heart went is the one that rammed it.</summary>
    private const float RamReach = 2.5f;

    public int RamHearts => ChaserHearts + DrifterHearts;

    public static PilotRide Ride(IPilot pilot, int seed, float capSeconds)
    {
        using var bench = new BenchGame(seed: seed);
        bench.Frames(IntroFrames);
        QuillmoreGame game = bench.Host.Game;

        // Not every ride is a game's first: the road's placement picks up wherever the last ride left it.
        var random = new Random(seed);
        game.Rider.Road.RestoreCounters([.. RoadObjectKinds.All.Select(kind => random.Next(kind.Period + 1))]);
        bench.StartRide();

        var enemiesBefore = new List<GameObject>();
        int mineHearts = 0;
        int chaserHearts = 0;
        int drifterHearts = 0;
        int chains = 0;
        int early = 0;
        float lastMine = float.NegativeInfinity;
        int side = 0;
        while (game.Phase.IsPlaying && game.Ride.Timer.SecondsTotal < capSeconds)
        {
            int want = pilot.Steer(game);
            if (want != side)
            {
                bench.Host.SetKey(Key.LeftArrow, want < 0);
                bench.Host.SetKey(Key.RightArrow, want > 0);
                side = want;
            }

            int hearts = game.Ride.Hearts;
            int enemies = game.Spawner.Count;
            enemiesBefore.Clear();
            enemiesBefore.AddRange(game.Scene.FindGameObjectsWithTag(WorldPrefabs.EnemyTag));
            bench.Host.Step();
            int lost = hearts - game.Ride.Hearts;
            if (lost <= 0)
            {
                continue;
            }

            // A ram takes a heart and an enemy off the count at once; a mine takes only the heart.
            int rams = Math.Clamp(enemies - game.Spawner.Count, 0, lost);
            int mines = lost - rams;
            float now = game.Ride.Timer.SecondsTotal;
            if (rams > 0 && (mines > 0 || now - lastMine <= ChainSeconds))
            {
                chains++;
            }

            if (mines > 0)
            {
                lastMine = now;
                early += now < FirstEnemySeconds ? mines : 0;
            }

            mineHearts += mines;
            int drifters = Math.Min(rams, RammedBy(enemiesBefore, game, WorldPrefabs.Enemy2Path));
            drifterHearts += drifters;
            chaserHearts += rams - drifters;
        }

        return new PilotRide(game.Ride.Timer.SecondsTotal, game.Phase.IsPlaying, mineHearts, chaserHearts, drifterHearts, chains, early);
    }

    /// <summary>How many enemies of one template went in the last frame right by the bike.</summary>
    private static int RammedBy(List<GameObject> enemiesBefore, QuillmoreGame game, string template)
    {
        string name = template[(template.LastIndexOf('/') + 1)..];
        Vector3 rider = game.Rider.GameObject.Position;
        int count = 0;
        foreach (GameObject enemy in enemiesBefore)
        {
            if ((enemy.IsDestroyed || !enemy.ActiveInHierarchy) && enemy.Name == name && Vector3.Distance(enemy.Position, rider) < RamReach)
            {
                count++;
            }
        }

        return count;
    }
}
