namespace Quillmore.Game.Rider;

public enum UnitState
{
    Idle = 0,
    Run = 1,
    Damage = 2,
    Die = 3,
}
