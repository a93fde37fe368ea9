using Tessaly;

namespace Isle.Game.Battle;

/// <summary>Holds while a hero skill of the unit is being released.</summary>
public sealed class ReleaseSkillCondition : FSMCondition
{
    protected override void Init() => ConditionID = FSMConditionID.ReleaseSkill;

    public override bool CheckCondition(FSMBase fsm) => SoldierFSM.UnitOf(fsm) is { isSkill: true };
}
