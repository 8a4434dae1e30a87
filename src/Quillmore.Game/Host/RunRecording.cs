using System.Globalization;
using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Controls;

namespace Quillmore.Game.Host;

/// <summary>
/// The script lines that replay what the player did, written while a run is recorded (--record). A
/// run that is not recorded makes no text for its input at all.
/// </summary>
public sealed class RunRecording : IDisposable
{
    private readonly InputRecorder? _recorder;
    private readonly Func<double> _seconds;

    /// <param name="path">The file to write; null records nothing.</param>
    /// <param name="seconds">The run's clock, as scripts count it.</param>
    public RunRecording(string? path, Func<double> seconds)
    {
        _recorder = path is null ? null : new InputRecorder(path);
        _seconds = seconds;
    }

    /// <summary>One line, as a script writes it; null (input that did nothing) writes nothing.</summary>
    public void Line(string? command) => _recorder?.Write(_seconds(), command);

    /// <summary>An action, as the key or button it came from is named in scripts.</summary>
    public void Action(GameAction action, InputDevice device, Key? key)
    {
        if (_recorder is not null)
        {
            // Space presses as Enter does; it is written as it was named, so the line reads as the script did.
            Line(key == Key.Space ? "key space" : ActionLines.Line(action, device));
        }
    }

    /// <summary>A control pressed by the pointer or by a script, written as the press of its operation.</summary>
    public void Press(UiButton control, int? index)
    {
        if (_recorder is not null)
        {
            Line("press " + control.Operation + (index is { } i ? " " + i.ToString(CultureInfo.InvariantCulture) : string.Empty));
        }
    }

    /// <summary>A finger put on the road, at its share of the window's width and height.</summary>
    public void TouchDown(Vector2 window, float width, float height)
    {
        if (_recorder is not null)
        {
            Line(FormattableString.Invariant($"touch down {window.X / width:0.####} {window.Y / height:0.####}"));
        }
    }

    public void Dispose() => _recorder?.Dispose();
}
