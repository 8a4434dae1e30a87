using System.Numerics;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Host;

/// <summary>
/// Plays a run script into a host: each line when its time comes, through the same doors the window's
/// input uses. A headless run with a script quits after its last line (at once when it has none); a
/// script fault ends the run with status 3. A stop asked for (a signal) is heeded between any two lines,
/// so a frame of a great many lines is stopped too.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly bool _headless;
    private readonly bool _endsWithScript;
    private readonly Action<string> _output;
    private readonly Action<string> _errors;
    private int _next;

    /// <param name="scripted">Whether the run was given a script, even one without a command: a headless one ends with it.</param>
    /// <param name="output">Where <c>state</c> and <c>shot</c> lines go.</param>
    /// <param name="errors">Where a failed line's message goes, like every other error of a run.</param>
    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, bool headless, bool scripted, Action<string> output, Action<string> errors)
    {
        _commands = commands;
        _headless = headless;
        _endsWithScript = headless && (scripted || commands.Count > 0);
        _output = output;
        _errors = errors;
    }

    /// <summary>
    /// Whether the script answers advertisements itself (an <c>ad</c> line, or a press of the advert's
    /// own controls, as a recorded session has). Such a script answers every advert; in any other
    /// headless run an advert plays to its end by itself.
    /// </summary>
    public bool AnswersAdverts => _commands.Any(static c =>
        c.Kind == ScriptCommandKind.Ad
        || c.Kind == ScriptCommandKind.Press && c.Text is Operations.AdvertClose or Operations.AdvertSkip);

    /// <summary>Runs every line due by the host's time.</summary>
    public void RunDue(GameHost host)
    {
        while (_next < _commands.Count && _commands[_next].Time <= host.Seconds + 1e-9 && !host.IsFinished)
        {
            if (host.StopRequested())
            {
                host.Quit();
                return;
            }

            Execute(host, _commands[_next++]);
        }

        if (_next == _commands.Count && _endsWithScript && !host.IsFinished)
        {
            host.Quit();
        }
    }

    private void Execute(GameHost host, ScriptCommand command)
    {
        switch (command.Kind)
        {
            case ScriptCommandKind.Press:
                if (!host.PressControl(command.Text, command.Index))
                {
                    Fail(host, "script: no control for " + command.Text);
                }

                break;
            case ScriptCommandKind.Hold:
                host.SetKey(command.Key, true);
                break;
            case ScriptCommandKind.Release:
                host.SetKey(command.Key, false);
                break;
            case ScriptCommandKind.Back:
                host.Back();
                break;
            case ScriptCommandKind.TouchDown:
                host.PointerDown(new Vector2(command.X * host.Scene.Input.ScreenWidth, command.Y * host.Scene.Input.ScreenHeight));
                break;
            case ScriptCommandKind.TouchUp:
                host.PointerUp(new Vector2(-1f, -1f));
                break;
            case ScriptCommandKind.Pause:
                host.Pause(true);
                break;
            case ScriptCommandKind.Resume:
                host.Pause(false);
                break;
            case ScriptCommandKind.Quit:
                host.Quit();
                break;
            case ScriptCommandKind.ClockShift:
                host.Scene.Clock.Shift(command.Shift);
                break;
            case ScriptCommandKind.ClockSet:
                host.Scene.Clock.Set(command.At);
                break;
            case ScriptCommandKind.Shot:
                Shot(host, command.Text);
                break;
            case ScriptCommandKind.State:
                _output(StateReport.Write(host.Game, host.Seconds));
                break;
            case ScriptCommandKind.Ad:
                AnswerAdvert(host, command.Text);
                break;
            case ScriptCommandKind.Key:
                host.PressKey(command.Key);
                break;
            case ScriptCommandKind.PadButton:
                host.PressPadButton(command.Pad);
                break;
            case ScriptCommandKind.PadStick:
                host.SetPadStick(new Vector2(command.X, command.Y));
                break;
            case ScriptCommandKind.Window:
                Window(host, new WindowSize((int)command.X, (int)command.Y));
                break;
            case ScriptCommandKind.Fullscreen:
                if (_headless)
                {
                    _output("fullscreen: a headless run has no window");
                }
                else
                {
                    host.Window.Request(WindowRequest.ToggleFullscreen);
                }

                break;
            case ScriptCommandKind.PadTap:
                host.SetPadStick(new Vector2(command.X, command.Y));
                host.SetPadStick(Vector2.Zero);
                break;
        }
    }

    private void Window(GameHost host, WindowSize size)
    {
        if (_headless)
        {
            host.SetWindowSize(size.Width, size.Height);
        }
        else
        {
            host.Window.Request(new WindowRequest(size));
        }
    }

    private void Shot(GameHost host, string file)
    {
        if (_headless)
        {
            _output("shot " + file + ": a headless run has no window to capture");
        }
        else
        {
            host.Window.Shoot(file);
        }
    }

    private void AnswerAdvert(GameHost host, string answer)
    {
        bool answered = answer switch
        {
            "finish" => host.Ads.Finish(),
            "skip" => host.Ads.Skip(),
            "fail" => host.Ads.Fail(),
            _ => host.Ads.Close(),
        };
        if (!answered)
        {
            Fail(host, "script: no advertisement is showing for ad " + answer);
        }
    }

    private void Fail(GameHost host, string message)
    {
        _errors(message);
        host.Stop(GameHost.ExitScript);
    }
}
