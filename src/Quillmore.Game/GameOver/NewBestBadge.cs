using Quillmore.Engine.Scene;

namespace Quillmore.Game.GameOver;

/// <summary>
/// The result card's spot for the new-best badge. The game-over screen says here whether the ride
/// beat the best time (a tie does not); the front end shows the badge while it did.
/// </summary>
public sealed class NewBestBadge : Component
{
    public const float Width = 200f;
    public const float Height = 52f;

    /// <summary>The ride just shown beat the stored best.</summary>
    public bool IsNewBest { get; set; }
}
