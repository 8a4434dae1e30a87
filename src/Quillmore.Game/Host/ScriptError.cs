namespace Quillmore.Game.Host;

/// <summary>A script that cannot run: the message names the file and the line.</summary>
public sealed class ScriptError : Exception
{
    public ScriptError(string message) : base(message)
    {
    }

    public ScriptError()
    {
    }

    public ScriptError(string message, Exception inner) : base(message, inner)
    {
    }
}
