using Quillmore.Game.Ride;
using Quillmore.Game.Rider;

namespace Quillmore.Game.World;

/// <summary>What every object on the road knows: the ride it reports to and the bike it reacts to.</summary>
public sealed record RoadContext(IRideEvents Ride, Player Rider);
