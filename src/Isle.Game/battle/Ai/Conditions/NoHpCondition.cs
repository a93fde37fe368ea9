using Tessaly;

namespace Isle.Game.Battle;

/// <summary>Holds when the unit has no hit points left.</summary>
public sealed class NoHpCondition : FSMCondition
{
    protected override void Init() => ConditionID = FSMConditionID.NoHp;

    public override bool CheckCondition(FSMBase fsm) => SoldierFSM.UnitOf(fsm) is { } unit && unit.HP <= 0;
}
