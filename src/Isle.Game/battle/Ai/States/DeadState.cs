using Isle.Engine;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// The unit falls: it stops, plays its death, and its machine stops running. After the machine's
/// <see cref="SoldierFSM.dieEventDelay"/> the death is reported to the stage ("ArmDie" for the
/// player's side, "MonsterDie" for the enemy's, with the unit's run-time id) and the unit is hidden.
/// A revived unit's machine runs again and leaves this state once it has hit points.
/// </summary>
public sealed class DeadState : FSMState
{
    protected override void Init() => StateID = FSMStateID.Dead;

    public override void StateEnter(FSMBase fsm)
    {
        if (fsm is not SoldierFSM { controllerBase: { } unit } machine) return;
        machine.StopMoving();
        unit.Die();
        machine.Enabled = false;
        TimerTools.Instance.AddTimeTask(() => ReportDeath(unit), machine.dieEventDelay, TimeUnit.Second, 1);
    }

    // A unit removed from the scene before its report (its stage was cleared) is not reported:
    // run-time ids start again with every stage, so a late report would name a unit of the next one.
    private static void ReportDeath(SolderControllerBase unit)
    {
        if (!unit.IsAlive) return;
        try
        {
            if (unit.isSoldier) EventCenter.Instance.EventTrigger(EventKey.ArmyDie, unit.uid);
            else EventCenter.Instance.EventTrigger(EventKey.MonsterDie, unit.uid);
        }
        catch (Exception error)
        {
            Runtime.Log.Error($"reporting the death of {unit.Name} failed: {error}");
        }
        unit.GameObject.SetActive(false);
    }
}
