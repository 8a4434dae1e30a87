using Quillmore.Engine.Tiles;
using Quillmore.Game.World;

namespace Quillmore.Tests.Ride;

/// <summary>
/// The road as first described: every frame, sweep all 28 × 28 cells around the bike and lay and
/// offer every empty one to each kind of road object in turn, at the periods of the game's table.
/// Slow but obviously right; the game's streamer must match it exactly.
/// </summary>
public sealed class LiteralRoadStreamer
{
    private const byte Plain = 1;
    private const byte Edge = 2;
    private readonly Dictionary<RoadObjectKind, int> _counts = RoadObjectKinds.All.ToDictionary(kind => kind, _ => 0);

    public TileMap Map { get; } = new();

    public List<(string Template, int X, int Y)> Placements { get; } = new();

    public void Stream(int cx, int cy)
    {
        for (int y = cy - 14; y <= cy + 13; y++)
        {
            for (int x = cx - 14; x <= cx + 13; x++)
            {
                if (Map.GetTile(x, y) != 0)
                {
                    continue;
                }

                Map.SetTile(x, y, Choose(x, y));
                foreach (RoadObjectKind kind in RoadObjectKinds.All)
                {
                    bool nearStart = x >= -3 && x <= 3 && y >= -3 && y <= 3;
                    if (!(kind.KeptClearOfStart && nearStart) && Counter(kind, x, y))
                    {
                        break;
                    }
                }
            }
        }
    }

    private byte Choose(int x, int y)
    {
        if (Is1(x - 1, y) && Is1(x, y - 1))
        {
            return Edge;
        }

        if (Is1(x - 1, y) && Is1(x, y + 1))
        {
            return Edge;
        }

        if (Is1(x + 1, y) && Is1(x + 2, y - 1))
        {
            return Edge;
        }

        if (Is1(x + 1, y) && Is1(x + 2, y + 1))
        {
            return Edge;
        }

        return Plain;
    }

    private bool Is1(int x, int y) => Map.GetTile(x, y) == Plain;

    private bool Counter(RoadObjectKind kind, int x, int y)
    {
        if (_counts[kind] == kind.Period)
        {
            _counts[kind] = 0;
            Placements.Add((kind.Template, x, y));
            return true;
        }

        _counts[kind] += 1;
        return false;
    }
}
