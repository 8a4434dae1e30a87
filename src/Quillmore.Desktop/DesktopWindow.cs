using Quillmore.Desktop.Notifications;
using Quillmore.Desktop.Rendering;
using Quillmore.Desktop.Rendering.Icon;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;
using Quillmore.Game.Host;
using Raylib_cs;

namespace Quillmore.Desktop;

/// <summary>
/// The game in a native window: it feeds the window's input to the host, steps the game in whole
/// frames of 1/60 s to keep up with real time, and draws after each pass. It holds no game logic.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const string Title = "Quillmore";

    /// <summary>At most this many frames are caught up per drawing, so a stall cannot snowball.</summary>
    private const int MaxCatchUpFrames = 5;

    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    /// <summary>A new window takes this share of the screen's height, at 16:9.</summary>
    private const float ScreenShare = 0.8f;

    private readonly SceneRenderer _renderer;
    private readonly bool _vsync;

    private readonly RunOptions _options;

    private DesktopWindow(SceneRenderer renderer, RunOptions options)
    {
        _renderer = renderer;
        _vsync = options.VSync;
        _options = options;
    }

    /// <summary>
    /// Opens the window hidden, with its GL context and the renderer: this needs no game, so it runs
    /// while the game is built elsewhere. It shows when <see cref="Run"/> starts. Null when no window
    /// could be opened (the display went away since it was asked, or gives no GL context).
    /// </summary>
    public static DesktopWindow? Open(RunOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        bool vsync = options.VSync;
        // No multisampling: the picture is drawn into a texture first, which it would not reach anyway.
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        AllocatorTuning.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Window is { } size)
        {
            Raylib.SetWindowSize(size.Width, size.Height);
            Centre(size.Width, size.Height);
        }
        else
        {
            FitToMonitor();
        }

        return new DesktopWindow(new SceneRenderer(), options);
    }

    /// <summary>Shows the window and runs the game in it until it ends; returns its exit status.</summary>
    public int Run(RunLaunch launch, StopSignal stop)
    {
        ArgumentNullException.ThrowIfNull(launch);
        ArgumentNullException.ThrowIfNull(stop);
        GameHost host = launch.Host;
        _renderer.Foresee(host.Scene);
        _renderer.Look = host.Game.PlayerSettings;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var mode = new WindowMode(host.Game.PlayerSettings);
        mode.Start(_options);
        FrameLimiter? limiter = _vsync ? new FrameLimiter(RefreshRate()) : null;
        Loop(host, _renderer, mode, launch.Log, stop, _vsync ? null : new DrawRate(launch.Log), limiter, launch.Reminders);
        return host.ExitCode;
    }

    /// <summary>The renderer's textures, then the window and its context; the game and its sound are gone by then.</summary>
    public void Dispose()
    {
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static int RefreshRate()
    {
        int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate is >= 30 and <= 240 ? rate : 60;
    }

    private static void Loop(GameHost host, SceneRenderer renderer, WindowMode mode, ILog log, StopSignal stop, DrawRate? rate, FrameLimiter? limiter,
        DesktopNotificationBridge reminders)
    {
        bool first = true;
        var swaps = limiter is not null && SwapWatch.CanMeasure ? new SpinningSwapCheck() : null;
        var input = new WindowInput(host);
        var pacer = new FramePacer(GameTime.FrameSeconds, MaxCatchUpFrames);
        while (!host.IsFinished)
        {
            if (Raylib.WindowShouldClose() || stop.Requested)
            {
                host.Quit();
                return;
            }

            input.Read();
            // The first pass only draws: the title card is up before the game's first frame, whose
            // start-up takes a while, and the time the window took to open is not game time to catch up.
            int frames = first ? 0 : pacer.FramesDue(Raylib.GetFrameTime());
            string? shot = null;
            for (int i = 0; i < frames && !host.IsFinished; i++)
            {
                host.Step();
                shot ??= host.Window.Screenshot;
            }

            while (host.Window.TryTake(out WindowRequest request))
            {
                mode.Apply(request);
            }

            mode.Watch();
            reminders.ShowDue(host.Scene.Clock.Now);
            Draw(host, renderer, shot, log, swaps);
            if (swaps is { Spinning: true })
            {
                // The display's vsync spins the CPU: stop asking for it and pace by sleeping instead.
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                log.Write("vsync waits by spinning here; pacing frames by sleeping instead");
                swaps = null;
            }

            if (first)
            {
                first = false;
                double since = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                log.Write(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"first picture {since:0} ms after launch"));
                // After the first picture, which should not wait for it.
                ShowIcon(renderer);
            }

            rate?.Drawn();
            limiter?.Wait();
        }
    }

    private static void Draw(GameHost host, SceneRenderer renderer, string? shot, ILog log, SpinningSwapCheck? swaps)
    {
        Raylib.BeginDrawing();
        GameScene shown = host.ShownScene;
        renderer.Draw(shown, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), shown == host.Scene ? null : host.Scene);
        if (shot is not null)
        {
            Image picture = Raylib.LoadImageFromScreen();
            bool saved = Raylib.ExportImage(picture, shot);
            Raylib.UnloadImage(picture);
            log.Write(saved ? "shot " + shot : "shot " + shot + ": could not be written");
        }

        if (swaps is null)
        {
            Raylib.EndDrawing();
            return;
        }

        double cpu = SwapWatch.ThreadCpuSeconds();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        swaps.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds, SwapWatch.ThreadCpuSeconds() - cpu);
    }

    /// <summary>Gives the window the game's icon, in a few sizes for the title bar and the task switcher to choose from.</summary>
    private static unsafe void ShowIcon(SceneRenderer renderer)
    {
        int[] sides = IconPainter.WindowSides;
        var icons = new Image[sides.Length];
        for (int i = 0; i < sides.Length; i++)
        {
            icons[i] = renderer.PaintIcon(sides[i]);
        }

        // The window keeps its own copy of the pixels.
        fixed (Image* first = icons)
        {
            Raylib.SetWindowIcons(first, icons.Length);
        }

        foreach (Image icon in icons)
        {
            Raylib.UnloadImage(icon);
        }
    }

    /// <summary>Sizes a new landscape window to the screen it opened on: 16:9, a share of its height.</summary>
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor);
        int screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return;
        }

        int height = (int)(screenHeight * ScreenShare);
        int width = Math.Min(height * 16 / 9, (int)(screenWidth * 0.95f));
        height = Math.Min(height, width * 9 / 16);
        Raylib.SetWindowSize(width, height);
        Centre(width, height);
    }

    private static void Centre(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor);
        int screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth > 0 && screenHeight > 0)
        {
            Raylib.SetWindowPosition(Math.Max(0, (screenWidth - width) / 2), Math.Max(0, (screenHeight - height) / 2));
        }
    }
}
