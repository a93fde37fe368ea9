using Tessaly;

namespace Isle.Game.Tests.Core.Fsm;

/// <summary>A machine whose conditions hold when a test says so, and which writes down what its states do.</summary>
public sealed class TestMachine : FSMBase
{
    public List<string> Calls { get; } = new();

    public HashSet<FSMConditionID> Holding { get; } = new();

    public List<FSMConditionID> Checked { get; } = new();

    /// <summary>The states the machine is configured with at start, in this order.</summary>
    public List<FSMState> States { get; } = new();

    public int InitComponentCalls { get; private set; }

    protected override void ConfigFSM()
    {
        base.ConfigFSM();
        FsmStates.AddRange(States);
    }

    protected override void InitComponent() => InitComponentCalls++;
}

/// <summary>A state that writes its enter, stay and exit calls into the machine.</summary>
public abstract class RecordingState : FSMState
{
    protected abstract FSMStateID Id { get; }

    protected override void Init() => StateID = Id;

    public override void StateEnter(FSMBase fsm) => Write(fsm, "Enter");

    public override void StateStay(FSMBase fsm) => Write(fsm, "Stay");

    public override void StateExit(FSMBase fsm) => Write(fsm, "Exit");

    private void Write(FSMBase fsm, string call) => ((TestMachine)fsm).Calls.Add($"{StateID}.{call}");
}

public sealed class StandState : RecordingState
{
    protected override FSMStateID Id => FSMStateID.Stand;
}

public sealed class IdleState : RecordingState
{
    protected override FSMStateID Id => FSMStateID.Idle;
}

public sealed class DeadState : RecordingState
{
    protected override FSMStateID Id => FSMStateID.Dead;
}

public sealed class PursuitState : RecordingState
{
    protected override FSMStateID Id => FSMStateID.Pursuit;
}
