using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quillmore.Desktop.Rendering;
using Quillmore.Engine.Input;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Flow;
using Raylib_cs;

namespace Quillmore.Bench;

/// <summary>
/// The window at 720 x 1280 without vsync, drawing a ride that always has ten enemies on the road
/// (new ones are dropped in around the bike as others blow up); hearts are topped up so it lasts.
/// </summary>
public static class DrawBenchmark
{
    private const int Enemies = 10;
    private const float DropDistance = 6f;

    public static void Run(double seconds, TextWriter output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow((int)Canvas.Width, (int)Canvas.Height, "Quillmore draw benchmark");
        using var game = new BenchGame();
        var renderer = new SceneRenderer();
        game.Frames(150);
        game.StartRide();
        QuillmoreGame gm = game.Host.Game;
        int frame = 0;
        var clock = Stopwatch.StartNew();
        long enemyFrames = 0;
        long drawTicks = 0;
        long presentTicks = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            gm.Ride.RestoreHearts();
            KeepEnemies(game, frame);
            game.Host.SetKey(Key.LeftArrow, frame++ % 240 < 60);
            game.Host.Step();
            enemyFrames += game.Host.Scene.CountWithTag("Enemy");
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(game.Host.Scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            long t1 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            drawTicks += t1 - t0;
            presentTicks += Stopwatch.GetTimestamp() - t1;
        }

        double elapsed = clock.Elapsed.TotalSeconds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, vsync off: {frame / elapsed:0.0} frames per second over {frame} frames, {enemyFrames / (double)frame:0.0} enemies on the road on average"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  per frame: building the picture {drawTicks * 1000.0 / Stopwatch.Frequency / frame:0.00} ms, finishing and showing it {presentTicks * 1000.0 / Stopwatch.Frequency / frame:0.00} ms"));
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static void KeepEnemies(BenchGame game, int frame)
    {
        var scene = game.Host.Scene;
        if (scene.CountWithTag("Enemy") >= Enemies)
        {
            return;
        }

        float angle = frame * 2.39996f;
        Vector3 at = game.Host.Game.Rider.GameObject.Position + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * DropDistance;
        scene.Instantiate(frame % 2 == 0 ? "Prefab/Enemy" : "Prefab/Enemy2", at);
    }
}
