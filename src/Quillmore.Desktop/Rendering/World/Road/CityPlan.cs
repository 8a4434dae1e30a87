namespace Quillmore.Desktop.Rendering.World.Road;

/// <summary>
/// The city the ride crosses, cell by cell: a grid of streets five cells wide every twelve cells
/// each way, with a centre line, crossings where the pavements meet them and the odd arrow, drain,
/// crack, stain or patch and a manhole in each junction; pavements with kerbs round each block; and inside each block a
/// square, a car park or a small park. Everything is flat: the bike rides over it all. A cell's look
/// follows from its place alone, so the road never flickers and is the same on every ride.
/// </summary>
public static class CityPlan
{
    /// <summary>A block and its streets repeat every this many cells, both ways.</summary>
    public const int Pitch = 12;

    /// <summary>Cells 0 to 4 of a pitch are street, 2 its centre; 5 and 11 pavement; 6 to 10 the block's inside.</summary>
    public const int StreetWidth = 5;

    private const int Centre = 2;
    private const int NearWalk = StreetWidth;
    private const int FarWalk = Pitch - 1;
    private const int Middle = (StreetWidth + 1 + FarWalk - 1) / 2;

    public static CellPlan At(int x, int y)
    {
        int lx = Mod(x, Pitch);
        int ly = Mod(y, Pitch);
        uint hash = Hash(x, y);
        bool alongY = lx < StreetWidth;
        bool alongX = ly < StreetWidth;
        if (alongY && alongX)
        {
            var junction = new CellPlan(RoadSurface.Street);
            return lx == Centre && ly == Centre ? junction.With(RoadDecal.Manhole, 0) : Wear(junction, hash);
        }

        if (alongY)
        {
            return Street(lx, ly, hash, turns: 0);
        }

        if (alongX)
        {
            // The same street turned a quarter anticlockwise: its west side becomes the south, north becomes west.
            return Street(ly, lx, hash, turns: 3);
        }

        if (lx is NearWalk or FarWalk || ly is NearWalk or FarWalk)
        {
            return Pavement(lx, ly, hash);
        }

        return Inside(lx, ly, hash, Hash(x - lx, y - ly));
    }

    /// <summary>A street cell: <paramref name="across"/> counts from its west edge (0..4), <paramref name="along"/> along it.</summary>
    private static CellPlan Street(int across, int along, uint hash, int turns)
    {
        var plan = new CellPlan(RoadSurface.Street);
        if (along is NearWalk or FarWalk)
        {
            return plan.With(RoadDecal.Zebra, turns);
        }

        if (across == Centre)
        {
            return along % 2 == 0 ? plan.With(RoadDecal.CentreDash, turns) : Wear(plan, hash);
        }

        // Traffic keeps right: the lanes east of the centre run north (or east), those west of it south (or west).
        int forward = across > Centre ? turns : turns + 2;
        if (along == Middle && across is 1 or 3)
        {
            return plan.With(RoadDecal.Arrow, forward);
        }

        if (across is 0 or StreetWidth - 1 && hash % 7 == 0)
        {
            // Against the kerb: the west lane's drain faces west, the east lane's east.
            plan = plan.With(RoadDecal.Drain, across == 0 ? turns : turns + 2);
        }

        return Wear(plan, hash >> 3);
    }

    /// <summary>A pavement cell, with a kerb on each edge that meets a street.</summary>
    private static CellPlan Pavement(int lx, int ly, uint hash)
    {
        var plan = new CellPlan(RoadSurface.Pavement);
        if (lx == NearWalk)
        {
            plan = plan.With(RoadDecal.Kerb, 0);
        }

        if (lx == FarWalk)
        {
            plan = plan.With(RoadDecal.Kerb, 2);
        }

        if (ly == NearWalk)
        {
            plan = plan.With(RoadDecal.Kerb, 3);
        }

        if (ly == FarWalk)
        {
            plan = plan.With(RoadDecal.Kerb, 1);
        }

        bool corner = lx is NearWalk or FarWalk && ly is NearWalk or FarWalk;
        return !corner && hash % 13 == 0 ? plan.With(RoadDecal.TreeGrate, 0) : plan;
    }

    /// <summary>A block's inside: a square, a car park or a park, by the block.</summary>
    private static CellPlan Inside(int lx, int ly, uint hash, uint block)
    {
        switch (block % 3)
        {
            case 0:
                var square = new CellPlan(RoadSurface.Square);
                return lx == Middle && ly == Middle ? square.With(RoadDecal.Mosaic, 0) : square;
            case 1:
                // Bays two cells wide on either side of an aisle across the middle.
                var park = new CellPlan(RoadSurface.CarPark);
                if (ly == Middle)
                {
                    return lx == Middle ? park.With(RoadDecal.Arrow, 1) : park;
                }

                park = lx % 2 == 0 ? park.With(RoadDecal.BayLine, 0) : park;
                return hash % 7 == 0 ? park.With(RoadDecal.Stain, (int)(hash >> 4) & 3) : park;
            default:
                if (lx == Middle || ly == Middle)
                {
                    return new CellPlan(RoadSurface.Gravel);
                }

                var lawn = new CellPlan(RoadSurface.Lawn);
                return hash % 3 == 0 ? lawn.With(RoadDecal.Flowers, (int)(hash >> 5) & 3) : lawn;
        }
    }

    /// <summary>
    /// The wear an asphalt cell may show now and then: cracks, a stain or a patch. Kept sparse and flat
    /// in tone, so nothing round and dark on the street is taken for a mine (manholes sit in junctions).
    /// </summary>
    private static CellPlan Wear(CellPlan plan, uint hash)
    {
        int turns = (int)(hash >> 8) & 3;
        return (hash % 37) switch
        {
            0 or 1 => plan.With(RoadDecal.Cracks, turns),
            2 => plan.With(RoadDecal.Stain, turns),
            3 => plan.With(RoadDecal.Patch, turns),
            _ => plan,
        };
    }

    /// <summary>A well-mixed number from a cell's place, the same on every machine and every run.</summary>
    public static uint Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return h;
        }
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;
}
