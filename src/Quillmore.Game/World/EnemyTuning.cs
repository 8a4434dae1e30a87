using Quillmore.Engine.Animation;

namespace Quillmore.Game.World;

/// <summary>How one kind of enemy rider looks and handles.</summary>
public sealed record EnemyTuning(SkeletonData Skeleton, float Acceleration, float Grip, float Mass, float Drag);
