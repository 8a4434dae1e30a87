using Quillmore.Engine.Scene;

namespace Quillmore.Game.Replays;

/// <summary>
/// What the window draws for the ghost of the best ride: a see-through bike in that ride's look, where
/// the object stands and heading as it heads. It has no body: it touches nothing.
/// </summary>
public sealed class GhostBike : Component
{
    /// <summary>How much of the bike shows: faint, so it never reads as the player's own or an enemy.</summary>
    public const float SeenShare = 0.42f;

    /// <summary>The rider's skin of the best ride's bike.</summary>
    public string Skin { get; set; } = string.Empty;

    public bool GoldHelmet { get; set; }
}
