/*
 * Compares the 3D distance between unit and target, height included, with the unit's attack
 * distance.
 */
using System.Numerics;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>Holds when the unit's target is within its attack reach.</summary>
public sealed class ReachTargetCondition : FSMCondition
{
    protected override void Init() => ConditionID = FSMConditionID.ReachTarget;

    public override bool CheckCondition(FSMBase fsm)
    {
        if (fsm is not SoldierFSM { controllerBase: { } unit, targetControllerBase: { IsAlive: true } target }) return false;
        // The comparison is strict: a target at exactly AttackDistance is still out of reach.
        return Vector3.Distance(fsm.Transform.Position, target.Transform.Position) < unit.AttackDistance;
    }
}
