using Tessaly;

namespace Isle.Game.Battle;

/// <summary>The unit's idle gesture; the machine goes back to standing at its next reasoning.</summary>
public sealed class IdleState : FSMState
{
    protected override void Init() => StateID = FSMStateID.Idle;

    public override void StateEnter(FSMBase fsm) => SoldierFSM.UnitOf(fsm)?.Idle();
}
