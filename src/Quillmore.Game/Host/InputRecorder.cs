using System.Globalization;

namespace Quillmore.Game.Host;

/// <summary>
/// Writes the input of a run as a script that replays it. Opening fails at once (a missing folder, a
/// full device) so the command line can refuse the file; a write that fails later in the run (the
/// disk filled up) is reported once and recording stops, the run goes on.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly Action<string> _problems;
    private bool _failed;

    /// <exception cref="IOException">The file cannot be made or written.</exception>
    /// <exception cref="UnauthorizedAccessException">As above.</exception>
    public InputRecorder(string path, Action<string>? problems = null)
    {
        Path = path;
        _problems = problems ?? Console.Error.WriteLine;
        Engine.Storage.SmallFile.RefuseSpecial(path);
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        try
        {
            _writer.WriteLine("# recorded by quillmore; replay with --script");
        }
        catch
        {
            DisposeQuietly();
            throw;
        }
    }

    public string Path { get; }

    /// <summary>
    /// Writes one line. The time is cut, not rounded, to the millisecond: a replay runs a line on the
    /// first frame at or after its time, and a time rounded up would land one frame late. Input that
    /// did nothing (null) writes nothing.
    /// </summary>
    public void Write(double seconds, string? command)
    {
        if (_failed || command is null)
        {
            return;
        }

        try
        {
            _writer.WriteLine((Math.Floor(seconds * 1000.0) / 1000.0).ToString("0.000", CultureInfo.InvariantCulture) + " " + command);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            _problems($"quillmore: cannot write the recording {Path} ({error.Message}); the run goes on without recording");
        }
    }

    public void Dispose()
    {
        if (_failed)
        {
            DisposeQuietly();
        }
        else
        {
            try
            {
                _writer.Dispose();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                _problems($"quillmore: cannot finish the recording {Path} ({error.Message})");
            }
        }
    }

    // The writer still holds what it could not write, and would try again (and throw) on closing.
    private void DisposeQuietly()
    {
        try
        {
            _writer.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Already reported, or about to be by the caller.
        }
    }
}
