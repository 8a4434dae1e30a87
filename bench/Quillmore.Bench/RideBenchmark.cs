namespace Quillmore.Bench;

/// <summary>
/// A ride at the enemy limit, ridden about the map by a <see cref="RidePilot"/> with its hearts kept
/// full. Riding warms the JIT up first; then every frame is measured, allocations included.
/// </summary>
public static class RideBenchmark
{
    public static (FrameStats Frames, List<(int X, int Y)> Cells, int MaxEnemies) Run(double minutes)
    {
        RidePilot.WarmUpJit();
        using var game = new BenchGame();
        game.Frames(150);
        game.StartRide();
        var pilot = new RidePilot(game.Host);

        int frames = (int)(minutes * 3600);
        var cells = new List<(int X, int Y)>(frames);
        int maxEnemies = 0;
        FrameStats stats = FrameStats.Measure("ride at the enemy limit", frames, () =>
        {
            pilot.Step();
            var p = game.Host.Game.Rider.GameObject.Position;
            cells.Add(((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y)));
            maxEnemies = Math.Max(maxEnemies, game.Host.Scene.CountWithTag("Enemy"));
        });
        return (stats, cells, maxEnemies);
    }
}
