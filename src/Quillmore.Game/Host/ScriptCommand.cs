using Quillmore.Engine.Input;

namespace Quillmore.Game.Host;

/// <summary>One line of a run script: when it acts (seconds since launch) and what it does.</summary>
public sealed record ScriptCommand(int Line, double Time, ScriptCommandKind Kind)
{
    public string Text { get; init; } = string.Empty;
    public int? Index { get; init; }
    public Key Key { get; init; }
    public PadButton Pad { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public TimeSpan Shift { get; init; }
    public DateTime At { get; init; }
}
