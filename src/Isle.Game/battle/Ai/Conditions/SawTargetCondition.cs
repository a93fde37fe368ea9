using System.Numerics;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>Holds when the unit has a target in the war zone that is out of its attack reach, so it must close in.</summary>
public sealed class SawTargetCondition : FSMCondition
{
    protected override void Init() => ConditionID = FSMConditionID.SawTarget;

    public override bool CheckCondition(FSMBase fsm)
    {
        if (fsm is not SoldierFSM { controllerBase: { } unit, targetControllerBase: { IsAlive: true, isInWarZone: true } target }) return false;
        return Vector3.Distance(fsm.Transform.Position, target.Transform.Position) >= unit.AttackDistance;
    }
}
