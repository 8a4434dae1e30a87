using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quillmore.Desktop;
using Quillmore.Desktop.Rendering;
using Quillmore.Engine.Input;
using Quillmore.Game.Flow;
using Raylib_cs;

namespace Quillmore.Bench;

/// <summary>
/// The window without vsync, drawing a ride that always has ten enemies on the road (new ones are
/// dropped in around the bike as others blow up); hearts are topped up so it lasts. The first
/// frames, while the atlas fills, are not measured. It reports the frame rate, the draw calls and
/// quads of a frame, the bytes the drawing allocates, and the CPU the process uses. With --ghost FILE
/// the record is kept as the best ride, so its ghost rides along.
/// </summary>
public static class DrawBenchmark
{
    private const int Enemies = 10;
    private const float DropDistance = 6f;
    private const int WarmUpFrames = 180;

    /// <summary>Keeps a record as the data folder's only kept ride, so its ghost rides the benchmark's ride.</summary>
    public static void KeepGhost(string folder, string? file, Quillmore.Game.Replays.RideRecord? record = null)
    {
        if (file is null && record is null)
        {
            return;
        }

        string rides = Directory.CreateDirectory(Path.Combine(folder, Quillmore.Game.Replays.RideFolder.FolderName)).FullName;
        string kept = Path.Combine(rides, "ride-20261222-090000.ride");
        if (file is not null)
        {
            File.Copy(file, kept);
        }
        else
        {
            File.WriteAllBytes(kept, Quillmore.Game.Replays.RideRecordFormat.Write(record!));
        }
    }

    public static void Run(BenchOptions options, TextWriter output)
    {
        if (!options.DefaultAllocator)
        {
            AllocatorTuning.Apply();
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Quillmore draw benchmark");
        using var game = new BenchGame(prepare: folder => KeepGhost(folder, options.GhostPath));
        // The canvas is laid out for the window it is drawn in, as the game's own window tells it.
        game.Host.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var renderer = new SceneRenderer(game.Host.Scene);
        game.Frames(150);
        game.Host.Game.Ghost.WaitForTrack();
        game.StartRide();
        QuillmoreGame gm = game.Host.Game;
        int frame = 0;
        var calls = new List<int>();
        var quads = new List<int>();
        var covered = new List<double>();
        var blended = new List<double>();
        long drawBytes = 0;
        int allocatingFrames = 0;
        long stepTicks = 0;
        long drawTicks = 0;
        long presentTicks = 0;
        double drawCpu = 0;
        int measured = 0;
        Stopwatch clock = new();
        TimeSpan cpuStart = default;
        long faultsStart = 0;
        while (!options.Done(measured, clock.Elapsed.TotalSeconds))
        {
            if (frame == WarmUpFrames)
            {
                clock.Start();
                cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
                faultsStart = MinorFaults();
            }

            gm.Ride.RestoreHearts();
            KeepEnemies(game, frame);
            game.Host.SetKey(Key.LeftArrow, frame++ % 240 < 60);
            long ts = Stopwatch.GetTimestamp();
            game.Host.Step();
            long t0 = Stopwatch.GetTimestamp();
            double cpu0 = SwapWatch.ThreadCpuSeconds();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            renderer.Draw(game.Host.Scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            long t1 = Stopwatch.GetTimestamp();
            double cpu1 = SwapWatch.ThreadCpuSeconds();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (options.ShotPath is not null && frame == WarmUpFrames + 60)
            {
                Image picture = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(picture, options.ShotPath);
                Raylib.UnloadImage(picture);
            }

            Raylib.EndDrawing();
            if (clock.IsRunning)
            {
                measured++;
                stepTicks += t0 - ts;
                drawTicks += t1 - t0;
                drawCpu += cpu1 - cpu0;
                presentTicks += Stopwatch.GetTimestamp() - t1;
                drawBytes += bytes;
                allocatingFrames += bytes > 0 ? 1 : 0;
                calls.Add(renderer.DrawCalls);
                quads.Add(renderer.Quads);
                covered.Add(renderer.CoveredPixels);
                blended.Add(renderer.BlendedPixels);
            }
        }

        double elapsed = clock.Elapsed.TotalSeconds;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalSeconds;
        long faults = MinorFaults() - faultsStart;
        calls.Sort();
        quads.Sort();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, vsync off: {measured / elapsed:0.0} frames per second over {measured} frames, {game.Host.Scene.CountWithTag("Enemy")} enemies on the road at the end"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  per frame: the game's step {stepTicks * 1000.0 / Stopwatch.Frequency / measured:0.00} ms, building the picture {drawTicks * 1000.0 / Stopwatch.Frequency / measured:0.00} ms ({drawCpu * 1000.0 / measured:0.00} ms of it on the CPU), finishing and showing it {presentTicks * 1000.0 / Stopwatch.Frequency / measured:0.00} ms"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  draw calls per frame: median {calls[calls.Count / 2]}, max {calls[^1]}; quads per frame: median {quads[quads.Count / 2]}, max {quads[^1]}"));
        output.WriteLine(CoverageLine(covered, blended, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  drawing allocated {drawBytes / (double)measured:0.0} bytes per frame ({allocatingFrames} frames allocated anything); CPU {cpu / elapsed:0.00} cores; atlas {renderer.Atlas.StillCount} stills, {renderer.Atlas.Fullness:P0} full, {renderer.Atlas.Evictions} given up to make room, {renderer.Atlas.Squeezes} times started afresh"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  page faults per frame: {faults / (double)measured:0.0}; resident {YardstickBenchmark.ResidentMegabytes():0} MB"));
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The median frame's covered pixels as windows' worth, and the blended share: what a software
    /// rasteriser shades, overdraw included.
    /// </summary>
    internal static string CoverageLine(List<double> covered, List<double> blended, int width, int height)
    {
        covered.Sort();
        blended.Sort();
        double window = Math.Max(1.0, (double)width * height);
        return string.Create(CultureInfo.InvariantCulture,
            $"  pixels drawn per frame: median {covered[covered.Count / 2] / window:0.00} windows, of them blended {blended[blended.Count / 2] / window:0.00}");
    }

    /// <summary>The process's minor page faults so far (Linux; elsewhere 0).</summary>
    private static long MinorFaults()
    {
        try
        {
            string stat = File.ReadAllText("/proc/self/stat");
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[7], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return 0;
        }
        catch (UnauthorizedAccessException)
        {
            return 0;
        }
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
