namespace Quillmore.Game.Controls;

/// <summary>What asking for a binding did: bound, nothing to change, or refused because another action has the key.</summary>
public readonly record struct BindOutcome(BindResult Result, GameAction TakenBy = default)
{
    public static BindOutcome Bound => new(BindResult.Bound);

    public static BindOutcome Unchanged => new(BindResult.Unchanged);

    public static BindOutcome Taken(GameAction by) => new(BindResult.Taken, by);
}
