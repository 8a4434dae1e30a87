namespace Quillmore.Engine.Scene;

/// <summary>Where a <see cref="GameRandom"/> stands: its table and its two places in it.</summary>
public sealed record RandomState(IReadOnlyList<int> Table, int Next, int NextP)
{
    public bool Equals(RandomState? other) =>
        other is not null && Next == other.Next && NextP == other.NextP && Table.SequenceEqual(other.Table);

    public override int GetHashCode() => HashCode.Combine(Next, NextP, Table.Count > 0 ? Table[1] : 0);
}
