namespace Quillmore.Engine.Logging;

/// <summary>A log that keeps nothing: for a scene run on the side, whose lines nobody reads.</summary>
public sealed class DiscardLog : ILog
{
    public static readonly DiscardLog Instance = new();

    private DiscardLog()
    {
    }

    public void Write(string line)
    {
    }
}
