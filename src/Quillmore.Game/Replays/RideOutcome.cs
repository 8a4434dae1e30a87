using System.Numerics;

namespace Quillmore.Game.Replays;

/// <summary>What a ride came to at its last game over: seconds ridden, ride gold (before any bonus), hits that cost a heart, where the bike stood.</summary>
public readonly record struct RideOutcome(float Seconds, int Gold, int Hits, Vector2 RiderAt);
