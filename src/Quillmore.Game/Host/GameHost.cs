using System.Globalization;
using System.Numerics;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Input;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Storage;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Replays;
using Quillmore.Game.Services;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;
using Quillmore.Game.Services.Notifications;
using Quillmore.Game.Settings;

namespace Quillmore.Game.Host;

/// <summary>
/// Runs the game, with or without a window: builds the scene from the saved progress and the
/// catalogue, feeds it input (from the desktop or from a script), and steps it one frame at a time.
/// The desktop layer draws the scene between steps; nothing here knows how.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const int ExitOk = 0;
    public const int ExitScript = 3;
    private readonly ScriptRunner _script;
    private readonly PreferenceFile _prefs;
    private readonly PreferenceFile _plain;
    private readonly SettingsFile _settings;
    private readonly InputRecorder? _recorder;
    private readonly SteeringReader _steering = new();
    private UiButton? _pressedButton;
    private bool _appPaused;
    private bool _sceneAway;

    /// <param name="output">Where a script's <c>state</c> lines go (standard output).</param>
    /// <param name="errors">Where a script's faults go; standard error when not given.</param>
    /// <param name="notifications">The system's notifications; kept in memory when not given.</param>
    public GameHost(RunOptions options, Catalogue catalogue, IReadOnlyList<ScriptCommand> script, ILog log, IAudioOut audio, Action<string> output,
        Action<string>? errors = null, INotificationBridge? notifications = null)
    {
        _script = new ScriptRunner(script, options.Headless, output, errors ?? Console.Error.WriteLine);
        var folder = new SaveFolder(options.DataDir);
        _prefs = folder.OpenProtected(log);
        _plain = folder.OpenPlain(log);
        _settings = SettingsFile.Open(folder.InFolder(SaveFolder.SettingsFileName), log);
        _recorder = options.RecordPath is null ? null : new InputRecorder(options.RecordPath);
        GameSettings settings = options.Settings ?? GameSettings.Load();
        var clock = new LocalClock(options.ClockStart);
        Ads = new SimulatedAdNetworks(options.Ads, log) { PlaysToEndByItself = options.Headless && !_script.AnswersAdverts };
        Scene = new GameScene(new SceneServices(log, audio, clock, new GameRandom(options.Seed)));
        WindowSize window = options.Window ?? WindowSize.Default;
        SetWindowSize(window.Width, window.Height);
        Game = QuillmoreScene.Build(Scene, new SceneSetup(catalogue, _prefs, _plain, Ads,
            new JsonLinesAnalytics(options.DataDir, clock, log), new LoggingAttribution(log),
            settings.Ads, settings.Attribution, notifications ?? new MemoryNotificationBridge(), _settings.Settings, new RideFolder(options.DataDir, log)));
    }

    public GameScene Scene { get; }
    public QuillmoreGame Game { get; }
    public SimulatedAdNetworks Ads { get; }

    /// <summary>The saved progress as it stands, key by key, for checks from outside the game.</summary>
    public IPreferenceStore Saved => _prefs;

    /// <summary>Frames since launch, paused ones included: the clock of scripts.</summary>
    private readonly Queue<WindowRequest> _windowRequests = new();

    public long Frames { get; private set; }

    public double Seconds => Frames / (double)Engine.Timing.GameTime.FramesPerSecond;

    public bool IsFinished { get; private set; }
    public int ExitCode { get; private set; }

    /// <summary>A screenshot a script asked for in this frame; the window saves it after drawing.</summary>
    public string? ScreenshotRequest { get; private set; }

    /// <summary>
    /// One frame: the script lines now due; the ad networks' news (delivered once the game is back in
    /// front of any advertisement that closed); then the scene's frame, which steps nothing while the
    /// application is in the background or under an advertisement.
    /// </summary>
    public void Step()
    {
        ScreenshotRequest = null;
        _script.RunDue(this);
        if (IsFinished)
        {
            return;
        }

        UpdatePause();
        Ads.Tick(Engine.Timing.GameTime.FrameSeconds);
        UpdatePause();
        Scene.Input.Steering = _steering.Read(Scene.Input, _pressedButton is not null);
        Scene.RunFrame();
        Scene.Focus.Refresh();
        Frames++;
        if (Scene.QuitRequested)
        {
            Finish(ExitOk);
        }
    }

    /// <summary>Runs frames until the run ends (a headless run).</summary>
    public int RunToEnd()
    {
        while (!IsFinished)
        {
            Step();
        }

        return ExitCode;
    }

    // ---- input, from the window or from a script --------------------------------------------

    public void SetWindowSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        Scene.Input.ScreenWidth = width;
        Scene.Input.ScreenHeight = height;
        Scene.Canvas.SetWindow(width, height);
    }

    public void SetKey(Key key, bool held)
    {
        if (Scene.Input.GetKey(key) != held)
        {
            Record(held ? (key == Key.LeftArrow ? "hold left" : "hold right") : key == Key.LeftArrow ? "release left" : "release right");
        }

        if (held)
        {
            Scene.Input.LastDevice = InputDevice.Keyboard;
        }

        Scene.Input.SetKey(key, held);
    }

    /// <summary>The back key; over a ride paused by the pause key it closes the pause panel.</summary>
    public void Back()
    {
        Scene.Input.LastDevice = InputDevice.Keyboard;
        GoBack("back");
    }

    private void GoBack(string line)
    {
        Record(line);
        if (Game.Pause.IsPaused)
        {
            Game.Pause.Resume();
            Scene.Focus.Refresh();
            return;
        }

        Scene.Input.TapKey(Key.Escape);
    }

    /// <summary>
    /// A key went down: the arrows and Tab move the focus, Enter and Space press the focused control,
    /// P pauses or resumes a ride in play, R rides again from the game-over screen, Escape is back. The
    /// arrows steer by being held (<see cref="SetKey"/>).
    /// </summary>
    public void PressKey(Key key)
    {
        Scene.Input.LastDevice = InputDevice.Keyboard;
        Act(key, KeyNames.LineOf(key));
    }

    /// <summary>A pad's button went down: A is Enter, B is back, Start is the pause key, Y is R (each recorded as the pad's line).</summary>
    public void PressPadButton(PadButton button)
    {
        Scene.Input.LastDevice = InputDevice.Pad;
        (Key key, string line) = button switch
        {
            PadButton.A => (Key.Enter, "pad a"),
            PadButton.B => (Key.Escape, "pad b"),
            PadButton.Y => (Key.R, "pad y"),
            _ => (Key.P, "pad start"),
        };
        Act(key, line);
    }

    /// <summary>Where the pad's stick (or its D-pad) points, each axis -1..1 (y down): it steers a ride and moves the focus.</summary>
    public void SetPadStick(Vector2 stick)
    {
        Record(FocusMoves.ByStick(Scene.Input, Scene.Focus, stick));
        if (Scene.Input.PadDirection != (0, 0))
        {
            Scene.Input.LastDevice = InputDevice.Pad;
        }
    }

    /// <param name="line">The script line that replays this press, recorded when it did something.</param>
    private void Act(Key key, string line)
    {
        switch (key)
        {
            case Key.Escape:
                GoBack(line);
                break;
            case Key.Enter or Key.Space:
                PressFocused(line);
                break;
            case Key.P:
                TogglePause(line);
                break;
            case Key.R:
                if (PointerHits.FindControl(Scene, Flow.Operations.RideAgain, null) is { } rideAgain)
                {
                    Click(rideAgain, null, line);
                }

                break;
            default:
                Record(FocusMoves.ByKey(Scene.Focus, key));
                break;
        }
    }

    /// <summary>The pointer went down at a window position: a finger on the road, and maybe on a control.</summary>
    public void PointerDown(Vector2 window)
    {
        Scene.Input.LastDevice = InputDevice.Touch;
        _pressedButton = PointerHits.ButtonAt(Scene, ToCanvas(window));
        if (_pressedButton is null)
        {
            if (_recorder is not null)
            {
                Record(FormattableString.Invariant($"touch down {window.X / Scene.Input.ScreenWidth:0.####} {window.Y / Scene.Input.ScreenHeight:0.####}"));
            }
        }

        Scene.Input.SetPointer(true, window);
    }

    public void PointerMove(Vector2 window) => Scene.Input.SetPointer(true, window);

    /// <summary>The pointer went up: a control pressed and released under it is clicked.</summary>
    public void PointerUp(Vector2 window)
    {
        UiButton? pressed = _pressedButton;
        _pressedButton = null;
        Scene.Input.SetPointer(false, window);
        if (pressed is null)
        {
            Record("touch up");
        }
        else if (PointerHits.ButtonAt(Scene, ToCanvas(window)) == pressed)
        {
            Click(pressed, pressed.Argument, line: null);
        }
    }

    /// <summary>The application goes to the background (focus lost, minimised) or comes back.</summary>
    public void Pause(bool paused)
    {
        if (paused == _appPaused)
        {
            return;
        }

        Record(paused ? "pause" : "resume");
        _appPaused = paused;
        UpdatePause();
    }

    public void Quit()
    {
        Record("quit");
        Scene.Quit();
        Finish(ExitOk);
    }

    public void Dispose()
    {
        FlushProgress();
        _prefs.Dispose();
        _plain.Dispose();
        _settings.Dispose();
        _recorder?.Dispose();
    }

    // ---- what scripts ask of a run -------------------------------------------------------

    /// <summary>Clicks the shown, interactable control bound to an operation, as the pointer would; false when there is none.</summary>
    public bool PressControl(string operation, int? index)
    {
        UiButton? control = PointerHits.FindControl(Scene, operation, index);
        if (control is null)
        {
            return false;
        }

        Scene.Input.LastDevice = InputDevice.Touch;
        Click(control, index, line: null);
        return true;
    }

    /// <summary>Asks the window for a new size, or to go fullscreen or back; the window takes the requests after the frame.</summary>
    public void RequestWindow(WindowRequest request) => _windowRequests.Enqueue(request);

    /// <summary>The next window request a script made, if any.</summary>
    public bool TryTakeWindowRequest(out WindowRequest request) => _windowRequests.TryDequeue(out request);

    /// <summary>Asks the window to save a picture of this frame once it is drawn.</summary>
    public void RequestScreenshot(string file) => ScreenshotRequest = file;

    /// <summary>Commits the progress to disk now, as going to the background does.</summary>
    public void SaveNow() => FlushProgress();

    /// <summary>Ends the run with a status, as a script fault does.</summary>
    public void Stop(int exitCode) => Finish(exitCode);

    /// <summary>
    /// A press of a control by any means: the pointer, a script, Enter, Space or a pad's A. It is recorded
    /// as <paramref name="line"/> (the key's or the button's) or, by the pointer, as the press of the control.
    /// </summary>
    private void Click(UiButton control, int? index, string? line)
    {
        // Written out only when recording: a run that is not recorded makes no text for its input.
        if (_recorder is not null)
        {
            Record(line ?? "press " + control.Operation + (index is { } i ? " " + i.ToString(CultureInfo.InvariantCulture) : string.Empty));
        }

        Scene.Focus.Put(control);
        control.Click();
        Scene.Focus.Refresh();
    }

    private void PressFocused(string line)
    {
        if (Scene.Focus.Refresh() is { } control)
        {
            Click(control, control.Argument, line);
        }
    }

    private void TogglePause(string line)
    {
        if (Game.Pause.Toggle())
        {
            Record(line);
            UpdatePause();
            Scene.Focus.Refresh();
        }
    }

    // Only leaving the game is a pause of the application: an advertisement or the pause key holds
    // the scene still (the player has not left) and is no reason to hand the reminders over.
    private void UpdatePause()
    {
        bool wasPaused = Scene.IsPaused;
        bool leaving = _appPaused && !_sceneAway;
        _sceneAway = _appPaused;
        Scene.Pause(_appPaused);
        Scene.Hold(Ads.IsShowing || Game.Pause.IsPaused);
        if (leaving || Scene.IsPaused && !wasPaused)
        {
            FlushProgress();
        }
    }

    private void Finish(int exitCode)
    {
        if (IsFinished)
        {
            return;
        }

        if (!Scene.QuitRequested)
        {
            Scene.Quit();
        }

        FlushProgress();
        IsFinished = true;
        ExitCode = exitCode;
    }

    private void FlushProgress()
    {
        _prefs.Flush();
        _plain.Flush();
        _settings.Flush();
    }

    private Vector2 ToCanvas(Vector2 window) => Scene.Canvas.WindowToCanvas(window);

    private void Record(string? command) => _recorder?.Write(Seconds, command);
}
