using System.Diagnostics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Game.Art;
using Quillmore.Game.Rider;
using Quillmore.Game.World;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// Paints the world's stills ahead of need, a few each frame within a time budget, so that the
/// first picture comes fast (it paints only what it shows) and later frames find every bike look,
/// enemy, explosion and smoke frame already in the atlas.
/// </summary>
public sealed class AtlasWarmUp
{
    private readonly List<(string Name, int Frame, float Box)> _queue = [];
    private int _next;

    /// <summary>Stills still to paint.</summary>
    public int Remaining => _queue.Count - _next;

    /// <summary>Everything the world can show, most needed first; the rider's current look goes to the front when known.</summary>
    public void Plan(string? riderSkin)
    {
        _queue.Clear();
        _next = 0;
        foreach ((string name, int frame, float box) in WorldStills())
        {
            _queue.Add((name, frame, box));
        }

        if (riderSkin is not null)
        {
            string plain = RiderStills.NameFor(riderSkin, false);
            for (int lean = RiderStills.Leans - 1; lean >= 0; lean--)
            {
                _queue.Insert(0, (plain, lean, SkeletonPainter.BoxFor(Skeletons.Rider, WorldPrefabs.BikeLength)));
            }
        }
    }

    /// <summary>
    /// Paints queued stills until the budget is spent, in free room or, when <paramref name="makeRoom"/>,
    /// in the room of stills unused for a while. When there is none, the rest is left to be painted
    /// when needed: painting ahead never pushes out what was shown just now.
    /// </summary>
    public void Run(Pictures pictures, float texelsPerUnit, double budgetMilliseconds, bool makeRoom)
    {
        long start = Stopwatch.GetTimestamp();
        while (_next < _queue.Count && Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMilliseconds)
        {
            (string name, int frame, float box) = _queue[_next++];
            if (!pictures.Prepare(name, frame, box, box, texelsPerUnit, makeRoom))
            {
                _next = _queue.Count;
            }
        }

        if (_next >= _queue.Count && _queue.Count > 0)
        {
            _queue.Clear();
            _next = 0;
        }

        pictures.FinishPainting();
    }

    /// <summary>Every world still, with its box in world units, as the world draws them at default sizes.</summary>
    public static IEnumerable<(string Name, int Frame, float Box)> WorldStills()
    {
        float length = WorldPrefabs.BikeLength;
        // A pickup is drawn so that its solid body fills its collider; the mine's light is sized as the mine.
        foreach (RoadObjectKind kind in RoadObjectKinds.All)
        {
            float radius = kind == RoadObjectKinds.Mine ? WorldPrefabs.MineRadius : WorldPrefabs.PickupRadius;
            float box = radius * 2f / PictureBook.Get(kind.Picture).SolidShare;
            foreach (string name in kind == RoadObjectKinds.Mine ? new[] { kind.Picture, Sprites.WorldMineLight } : [kind.Picture])
            {
                for (int frame = 0; frame < PictureBook.Get(name).Frames; frame++)
                {
                    yield return (name, frame, box);
                }
            }
        }

        yield return (PictureBook.BikeRing, 0, length * SkeletonPainter.RingShare);
        yield return (PictureBook.ChaserMark, 0, length * SkeletonPainter.MarkShare);
        yield return (PictureBook.DrifterMark, 0, length * SkeletonPainter.MarkShare);
        yield return (PictureBook.Shockwave, 0, SkeletonPainter.BoxFor(Skeletons.Rider, length));
        yield return (PictureBook.Glow, 0, WorldPrefabs.MineRadius * 2f / PickupArt.MineSolidShare * WorldPainter.HaloGrow);
        foreach (string name in new[] { Skeletons.Smoke, Skeletons.Enemy, Skeletons.Enemy2, Skeletons.Bomb })
        {
            for (int frame = 0; frame < PictureBook.Get(name).Frames; frame++)
            {
                yield return (name, frame, SkeletonPainter.BoxFor(name, length));
            }
        }

        foreach (RoadObjectKind powerUp in RoadObjectKinds.PowerUps)
        {
            for (int frame = 0; frame < PictureBook.Get(powerUp.Aura!).Frames; frame++)
            {
                yield return (powerUp.Aura!, frame, RiderFactory.AuraSize);
            }
        }

        foreach (string name in RiderStills.AllNames)
        {
            for (int lean = 0; lean < RiderStills.Leans; lean++)
            {
                yield return (name, lean, SkeletonPainter.BoxFor(Skeletons.Rider, length));
            }
        }
    }
}
