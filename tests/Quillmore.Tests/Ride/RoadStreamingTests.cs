/*
 * Checks the road laid around the bike: tile pattern, spacing of coins, the mine-free start, and
 * the sleeping of objects left behind. The window is 28 × 28 cells, filled row by row from its
 * lowest corner, and the helpers at the end turn a place in that order into a cell and back.
 * Counts of road objects carry over when a new ride clears the map, so the expected positions
 * depend on how many cells were laid before. The long ride runs LiteralRoadStreamer in step with
 * the game and compares both results.
 */
using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Game.Flow;
using Quillmore.Game.World;

namespace Quillmore.Tests.Ride;

public sealed class RoadStreamingTests : IDisposable
{
    private const int Low = -14;
    private const int High = 13;
    private const int Side = High - Low + 1;
    /// <summary>
    /// In the literal streamer a counter that has reached its Period lays an object at the next
    /// offer and starts again from zero, so objects come one in Period + 1 offers.
    /// </summary>
    private const int CoinEvery = 121;
    private readonly RideFixture _ride = new();

    public void Dispose() => _ride.Dispose();

    [Fact]
    public void A_ride_starts_on_a_square_of_road_plain_along_two_edges_and_checkered_inside()
    {
        _ride.StartRide();
        _ride.Frames(1);

        Assert.Equal(Side * Side, _ride.Map.Count);
        for (int y = Low; y <= High; y++)
        {
            for (int x = Low; x <= High; x++)
            {
                // A cell becomes 2 when its left and lower neighbours are both 1. The lowest row
                // and the left column lack one of these, so they stay 1. Inside, (-13, -13) has
                // two 1s and becomes 2; (-12, -13) then has a 2 on its left and stays 1.
                byte expected = x == Low || y == Low ? (byte)1 : (x + y) % 2 == 0 ? (byte)2 : (byte)1;
                Assert.True(expected == _ride.Map.GetTile(x, y), $"cell ({x}, {y})");
            }
        }
    }

    [Fact]
    public void The_first_coin_of_a_new_game_lies_on_the_121st_cell_laid()
    {
        _ride.Frames(1);

        // Index 120 is 4 full rows and 8 cells, so the coin lies at (-6, -10).
        AssertAt(_ride.Tagged(WorldPrefabs.GoldTag)[0], CellOfIndex(CoinEvery - 1));
        Assert.DoesNotContain(_ride.Tagged(WorldPrefabs.GoldTag), coin => IndexOf(coin.Position) < CoinEvery - 1);
    }

    [Fact]
    public void Coin_counting_carries_on_from_ride_to_ride()
    {
        // The menu lays the first window, then every start clears and re-lays it: each sweep of
        // 784 cells picks up the coin count where the last left off.
        _ride.StartRide();
        for (int sweep = 1; sweep <= 3; sweep++)
        {
            _ride.Frames(1);
            // Example: after the menu's 784 cells, six coins are laid and 58 cells counted towards
            // the seventh, so the first coin of sweep 1 is at index 62.
            int carried = sweep * Side * Side;
            int[] coinIndices = [.. _ride.Tagged(WorldPrefabs.GoldTag).Select(c => IndexOf(c.Position)).Order()];
            int[] expected = [.. Enumerable.Range(0, Side * Side).Where(i => (carried + i + 1) % CoinEvery == 0)];
            Assert.Equal(expected, coinIndices);
            _ride.StartAnotherRide();
        }
    }

    [Fact]
    public void No_mine_is_ever_laid_within_three_cells_of_the_start()
    {
        _ride.DisarmRoad();
        _ride.StartRide();
        // The counts run on through the re-lays, so mines fall on different cells from ride to
        // ride and many get their chance near the start.
        for (int ride = 0; ride < 20; ride++)
        {
            _ride.Frames(1);
            _ride.StartAnotherRide();
        }

        // Mines must turn up within five cells, or the check below could pass without proving
        // anything.
        Assert.Contains(_ride.Placements, p => p.Template == RoadObjectKinds.Mine.Template && Math.Abs(p.X) <= 5 && Math.Abs(p.Y) <= 5);
        Assert.DoesNotContain(_ride.Placements, p => p.Template == RoadObjectKinds.Mine.Template && Math.Abs(p.X) <= 3 && Math.Abs(p.Y) <= 3);
    }

