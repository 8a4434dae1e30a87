namespace Quillmore.Engine.Logging;

/// <summary>Keeps every line, and hands each one on to an optional next log.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();
    private readonly ILog? _next;

    public MemoryLog(ILog? next = null) => _next = next;

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line)
    {
        _lines.Add(line);
        _next?.Write(line);
    }
}
