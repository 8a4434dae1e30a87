/*
 * Opens a raylib window, draws one of three fixed scenes until the options say the run is done,
 * and writes a single line of results. Run prepares only the textures and font its scene uses,
 * after the window opens, because loading them needs its graphics context. The first 60 frames are
 * drawn but not counted; the clock, the CPU reading and the frame count then start together, so
 * the averages cover the same span. MakeAtlas and DrawSprites must agree on the cell size and
 * grid.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quillmore.Desktop.Rendering.Text;
using Raylib_cs;

namespace Quillmore.Bench;

/// <summary>
/// The yardsticks the game's window is measured against: tiny Raylib programs of the same window
/// size that draw (a) nothing but a cleared window (`floor`), (b) one window-sized textured quad a
/// frame (`floor-quad`), (c) 120 textured sprites and 20 lines of text (`floor-sprites`). Vsync off,
/// or held at a rate (--fps) by Raylib's own limiter. Each prints how soon after launch its first
/// picture was shown, its frame rate, the CPU the process used (the GL rasteriser's threads
/// included) and its resident memory.
/// </summary>
public static class YardstickBenchmark
{
    public const string Floor = "floor";
    public const string Quad = "floor-quad";
    public const string Sprites = "floor-sprites";

    private const int SpriteCount = 120;
    private const int TextLines = 20;
    /// <summary>
    /// Cells along each side of the atlas, so it holds 4 x 4 = 16 different sprites.
    /// </summary>
    private const int AtlasCells = 4;
    private const int WarmUpFrames = 60;

    public static bool Knows(string which) => which is Floor or Quad or Sprites;

    public static void Run(string which, BenchOptions options, TextWriter output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "yardstick");
        if (options.TargetFps > 0)
        {
            Raylib.SetTargetFPS(options.TargetFps);
        }

        Texture2D road = default;
        Texture2D atlas = default;
        Font font = default;
        // At a height of 720 a cell is 45 pixels and the atlas 180; the minimum of 16 keeps
        // sprites drawable in tiny windows.
        int cell = Math.Max(16, options.Height / 16);
        if (which == Quad)
        {
            road = MakeRoad(options.Width, options.Height);
        }
        else if (which == Sprites)
        {
            atlas = MakeAtlas(cell);
            string? fontPath = FontLocator.FindBold();
            font = fontPath is null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(fontPath, 48, null, 0);
        }

        float textSize = options.Height / 40f;
        int frame = 0;
        int measured = 0;
        double firstPicture = 0;
        Stopwatch clock = new();
        TimeSpan cpuStart = default;
        // Until the clock starts, both arguments stay at zero, so warm-up frames use up none of
        // the run's frame or time budget.
        while (!options.Done(measured, clock.Elapsed.TotalSeconds))
        {
            if (frame == WarmUpFrames)
            {
                clock.Start();
                cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            }

            // Animation time comes from the frame number, not the clock, so frame n shows the same
            // scene however fast the machine is.
            float t = frame++ / 60f;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            if (which == Quad)
            {
                Raylib.DrawTexture(road, 0, 0, Color.White);
            }
            else if (which == Sprites)
            {
                DrawSprites(atlas, cell, SpriteCount, options, t);
                for (int line = 0; line < TextLines; line++)
                {
                    var at = new Vector2(20f + line % 2 * options.Width / 2f, 20f + line / 2 * textSize * 1.6f);
                    Raylib.DrawTextEx(font, line % 3 == 0 ? "00:17" : line % 3 == 1 ? "0042" : "3.4", at, textSize, 1f, Color.Gold);
                }
            }

            Raylib.EndDrawing();
            // The counter has already been advanced, so 1 means that EndDrawing has just presented
            // the first frame.
            if (frame == 1)
            {
                firstPicture = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            }

            if (clock.IsRunning)
            {
                measured++;
            }
        }

        double elapsed = clock.Elapsed.TotalSeconds;
        // Processor time adds up over the process's threads, so dividing by elapsed time gives
        // cores: 2 s of CPU in 4 s prints 0.50, and the figure can exceed 1.
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalSeconds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"yardstick {which} {options.Width}x{options.Height}: first picture {firstPicture:0} ms after launch; {measured / elapsed:0.0} frames per second over {measured} frames; CPU {cpu / elapsed:0.00} cores; resident {ResidentMegabytes():0} MB"));
        // Textures must go before CloseWindow, which destroys the graphics context they belong to.
        if (which == Quad)
        {
            Raylib.UnloadTexture(road);
        }
        else if (which == Sprites)
        {
            Raylib.UnloadTexture(atlas);
        }

        Raylib.CloseWindow();
    }

    /// <summary>The process's resident memory now, in MB (Linux; elsewhere the working set).</summary>
    public static double ResidentMegabytes()
    {
        // Without a /proc file system the read throws a kind of IOException, and control falls
        // through to the working set below.
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    // The line reads like "VmRSS:   204800 kB": skipping the six-character label
                    // and trimming the unit leaves 204800, which gives 200 MB.
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (IOException)
        {
        }

        return Environment.WorkingSet / (1024.0 * 1024.0);
    }

    /// <summary>Sprites of a bike's size from the atlas of <see cref="MakeAtlas"/>, wandering about the window and turning.</summary>
    internal static void DrawSprites(Texture2D atlas, int cell, int count, BenchOptions options, float t)
    {
        for (int i = 0; i < count; i++)
        {
            // The sine is scaled to 0.05..0.95 of the width, so sprite centres stay inside the
            // window; i shifts the phase to spread them out.
            float x = (MathF.Sin(t * 0.7f + i * 1.3f) * 0.45f + 0.5f) * options.Width;
            float y = (MathF.Cos(t * 0.5f + i * 0.77f) * 0.45f + 0.5f) * options.Height;
            // Sprites cycle through the atlas by row: sprite 22 takes cell 6, which is column 2,
            // row 1.
            int c = i % (AtlasCells * AtlasCells);
            var source = new Rectangle(c % AtlasCells * cell, c / AtlasCells * cell, cell, cell);
            // The half-cell origin makes (x, y) the sprite's centre and the pivot it turns about,
            // at 40 degrees per unit of t.
            Raylib.DrawTexturePro(atlas, source, new Rectangle(x, y, cell, cell), new Vector2(cell / 2f, cell / 2f), t * 40f + i * 17f, Color.White);
        }
    }

    /// <summary>
    /// The image is only needed for the upload and is freed here; the caller owns the returned
    /// texture.
    /// </summary>
    internal static Texture2D MakeRoad(int width, int height)
    {
        Image image = Raylib.GenImageChecked(width, height, Math.Max(8, height / 24), Math.Max(8, height / 24), new Color(64, 68, 78, 255), new Color(60, 64, 74, 255));
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    internal static Texture2D MakeAtlas(int cell)
    {
        Image image = Raylib.GenImageColor(cell * AtlasCells, cell * AtlasCells, new Color(0, 0, 0, 0));
        for (int i = 0; i < AtlasCells * AtlasCells; i++)
        {
            int x = i % AtlasCells * cell + cell / 2;
            int y = i / AtlasCells * cell + cell / 2;
            // With i at most 15 the channels reach 240, 65 and 240, so the casts to byte do not
            // overflow; a larger grid would need smaller steps.
            var colour = new Color((byte)(60 + i * 12), (byte)(200 - i * 9), (byte)(90 + i * 10), (byte)255);
            // The radius of two fifths of a cell leaves a transparent rim, so bilinear filtering
            // at a cell's edge does not pick up the neighbouring sprite.
            Raylib.ImageDrawCircle(ref image, x, y, cell * 2 / 5, colour);
            Raylib.ImageDrawRectangle(ref image, x - cell / 8, y - cell / 3, cell / 4, cell * 2 / 3, Color.White);
        }

        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(image);
        return texture;
    }
}
