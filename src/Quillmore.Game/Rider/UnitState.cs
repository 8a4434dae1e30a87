namespace Quillmore.Game.Rider;

/// <summary>What a bike is doing: waiting, riding, shaking off a hit, or out of the ride.</summary>
public enum UnitState
{
    Idle = 0,
    Run = 1,
    Damage = 2,
    Die = 3,
}
