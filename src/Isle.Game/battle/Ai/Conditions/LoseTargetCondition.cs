using Tessaly;

namespace Isle.Game.Battle;

/// <summary>Holds when the unit has no target, or its target can no longer be attacked (it fell).</summary>
public sealed class LoseTargetCondition : FSMCondition
{
    protected override void Init() => ConditionID = FSMConditionID.LoseTarget;

    public override bool CheckCondition(FSMBase fsm) => fsm is not SoldierFSM { HasLiveTarget: true };
}
