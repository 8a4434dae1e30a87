using Quillmore.Engine.Tiles;

namespace Quillmore.Tests.Ride;

/// <summary>
/// The road as first described: every frame, sweep all 28 × 28 cells around the bike and lay and
/// offer every empty one. Slow but obviously right; the game's streamer must match it exactly.
/// </summary>
public sealed class LiteralRoadStreamer
{
    private const byte Plain = 1;
    private const byte Edge = 2;
    private int _gold;
    private int _magnet;
    private int _star;
    private int _dash;
    private int _mine;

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
                if (!Counter(ref _gold, 120, "Prefab/Gold", x, y)
                    && !Counter(ref _magnet, 450, "Prefab/item_magnet", x, y)
                    && !Counter(ref _star, 1000, "Prefab/item_star", x, y)
                    && !Counter(ref _dash, 1000, "Prefab/item_dash", x, y)
                    && !(x >= -3 && x <= 3 && y >= -3 && y <= 3))
                {
                    Counter(ref _mine, 100, "Prefab/Mine", x, y);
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

    private bool Counter(ref int count, int period, string template, int x, int y)
    {
        if (count == period)
        {
            count = 0;
            Placements.Add((template, x, y));
            return true;
        }

        count += 1;
        return false;
    }
}
