using Quillmore.Engine.Input;
using Quillmore.Game.Flow;

namespace Quillmore.Bench;

/// <summary>
/// A long ride at the enemy limit: the bike wanders (a left turn every few seconds) and is kept alive
/// by topping its hearts up, so enemies keep coming and ramming it.
/// </summary>
public static class RideBenchmark
{
    private const int TurnEveryFrames = 360;
    private const int TurnForFrames = 90;

    public static (FrameStats Frames, List<(int X, int Y)> Cells, int MaxEnemies) Run(double minutes)
    {
        using var game = new BenchGame();
        game.Frames(150);
        game.StartRide();
        QuillmoreGame gm = game.Host.Game;
        int frames = (int)(minutes * 3600);
        var cells = new List<(int X, int Y)>(frames);
        int frame = 0;
        int maxEnemies = 0;
        long spawnedBefore = 0;
        FrameStats stats = FrameStats.Measure("ride at the enemy limit", frames, () =>
        {
            gm.Ride.RestoreHearts();
            game.Host.SetKey(Key.LeftArrow, frame++ % TurnEveryFrames < TurnForFrames);
            spawnedBefore = game.Host.Scene.InstantiatedCount;
            game.Host.Step();
            var p = gm.Rider.GameObject.Position;
            cells.Add(((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y)));
            maxEnemies = Math.Max(maxEnemies, game.Host.Scene.CountWithTag("Enemy"));
        }, () => game.Host.Scene.InstantiatedCount != spawnedBefore);
        return (stats, cells, maxEnemies);
    }
}
