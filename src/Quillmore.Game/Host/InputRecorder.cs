using System.Globalization;

namespace Quillmore.Game.Host;

/// <summary>Writes the input of a run as a script that replays it.</summary>
public sealed class InputRecorder : IDisposable
{
    private readonly StreamWriter _writer;

    public InputRecorder(string path)
    {
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        _writer.WriteLine("# recorded by quillmore; replay with --script");
    }

    /// <summary>
    /// Writes one line. The time is cut, not rounded, to the millisecond: a replay runs a line on the
    /// first frame at or after its time, and a time rounded up would land one frame late.
    /// </summary>
    public void Write(double seconds, string command) =>
        _writer.WriteLine((Math.Floor(seconds * 1000.0) / 1000.0).ToString("0.000", CultureInfo.InvariantCulture) + " " + command);

    public void Dispose() => _writer.Dispose();
}
