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

    public void Write(double seconds, string command) =>
        _writer.WriteLine(seconds.ToString("0.000", CultureInfo.InvariantCulture) + " " + command);

    public void Dispose() => _writer.Dispose();
}
