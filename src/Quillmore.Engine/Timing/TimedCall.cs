namespace Quillmore.Engine.Timing;

/// <summary>
/// The handle of one call asked for after a delay: cancel it, or ask whether it is still to come.
/// A default handle stands for no call. A handle is a small value: keeping one costs nothing.
/// </summary>
public readonly struct TimedCall : IEquatable<TimedCall>
{
    private readonly TimedCalls? _calls;
    private readonly long _id;

    internal TimedCall(TimedCalls calls, long id)
    {
        _calls = calls;
        _id = id;
    }

    /// <summary>The call has not run and was not cancelled (nor its owner destroyed).</summary>
    public bool IsPending => _calls is not null && _calls.IsPending(_id);

    /// <summary>Drops the call if it has not run yet; after it ran, or twice, this does nothing.</summary>
    public void Cancel() => _calls?.Cancel(_id);

    public bool Equals(TimedCall other) => ReferenceEquals(_calls, other._calls) && _id == other._id;

    public override bool Equals(object? obj) => obj is TimedCall other && Equals(other);

    public override int GetHashCode() => _id.GetHashCode();

    public static bool operator ==(TimedCall left, TimedCall right) => left.Equals(right);

    public static bool operator !=(TimedCall left, TimedCall right) => !left.Equals(right);
}
