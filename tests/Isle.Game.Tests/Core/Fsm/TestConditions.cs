using Tessaly;

namespace Isle.Game.Tests.Core.Fsm;

// The conditions the test states find by name. ReleaseSkill deliberately has no class here.

/// <summary>Holds while the machine's test has put its id in <see cref="TestMachine.Holding"/>.</summary>
public abstract class SwitchCondition : FSMCondition
{
    public override bool CheckCondition(FSMBase fsm)
    {
        var machine = (TestMachine)fsm;
        machine.Checked.Add(ConditionID);
        return machine.Holding.Contains(ConditionID);
    }
}

public sealed class NoCondition : SwitchCondition
{
    protected override void Init() => ConditionID = FSMConditionID.No;
}

public sealed class NoHpCondition : SwitchCondition
{
    protected override void Init() => ConditionID = FSMConditionID.NoHp;
}

public sealed class SawTargetCondition : SwitchCondition
{
    protected override void Init() => ConditionID = FSMConditionID.SawTarget;
}

public sealed class ResurrectionCondition : SwitchCondition
{
    protected override void Init() => ConditionID = FSMConditionID.Resurrection;
}

/// <summary>Keeps data of its own, to show that every state gets its own condition objects.</summary>
public sealed class TimerCondition : SwitchCondition
{
    public float TotalTime { get; set; }

    protected override void Init() => ConditionID = FSMConditionID.Timer;
}

/// <summary>Named for one id but labelled with another: a configuration mistake.</summary>
public sealed class OutMapCondition : SwitchCondition
{
    protected override void Init() => ConditionID = FSMConditionID.No;
}
