namespace Quillmore.Engine.Logging;

/// <summary>Writes lines to standard output and, when given one, to a log file.</summary>
public sealed class ConsoleLog : ILog, IDisposable
{
    private readonly TextWriter? _file;

    public ConsoleLog(string? filePath = null)
    {
        if (filePath is not null)
        {
            _file = new StreamWriter(filePath, append: true) { AutoFlush = true };
        }
    }

    public void Write(string line)
    {
        Console.Out.WriteLine(line);
        _file?.WriteLine(line);
    }

    public void Dispose() => _file?.Dispose();
}
