using Quillmore.Game.Economy;

namespace Quillmore.Game.World;

/// <summary>
/// One kind of thing the road lays (a coin, a power-up, a mine): everything the placement, the
/// object templates, the power-up timers, the art lists and the window need to know of it. The
/// kinds are the rows of <see cref="RoadObjectKinds"/>; each one is known by reference.
/// </summary>
public sealed class RoadObjectKind
{
    /// <summary>What it is called; for a power-up, what the state line's <c>itemState</c> shows while it runs.</summary>
    public required string Name { get; init; }

    /// <summary>The tag its objects carry, which contacts and the state line's <c>objects</c> go by.</summary>
    public required string Tag { get; init; }

    /// <summary>The template its objects are made from, and the name each object is given.</summary>
    public required string Template { get; init; }

    public required string ObjectName { get; init; }

    /// <summary>One of it every <c>Period + 1</c> cells offered to it as the road is laid.</summary>
    public required int Period { get; init; }

    /// <summary>Never laid on the cells around the start, so a ride cannot begin on one.</summary>
    public bool KeptClearOfStart { get; init; }

    /// <summary>Its picture lying on the road.</summary>
    public required string Picture { get; init; }

    /// <summary>The clip that plays when the bike takes it (or, for a mine, runs onto it).</summary>
    public required string Sound { get; init; }

    /// <summary>How many of its objects are made before play, as many as a busy ride has at once.</summary>
    public required int Kept { get; init; }

    /// <summary>For a power-up: how long it runs on a bike. Null for anything else.</summary>
    public Func<BikeRecord, float>? Seconds { get; init; }

    /// <summary>For a power-up whose length the log tells when a ride starts: the line's name ("magnetTimer").</summary>
    public string? SecondsLog { get; init; }

    /// <summary>For a power-up: the picture around the bike while it runs, and the name of the object that shows it.</summary>
    public string? Aura { get; init; }

    public string? AuraObjectName { get; init; }

    /// <summary>For a power-up: its icon, beside the countdown while it runs and beside its seconds in the shop.</summary>
    public string? Icon { get; init; }

    public bool IsPowerUp => Seconds is not null;

    public override string ToString() => Name;
}
