namespace Quillmore.Game.Replays;

/// <summary>A stretch of frames steered the same way: -1 left, 0 straight on, +1 right.</summary>
public readonly record struct SteeringRun(int Side, int Frames);
