using Tessaly;

namespace Isle.Game.Battle;

/// <summary>Holds when a fallen unit has hit points again (it was revived).</summary>
public sealed class ResurrectionCondition : FSMCondition
{
    protected override void Init() => ConditionID = FSMConditionID.Resurrection;

    public override bool CheckCondition(FSMBase fsm) => SoldierFSM.UnitOf(fsm) is { } unit && unit.HP > 0;
}
