namespace Tessaly;

/// <summary>
/// The conditions a state can leave on. Each has a class named after it with "Condition" appended
/// (<c>NoHpCondition</c> for <see cref="NoHp"/>); <see cref="CompletePatrol"/>, <see cref="KilledPlayer"/>
/// and <see cref="WithoutAttackRange"/> have none and are never used in a transition.
/// </summary>
public enum FSMConditionID
{
    No = 0,
    Timer = 1,
    NoHp = 2,
    SawTarget = 3,
    ReachTarget = 4,
    LoseTarget = 5,
    Resurrection = 6,
    OutMap = 7,
    CompletePatrol = 8,
    KilledPlayer = 9,
    WithoutAttackRange = 10,
    ReleaseSkill = 11,
    ReleaseSkillFinished = 12,
}
