using Tessaly;

namespace Isle.Game.Battle;

/// <summary>Holds once the unit's hero skill is over.</summary>
public sealed class ReleaseSkillFinishedCondition : FSMCondition
{
    protected override void Init() => ConditionID = FSMConditionID.ReleaseSkillFinished;

    public override bool CheckCondition(FSMBase fsm) => SoldierFSM.UnitOf(fsm) is { isSkill: false };
}
