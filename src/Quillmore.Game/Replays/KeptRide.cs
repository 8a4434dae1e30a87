namespace Quillmore.Game.Replays;

/// <summary>A ride kept among the best (or as the last): the name it is kept under and its record.</summary>
public sealed record KeptRide(string Name, RideRecord Record);
