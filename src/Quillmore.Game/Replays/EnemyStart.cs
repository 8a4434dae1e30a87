using Quillmore.Engine.Physics;

namespace Quillmore.Game.Replays;

/// <summary>An enemy on the road when a ride began: its kind (its index among the enemy templates) and its body.</summary>
public readonly record struct EnemyStart(int Kind, BodyState Body);
