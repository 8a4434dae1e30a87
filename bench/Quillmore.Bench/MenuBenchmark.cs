using System.Diagnostics;
using System.Globalization;
using Quillmore.Desktop;
using Quillmore.Desktop.Rendering;
using Raylib_cs;

namespace Quillmore.Bench;

/// <summary>
/// The main screen left alone in a window, drawn as fast as it goes or held at a rate (--fps) by
/// sleeping as the game does: frames per second, draw calls, how often the cached layer under the
/// menu was painted again, and the CPU the process uses (all its threads, the GL rasteriser's too).
/// </summary>
public static class MenuBenchmark
{
    private const int WarmUpFrames = 240;

    public static void Run(BenchOptions options, bool cache, TextWriter output)
    {
        if (!options.DefaultAllocator)
        {
            AllocatorTuning.Apply();
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Quillmore menu benchmark");
        using var game = new BenchGame();
        // The canvas is laid out for the window it is drawn in, as the game's own window tells it.
        game.Host.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var renderer = new SceneRenderer(game.Host.Scene) { CacheLayers = cache };
        FrameLimiter? limiter = options.TargetFps > 0 ? new FrameLimiter(options.TargetFps) : null;
        var calls = new List<int>();
        var covered = new List<double>();
        var blended = new List<double>();
        int frame = 0;
        int measured = 0;
        int repaintsBefore = 0;
        Stopwatch clock = new();
        TimeSpan cpuStart = default;
        while (!options.Done(measured, clock.Elapsed.TotalSeconds))
        {
            if (frame++ == WarmUpFrames)
            {
                clock.Start();
                cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
                repaintsBefore = renderer.LayerRepaints;
            }

            game.Host.Step();
            Raylib.BeginDrawing();
            renderer.Draw(game.Host.Scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();
            limiter?.Wait();
            if (clock.IsRunning)
            {
                measured++;
                calls.Add(renderer.DrawCalls);
                covered.Add(renderer.CoveredPixels);
                blended.Add(renderer.BlendedPixels);
            }
        }

        double elapsed = clock.Elapsed.TotalSeconds;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalSeconds;
        calls.Sort();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"main screen {options.Width}x{options.Height}, layer cache {(cache ? "on" : "off")}: {measured / elapsed:0.0} frames per second over {measured} frames; CPU {cpu / elapsed:0.00} cores"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  draw calls per frame: median {calls[calls.Count / 2]}, max {calls[^1]}; cached layer painted {renderer.LayerRepaints - repaintsBefore} times; resident {YardstickBenchmark.ResidentMegabytes():0} MB, managed heap {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MB"));
        output.WriteLine(DrawBenchmark.CoverageLine(covered, blended, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
