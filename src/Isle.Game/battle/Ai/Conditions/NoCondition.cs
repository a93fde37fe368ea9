using Tessaly;

namespace Isle.Game.Battle;

/// <summary>Always holds: the state leaves at its next reasoning.</summary>
public sealed class NoCondition : FSMCondition
{
    protected override void Init() => ConditionID = FSMConditionID.No;

    public override bool CheckCondition(FSMBase fsm) => true;
}
