using Isle.Engine;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// The unit stands still. After a wait of its idle time, give or take its idle range, it makes an
/// idle gesture (the Idle state lasts a frame) and comes back here with a new wait.
/// </summary>
public sealed class StandState : FSMState
{
    protected override void Init() => StateID = FSMStateID.Stand;

    public override void StateEnter(FSMBase fsm)
    {
        if (SoldierFSM.UnitOf(fsm) is not { } unit) return;
        unit.Stand();
        var wait = unit.idleTime + Runtime.Random.Range(-unit.idleRange, unit.idleRange);
        (GetCondition(FSMConditionID.Timer) as TimerCondition)?.SetTime(wait);
        if (unit.aiPath != null) unit.aiPath.Enabled = false;
    }
}