    [Fact]
    public void The_streamed_road_matches_a_full_sweep_every_frame_over_a_long_winding_ride()
    {
        var literal = new LiteralRoadStreamer();
        int clears = _ride.Map.ClearCount;
        var visited = new List<(int X, int Y)>();
        // Has to precede the first frame: placements are recorded from here on, and the literal
        // streamer counts from its first sweep.
        _ride.DisarmRoad();

        void Follow(double seconds)
        {
            for (int f = 0; f < seconds * 60; f++)
            {
                _ride.Frames(1);
                // The literal streamer knows nothing of rides, so a clearing of the game's map is
                // copied by hand. Its counters are left alone, as the game's carry over too.
                if (_ride.Map.ClearCount != clears)
                {
                    clears = _ride.Map.ClearCount;
                    literal.Map.ClearAllTiles();
                }

                (int cx, int cy) = TileMap.WorldToCell(_ride.Rider.Position.X, _ride.Rider.Position.Y);
                literal.Stream(cx, cy);
                visited.Add((cx, cy));
            }
        }

        void Turn(Key key, double seconds, double thenStraight)
        {
            _ride.Hold(key);
            Follow(seconds);
            _ride.Release(key);
            Follow(thenStraight);
        }

        Follow(RideFixture.IntroWait);
        // Pressed directly, not through StartRide, whose frames would pass without the literal
        // streamer following them.
        _ride.Press(Operations.GameStart);
        Follow(3);
        Turn(Key.LeftArrow, 0.9, 3);    // now heading left
        Turn(Key.LeftArrow, 0.9, 4);    // now heading down
        Turn(Key.RightArrow, 0.45, 3);  // down and to the left
        Turn(Key.LeftArrow, 2.5, 1);    // loops round over old road
        Turn(Key.RightArrow, 1.8, 2);
        _ride.StartAnotherRide();
        Follow(2);
        Turn(Key.RightArrow, 1.4, 3);   // down and to the right this time
        Turn(Key.LeftArrow, 0.3, 3);

        // The first window ends at -14, so these two prove that the ride went on into new road to
        // the left and downwards.
        Assert.Contains(visited, c => c.X < -15);
        Assert.Contains(visited, c => c.Y < -15);
        Assert.Equal(literal.Placements, _ride.Placements);
        Assert.Equal(literal.Map.Count, _ride.Map.Count);
        // The window reaches at most 14 cells from the bike, so 16 adds a rim of cells that must
        // be empty in both maps. With a farthest cell of 40, laid road ends by 54 and the check
        // runs to 56.
        int reach = visited.Max(c => Math.Max(Math.Abs(c.X), Math.Abs(c.Y))) + 16;
        for (int y = -reach; y <= reach; y++)
        {
            for (int x = -reach; x <= reach; x++)
            {
                Assert.True(literal.Map.GetTile(x, y) == _ride.Map.GetTile(x, y), $"cell ({x}, {y})");
            }
        }
    }

    [Fact]
    public void Objects_the_bike_leaves_far_behind_sleep_and_are_where_they_were_when_it_rides_back()
    {
        _ride.StartRide();
        _ride.Frames(1);
        GameObject taken = _ride.Tagged(WorldPrefabs.GoldTag)[0];
        Vector3 takenAt = taken.Position;
        // A coin that is gone before the bike leaves must not come back with the sleeping ones.
        _ride.Scene.Destroy(taken);
        _ride.Frames(1);
        // Sorted by position, so that the comparison on return does not depend on the order in
        // which objects wake.
        Vector3[] coins = [.. _ride.Tagged(WorldPrefabs.GoldTag).Select(c => c.Position).OrderBy(p => (p.X, p.Y))];
        int mines = _ride.Tagged(WorldPrefabs.MineTag).Count;

        // Around x = 200 the window starts near 186, far from the old road; the limits of 50 and
        // 150 below tell the two groups apart.
        _ride.Rider.Position = new Vector3(200f, 0f, 0f);
        _ride.Frames(2);
        Assert.DoesNotContain(_ride.Tagged(WorldPrefabs.GoldTag), c => Math.Abs(c.Position.X) < 50f);
        Assert.Equal(coins.Length, _ride.Player.Road.Objects.SleepingWithTag(WorldPrefabs.GoldTag));
        Assert.Equal(mines, _ride.Player.Road.Objects.SleepingWithTag(WorldPrefabs.MineTag));

        _ride.Rider.Position = Vector3.Zero;
        _ride.Frames(2);
        Vector3[] back = [.. _ride.Tagged(WorldPrefabs.GoldTag).Where(c => Math.Abs(c.Position.X) < 50f).Select(c => c.Position).OrderBy(p => (p.X, p.Y))];
        Assert.Equal(coins, back);
        Assert.DoesNotContain(takenAt, back);
        // Sleeping works both ways: the coins laid around x = 200 have to leave the scene once the
        // bike is back at the start.
        Assert.DoesNotContain(_ride.Tagged(WorldPrefabs.GoldTag), c => c.Position.X > 150f);
    }

    private static (int X, int Y) CellOfIndex(int index) => (Low + index % Side, Low + index / Side);

    /// <summary>
    /// The inverse of CellOfIndex for objects on whole coordinates; the casts cut towards zero, so
    /// a negative fraction would land in the wrong cell.
    /// </summary>
    private static int IndexOf(Vector3 position) => ((int)position.Y - Low) * Side + ((int)position.X - Low);

    private static void AssertAt(GameObject coin, (int X, int Y) cell) =>
        Assert.Equal(new Vector3(cell.X, cell.Y, 0f), coin.Position);
}
