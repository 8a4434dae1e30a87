using System.Numerics;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Input;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Storage;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Controls;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Replays;
using Quillmore.Game.Services;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;
using Quillmore.Game.Services.Notifications;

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
    private readonly ProgressFiles _files;
    private readonly RunRecording _recording;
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
        _script = new ScriptRunner(script, options.Headless, options.ScriptPath is not null, output, errors ?? Console.Error.WriteLine);
        var folder = new SaveFolder(options.DataDir);
        _files = new ProgressFiles(folder, log);
        _recording = new RunRecording(options.RecordPath, () => Seconds);
        GameSettings settings = options.Settings ?? GameSettings.Load();
        var clock = new LocalClock(options.ClockStart);
        Ads = new SimulatedAdNetworks(options.Ads, log) { PlaysToEndByItself = options.Headless && !_script.AnswersAdverts };
        Scene = new GameScene(new SceneServices(log, audio, clock, new GameRandom(options.Seed)));
        WindowSize window = options.Window ?? WindowSize.Default;
        SetWindowSize(window.Width, window.Height);
        Game = QuillmoreScene.Build(Scene, new SceneSetup(catalogue, _files.Protected, _files.Plain, Ads,
            new JsonLinesAnalytics(options.DataDir, clock, log), new LoggingAttribution(log),
            settings.Ads, settings.Attribution, notifications ?? new MemoryNotificationBridge(), _files.Settings.Settings, new RideFolder(options.DataDir, log)));
        Devices = new DeviceInput(this, _files.Settings.Settings.Controls, Game.ControlsMenu);
        if (options.Watch is { } watch && Game.Viewer.Open(watch) is { } refused)
        {
            log.Write("replay: " + refused);
        }
    }

    public GameScene Scene { get; }
    public QuillmoreGame Game { get; }

    /// <summary>The scene the window shows: a replay being watched, else the game's own.</summary>
    public GameScene ShownScene => Game.Viewer.Scene ?? Scene;
    public SimulatedAdNetworks Ads { get; }

    /// <summary>The window's keys and pad buttons, through the player's bindings.</summary>
    public DeviceInput Devices { get; }

    /// <summary>The saved progress as it stands, key by key, for checks from outside the game.</summary>
    public IPreferenceStore Saved => _files.Protected;

    /// <summary>Frames since launch, paused ones included: the clock of scripts.</summary>
    public long Frames { get; private set; }

    public double Seconds => Frames / (double)Engine.Timing.GameTime.FramesPerSecond;

    /// <summary>
    /// Whether the run has been asked to stop from outside (a signal): the window's and the headless
    /// loops look between frames, the script between its lines.
    /// </summary>
    public Func<bool> StopRequested { get; set; } = static () => false;

    public bool IsFinished { get; private set; }
    public int ExitCode { get; private set; }

    /// <summary>What the run asks of its window: sizes, fullscreen, screenshots.</summary>
    public WindowAsks Window { get; } = new();

    /// <summary>
    /// One frame: the script lines now due; the ad networks' news (delivered once the game is back in
    /// front of any advertisement that closed); then the scene's frame, which steps nothing while the
    /// application is in the background or under an advertisement.
    /// </summary>
    public void Step()
    {
        Window.NextFrame();
        _script.RunDue(this);
        if (IsFinished)
        {
            return;
        }

        UpdatePause();
        Ads.Tick(Engine.Timing.GameTime.FrameSeconds);
        UpdatePause();
        Scene.Input.Steering = _steering.Read(Scene.Input, _pressedButton is not null);
        Game.Hints.Refresh(Scene.Input.LastDevice, Scene.Canvas.TextScale);
        Scene.RunFrame();
        if (Game.Viewer.IsOpen && !_appPaused)
        {
            Game.Viewer.Step();
        }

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

    /// <summary>
    /// A steering action held or let go: <see cref="Key.LeftArrow"/> steers left, <see cref="Key.RightArrow"/>
    /// right, whatever keys or buttons they are bound to (a script's <c>hold left</c>).
    /// </summary>
    public void SetKey(Key key, bool held, InputDevice device = InputDevice.Keyboard)
    {
        if (Scene.Input.GetKey(key) != held)
        {
            Record(held ? (key == Key.LeftArrow ? "hold left" : "hold right") : key == Key.LeftArrow ? "release left" : "release right");
        }

        if (held)
        {
            Scene.Input.LastDevice = device;
        }

        Scene.Input.SetKey(key, held);
    }

    /// <summary>The back action (Escape by default); over a ride paused by the pause key it closes the pause panel.</summary>
    public void Back() => Perform(GameAction.Back, InputDevice.Keyboard);

    /// <summary>
    /// The action a key stands for in scripts, done from the keyboard, whatever key it is bound to now:
    /// the arrows and Tab move the focus, Enter and Space press the focused control, P pauses or resumes
    /// a ride in play, R rides again from the game-over screen, Escape is back. Steering is held (<see cref="SetKey"/>).
    /// </summary>
    public void PressKey(Key key) => Perform(ActionLines.Of(key), InputDevice.Keyboard, key);

    /// <summary>The action a pad's A, B, Start or Y stands for in scripts (press, back, pause, ride again), done from the pad.</summary>
    public void PressPadButton(PadButton button) => Perform(ActionLines.Of(button), InputDevice.Pad);

    /// <summary>Where the pad's stick (or its D-pad) points, each axis -1..1 (y down): it steers a ride and moves the focus.</summary>
    public void SetPadStick(Vector2 stick)
    {
        Record(FocusMoves.ByStick(Scene.Input, Scene.Focus, stick));
        if (Scene.Input.PadDirection != (0, 0))
        {
            Scene.Input.LastDevice = InputDevice.Pad;
        }
    }

    /// <summary>
    /// Does one action, as coming from <paramref name="device"/>, and records the line that replays it
    /// when it did something. Steering is held, not done (<see cref="SetKey"/>).
    /// </summary>
    /// <param name="key">The script key the action was named by, recorded as such (<c>key space</c>).</param>
    public void Perform(GameAction action, InputDevice device, Key? key = null)
    {
        Scene.Input.LastDevice = device;
        switch (action)
        {
            case GameAction.Back:
                Record(action, device, key);
                // A script's back does what the device's own key or button does while a slot waits for one.
                if (Game.ControlsMenu.IsListening)
                {
                    _ = device == InputDevice.Pad ? Game.ControlsMenu.Capture(PadButton.B) : Game.ControlsMenu.Capture(KeyCode.Escape);
                    return;
                }

                if (Game.Viewer.IsOpen)
                {
                    Game.Viewer.Close();
                    Scene.Focus.Refresh();
                    return;
                }

                if (Game.Pause.IsPaused)
                {
                    Game.Pause.Resume();
                    Scene.Focus.Refresh();
                    return;
                }

                Scene.Input.TapKey(Key.Escape);
                break;
            case GameAction.Press:
                if (Scene.Focus.Refresh() is { } focused)
                {
                    Click(focused, action, device, key);
                }

                break;
            case GameAction.Pause:
                // Over a replay the pause key plays it or holds it.
                if (Game.Viewer.IsOpen)
                {
                    Record(action, device, key);
                    Game.Viewer.PlayPause();
                    Scene.Focus.Refresh();
                }
                else if (Game.Pause.Toggle())
                {
                    Record(action, device, key);
                    UpdatePause();
                    Scene.Focus.Refresh();
                }

                break;
            case GameAction.RideAgain:
                if (PointerHits.FindControl(Scene, Flow.Operations.RideAgain, null) is { } rideAgain)
                {
                    Click(rideAgain, action, device, key);
                }

                break;
            case GameAction.Fullscreen:
                Record(action, device, key);
                Window.Request(WindowRequest.ToggleFullscreen);
                break;
            case GameAction.SteerLeft or GameAction.SteerRight:
                break;
            default:
                if (FocusMoves.ByAction(Scene.Focus, action))
                {
                    Record(action, device, key);
                }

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
            _recording.TouchDown(window, Scene.Input.ScreenWidth, Scene.Input.ScreenHeight);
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
            Click(pressed, pressed.Argument);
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
        Game.Viewer.Dispose();
        Game.Ghost.Dispose();
        _files.Dispose();
        _recording.Dispose();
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
        Click(control, index);
        return true;
    }

    /// <summary>Commits the progress to disk now, as going to the background does.</summary>
    public void SaveNow() => _files.Flush();

    /// <summary>Ends the run with a status, as a script fault does.</summary>
    public void Stop(int exitCode) => Finish(exitCode);

    /// <summary>A press of a control by the pointer or a script, recorded as the press of the control.</summary>
    private void Click(UiButton control, int? index)
    {
        _recording.Press(control, index);
        Press(control);
    }

    /// <summary>A press of a control by an action (the press action, ride again), recorded as that action.</summary>
    private void Click(UiButton control, GameAction action, InputDevice device, Key? key)
    {
        Record(action, device, key);
        Press(control);
    }

    private void Press(UiButton control)
    {
        Scene.Focus.Put(control);
        control.Click();
        Scene.Focus.Refresh();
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
            _files.Flush();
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

        _files.Flush();
        IsFinished = true;
        ExitCode = exitCode;
    }


    private Vector2 ToCanvas(Vector2 window) => Scene.Canvas.WindowToCanvas(window);

    private void Record(string? command) => _recording.Line(command);

    private void Record(GameAction action, InputDevice device, Key? key) => _recording.Action(action, device, key);
}
