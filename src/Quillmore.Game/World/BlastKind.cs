namespace Quillmore.Game.World;

/// <summary>What an explosion is of.</summary>
public enum BlastKind
{
    /// <summary>An enemy that rammed the bike.</summary>
    Ram,

    /// <summary>Two enemies that ran into each other.</summary>
    Crash,

    /// <summary>A mine that went off, under the bike or under an enemy.</summary>
    Mine,
}
