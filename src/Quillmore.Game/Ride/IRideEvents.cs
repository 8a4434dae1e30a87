using Quillmore.Game.World;

namespace Quillmore.Game.Ride;

/// <summary>What happens on the road, as the road's objects report it to the ride.</summary>
public interface IRideEvents
{
    /// <summary>The bike ran over a coin.</summary>
    void CoinTaken();

    /// <summary>An enemy rammed the bike.</summary>
    void RiderRammed();

    /// <summary>The bike ran onto a mine.</summary>
    void RiderOnMine();

    /// <summary>An enemy blew up without touching the bike: on another enemy, or on a mine.</summary>
    void EnemyCrashed(bool onMine);

    /// <summary>The bike picked up a power-up.</summary>
    void PowerUpTaken(RoadObjectKind powerUp);
}
