namespace Tessaly;

/// <summary>The states a unit's machine can be in.</summary>
public enum FSMStateID
{
    None = 0,
    Stand = 1,
    Idle = 2,
    Dead = 3,
    Pursuit = 4,
    Attacking = 5,

    /// <summary>Not a state of its own: as a transition target it means the machine's default state.</summary>
    Default = 6,
    Patrolling = 7,
    Skill = 8,
}
