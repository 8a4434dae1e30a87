using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Game.World;

namespace Quillmore.Game.Rider;

/// <summary>
/// Lays road in a square window around the bike's cell and scatters coins, power-ups and mines on
/// freshly laid cells. Laying is remembered: a frame in the same cell costs nothing, and a move only
/// visits the cells that entered the window, in the same row-major order a full sweep would use, so
/// the road and every placement come out exactly as if the whole window were swept each frame.
/// </summary>
public sealed class RoadStreamer
{
    /// <summary>Cells of the window left of (and below) the bike's cell.</summary>
    public const int CellsBehind = 14;

    /// <summary>Cells of the window right of (and above) the bike's cell.</summary>
    public const int CellsAhead = 13;

    /// <summary>Cells around the origin kept free of mines, so a ride never starts on one.</summary>
    public const int MineFreeReach = 3;

    /// <summary>The plain road tile.</summary>
    public const byte RoadTile = 1;

    /// <summary>The second tile kind, laid where two plain tiles meet at a corner.</summary>
    public const byte EdgeTile = 2;

    // Placement periods: one object every period + 1 offered cells.
    public const int CoinPeriod = 120;
    public const int MagnetPeriod = 450;
    public const int StarPeriod = 1000;
    public const int DashPeriod = 1000;
    public const int MinePeriod = 100;

    // The counters are never reset, so the pattern carries on from ride to ride.
    private int _coinCount;
    private int _magnetCount;
    private int _starCount;
    private int _dashCount;
    private int _mineCount;

    private readonly TileMap _map;
    private readonly byte _road;
    private readonly byte _edge;
    private bool _hasWindow;
    private int _lastX;
    private int _lastY;
    private int _lastClearCount;

    /// <param name="scene">Where the road's coins, power-ups and mines are made.</param>
    /// <param name="map">The tile map the road is laid on.</param>
    /// <param name="road">The plain tile, laid wherever no edge rule applies.</param>
    /// <param name="edge">The second tile, laid where two plain tiles meet at a corner.</param>
    public RoadStreamer(GameScene scene, TileMap map, byte road, byte edge)
    {
        Objects = new RoadObjects(scene);
        _map = map;
        _road = road;
        _edge = edge;
    }

    /// <summary>What the road has laid on it, awake near the bike and asleep further off.</summary>
    public RoadObjects Objects { get; }

    /// <summary>The placement counters (coin, magnet, star, dash, mine), which carry on from ride to ride.</summary>
    public int[] SaveCounters() => [_coinCount, _magnetCount, _starCount, _dashCount, _mineCount];

    /// <summary>Puts back counters that <see cref="SaveCounters"/> gave.</summary>
    public void RestoreCounters(IReadOnlyList<int> counters)
    {
        ArgumentNullException.ThrowIfNull(counters);
        ArgumentOutOfRangeException.ThrowIfNotEqual(counters.Count, 5, nameof(counters));
        _coinCount = counters[0];
        _magnetCount = counters[1];
        _starCount = counters[2];
        _dashCount = counters[3];
        _mineCount = counters[4];
    }

    /// <summary>Brings the window around cell (cx, cy) up to date.</summary>
    public void Stream(int cx, int cy)
    {
        bool fresh = !_hasWindow || _map.ClearCount != _lastClearCount;
        if (!fresh && cx == _lastX && cy == _lastY)
        {
            return;
        }

        if (fresh)
        {
            Objects.Clear();
        }

        int oldLeft = _lastX - CellsBehind;
        int oldRight = _lastX + CellsAhead;
        int oldBottom = _lastY - CellsBehind;
        int oldTop = _lastY + CellsAhead;
        int left = cx - CellsBehind;
        int right = cx + CellsAhead;
        for (int y = cy - CellsBehind; y <= cy + CellsAhead; y++)
        {
            if (fresh || y < oldBottom || y > oldTop)
            {
                VisitRow(y, left, right);
            }
            else
            {
                // Cells of the old window were all laid last time; only the parts beside it are new.
                VisitRow(y, left, Math.Min(right, oldLeft - 1));
                VisitRow(y, Math.Max(left, oldRight + 1), right);
            }
        }

        Objects.Follow(cx, cy);
        _hasWindow = true;
        _lastX = cx;
        _lastY = cy;
        _lastClearCount = _map.ClearCount;
    }

    private bool PlaceCoin(int x, int y) => Offer(ref _coinCount, CoinPeriod, WorldPrefabs.GoldPath, x, y);

    private bool PlaceMagnet(int x, int y) => Offer(ref _magnetCount, MagnetPeriod, WorldPrefabs.MagnetPath, x, y);

    private bool PlaceStar(int x, int y) => Offer(ref _starCount, StarPeriod, WorldPrefabs.StarPath, x, y);

    private bool PlaceDash(int x, int y) => Offer(ref _dashCount, DashPeriod, WorldPrefabs.DashPath, x, y);

    private bool PlaceMine(int x, int y)
    {
        if (Math.Abs(x) <= MineFreeReach && Math.Abs(y) <= MineFreeReach)
        {
            return false;
        }

        return Offer(ref _mineCount, MinePeriod, WorldPrefabs.MinePath, x, y);
    }

    private void VisitRow(int y, int fromX, int toX)
    {
        for (int x = fromX; x <= toX; x++)
        {
            if (_map.HasTile(x, y))
            {
                continue;
            }

            _map.SetTile(x, y, TileFor(x, y));
            _ = PlaceCoin(x, y) || PlaceMagnet(x, y) || PlaceStar(x, y) || PlaceDash(x, y) || PlaceMine(x, y);
        }
    }

    private byte TileFor(int x, int y)
    {
        bool left = IsRoad(x - 1, y);
        bool right = IsRoad(x + 1, y);
        bool edge = (left && IsRoad(x, y - 1))
            || (left && IsRoad(x, y + 1))
            || (right && IsRoad(x + 2, y - 1))
            || (right && IsRoad(x + 2, y + 1));
        return edge ? _edge : _road;
    }

    private bool IsRoad(int x, int y) => _map.GetTile(x, y) == _road;

    private bool Offer(ref int count, int period, string template, int x, int y)
    {
        if (count == period)
        {
            count = 0;
            Objects.Lay(template, x, y);
            return true;
        }

        count += 1;
        return false;
    }
}
