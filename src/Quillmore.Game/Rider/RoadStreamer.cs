using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Game.World;

namespace Quillmore.Game.Rider;

/// <summary>
/// Lays road in a square window around the bike's cell and scatters coins, power-ups and mines on
/// freshly laid cells, each kind at its period (<see cref="RoadObjectKinds"/>). Laying is remembered: a frame in the same cell costs nothing, and a move only
/// visits the cells that entered the window, in the same row-major order a full sweep would use, so
/// the road and every placement come out exactly as if the whole window were swept each frame.
/// </summary>
public sealed class RoadStreamer
{
    /// <summary>Cells of the window left of (and below) the bike's cell.</summary>
    public const int CellsBehind = 14;

    /// <summary>Cells of the window right of (and above) the bike's cell.</summary>
    public const int CellsAhead = 13;

    /// <summary>Cells around the origin kept free of kinds kept clear of the start (mines), so a ride never starts on one.</summary>
    public const int MineFreeReach = 3;

    /// <summary>The plain road tile.</summary>
    public const byte RoadTile = 1;

    /// <summary>The second tile kind, laid where two plain tiles meet at a corner.</summary>
    public const byte EdgeTile = 2;

    private readonly RoadObjectKind[] _kinds = [.. RoadObjectKinds.All];

    // Cells offered to each kind since it was last laid. Never reset, so the pattern carries on from ride to ride.
    private readonly int[] _offered = new int[RoadObjectKinds.All.Count];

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

    /// <summary>The placement counters, one for each kind in the order of <see cref="RoadObjectKinds.All"/>; they carry on from ride to ride.</summary>
    public int[] SaveCounters() => [.. _offered];

    /// <summary>Puts back counters that <see cref="SaveCounters"/> gave.</summary>
    public void RestoreCounters(IReadOnlyList<int> counters)
    {
        ArgumentNullException.ThrowIfNull(counters);
        ArgumentOutOfRangeException.ThrowIfNotEqual(counters.Count, _offered.Length, nameof(counters));
        for (int i = 0; i < _offered.Length; i++)
        {
            _offered[i] = counters[i];
        }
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

    private void VisitRow(int y, int fromX, int toX)
    {
        for (int x = fromX; x <= toX; x++)
        {
            if (_map.HasTile(x, y))
            {
                continue;
            }

            _map.SetTile(x, y, TileFor(x, y));
            Place(x, y);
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

    /// <summary>Offers a new cell to each kind in turn until one is laid on it; a kind kept clear of the start is not offered cells there.</summary>
    private void Place(int x, int y)
    {
        bool nearStart = Math.Abs(x) <= MineFreeReach && Math.Abs(y) <= MineFreeReach;
        for (int kind = 0; kind < _kinds.Length; kind++)
        {
            if (nearStart && _kinds[kind].KeptClearOfStart)
            {
                continue;
            }

            if (_offered[kind] == _kinds[kind].Period)
            {
                _offered[kind] = 0;
                Objects.Lay(kind, x, y);
                return;
            }

            _offered[kind] += 1;
        }
    }
}
