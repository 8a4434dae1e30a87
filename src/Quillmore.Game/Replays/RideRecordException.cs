namespace Quillmore.Game.Replays;

/// <summary>A ride record that cannot be read or replayed; the message says why, in one line.</summary>
public sealed class RideRecordException : Exception
{
    public RideRecordException()
    {
    }

    public RideRecordException(string message)
        : base(message)
    {
    }

    public RideRecordException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
