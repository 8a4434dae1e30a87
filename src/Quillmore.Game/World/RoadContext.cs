using Quillmore.Engine.Effects;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;
using Quillmore.Game.Settings;

namespace Quillmore.Game.World;

/// <summary>What every object on the road knows: the ride it reports to, the bike it reacts to, where exhaust goes, how calm the picture is.</summary>
public sealed record RoadContext(IRideEvents Ride, Player Rider, PuffField Smoke, ILookSettings Look);
