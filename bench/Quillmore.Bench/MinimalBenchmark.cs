using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quillmore.Desktop.Rendering.Text;
using Raylib_cs;

namespace Quillmore.Bench;

/// <summary>
/// The yardstick for the draw benchmark: the least a Raylib program can draw for a frame like a
/// ride's. It clears, draws one window-sized road texture, a number of sprites (default 60) of a
/// bike's size from one atlas texture, moving, and three lines of text; vsync off, or held at a
/// rate with Raylib's own frame limiter.
/// </summary>
public static class MinimalBenchmark
{
    public static void Run(BenchOptions options, TextWriter output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "minimal draw");
        if (options.TargetFps > 0)
        {
            Raylib.SetTargetFPS(options.TargetFps);
        }

        Texture2D road = YardstickBenchmark.MakeRoad(options.Width, options.Height);
        int cell = Math.Max(16, options.Height / 16);
        Texture2D atlas = YardstickBenchmark.MakeAtlas(cell);
        string? fontPath = FontLocator.FindBold();
        Font font = fontPath is null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(fontPath, 48, null, 0);
        float textSize = options.Height / 28f;
        int frame = 0;
        int measured = 0;
        Stopwatch clock = new();
        TimeSpan cpuStart = default;
        while (!options.Done(measured, clock.Elapsed.TotalSeconds))
        {
            if (frame == 60)
            {
                clock.Start();
                cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            }

            float t = frame++ / 60f;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexture(road, 0, 0, Color.White);
            YardstickBenchmark.DrawSprites(atlas, cell, options.Sprites, options, t);

            Raylib.DrawTextEx(font, "0042", new Vector2(20f, 20f), textSize, 1f, Color.Gold);
            Raylib.DrawTextEx(font, "00:17", new Vector2(options.Width / 2f - textSize, 20f), textSize, 1f, Color.White);
            Raylib.DrawTextEx(font, "3.4", new Vector2(options.Width / 2f, textSize * 2f), textSize, 1f, Color.Gold);
            Raylib.EndDrawing();
            if (clock.IsRunning)
            {
                measured++;
            }
        }

        double elapsed = clock.Elapsed.TotalSeconds;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalSeconds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"minimal program {options.Width}x{options.Height}, {options.Sprites} sprites: {measured / elapsed:0.0} frames per second over {measured} frames; CPU {cpu / elapsed:0.00} cores"));
        Raylib.UnloadTexture(atlas);
        Raylib.UnloadTexture(road);
        Raylib.CloseWindow();
    }
}
