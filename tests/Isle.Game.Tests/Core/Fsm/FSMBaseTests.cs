/*
 * Drives a TestMachine frame by frame and checks when an FSMBase starts, tests its transitions and
 * changes state. A test adds transitions to the states, puts condition ids into Holding to make
 * them true, steps a frame, then reads Calls for what the states did and Checked for which
 * conditions were asked. The machine configures itself during the first StepFrame, so a different
 * default state must be set before that.
 */
using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Tests.Core.Fsm;

public sealed class FSMBaseTests : GameTestBase
{
    private readonly TestMachine _machine;
    private readonly StandState _stand = new();
    private readonly DeadState _dead = new();
    private readonly PursuitState _pursuit = new();
    private readonly IdleState _idle = new();

    public FSMBaseTests()
    {
        _machine = new GameObject("unit").AddComponent<TestMachine>();
        _machine.DefaultFSMStateID = FSMStateID.Stand;
        _machine.States.AddRange([_stand, _dead, _pursuit, _idle]);
    }

    /// <summary>
    /// Uses up the start frame and drops its Stand.Enter and Stand.Stay, so a test sees only what
    /// it causes. Holding is left as it is.
    /// </summary>
    private void StartMachine()
    {
        StepFrame();
        _machine.Calls.Clear();
        _machine.Checked.Clear();
    }

    [Fact]
    public void At_start_the_machine_configures_itself_then_enters_its_default_state()
    {
        StepFrame();

        Assert.Equal(1, _machine.InitComponentCalls);
        Assert.Same(_stand, _machine.CurrentFSMState);
        Assert.Same(_stand, _machine.DefaultFSMState);
        Assert.Equal(["Stand.Enter", "Stand.Stay"], _machine.Calls);
    }

    [Fact]
    public void The_transition_added_first_wins_and_later_ones_are_not_tested()
    {
        _stand.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Dead);
        _stand.AddConditioAndState(FSMConditionID.SawTarget, FSMStateID.Pursuit);
        StartMachine();

        // Both conditions hold, so only the order of adding decides. Checked holding NoHp alone
        // shows that the search stops at the first match.
        _machine.Holding.UnionWith([FSMConditionID.NoHp, FSMConditionID.SawTarget]);
        StepFrame();

        Assert.Same(_dead, _machine.CurrentFSMState);
        Assert.Equal([FSMConditionID.NoHp], _machine.Checked);
    }

    [Fact]
    public void A_later_transition_is_taken_when_the_earlier_ones_do_not_hold()
    {
        _stand.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Dead);
        _stand.AddConditioAndState(FSMConditionID.SawTarget, FSMStateID.Pursuit);
        StartMachine();

        _machine.Holding.Add(FSMConditionID.SawTarget);
        StepFrame();

        Assert.Same(_pursuit, _machine.CurrentFSMState);
        Assert.Equal([FSMConditionID.NoHp, FSMConditionID.SawTarget], _machine.Checked);
    }

    [Fact]
    public void In_the_frame_of_a_transition_the_old_state_exits_then_the_new_one_enters_and_stays()
    {
        _stand.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Dead);
        StartMachine();

        // A quiet frame first, which gives the lone Stand.Stay. The transition frame has no
        // Stand.Stay, because conditions are tested before the current state stays.
        StepFrame();
        _machine.Holding.Add(FSMConditionID.NoHp);
        StepFrame();

        Assert.Equal(["Stand.Stay", "Stand.Exit", "Dead.Enter", "Dead.Stay"], _machine.Calls);
    }

    [Fact]
    public void Default_returns_to_the_state_entered_at_start_whatever_its_id()
    {
        _machine.DefaultFSMStateID = FSMStateID.Idle;
        _idle.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Dead);
        _dead.AddConditioAndState(FSMConditionID.Resurrection, FSMStateID.Default);
        // Held before the start, so the first frame enters Idle and already leaves it for Dead.
        _machine.Holding.Add(FSMConditionID.NoHp);
        StepFrame();
        Assert.Same(_dead, _machine.CurrentFSMState);

        _machine.Holding.Clear();
        _machine.Holding.Add(FSMConditionID.Resurrection);
        _machine.Calls.Clear();
        StepFrame();

        // No state carries the id Default; it stands for the state entered at start, here Idle
        // rather than the Stand set in the constructor.
        Assert.Same(_idle, _machine.CurrentFSMState);
        Assert.Equal(["Dead.Exit", "Idle.Enter", "Idle.Stay"], _machine.Calls);
    }

    [Fact]
    public void A_change_to_the_current_state_still_exits_and_enters_it()
    {
        StartMachine();

        // Called between frames, so no Stay follows the Enter.
        _machine.ChanegActiveState(FSMStateID.Stand);

        Assert.Equal(["Stand.Exit", "Stand.Enter"], _machine.Calls);
    }

    [Fact]
    public void A_machine_without_its_default_state_does_nothing_and_says_so()
    {
        // Skill is not among the four states given to the machine, so the search for a default
        // finds nothing.
        _machine.DefaultFSMStateID = FSMStateID.Skill;

        StepFrame();
        StepFrame();

        Assert.Null(_machine.CurrentFSMState);
        Assert.Empty(_machine.Calls);
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("no default state Skill", StringComparison.Ordinal));
    }

    [Fact]
    public void A_transition_to_a_missing_state_leaves_the_machine_with_none_for_good()
    {
        _stand.AddConditioAndState(FSMConditionID.SawTarget, FSMStateID.Attacking);
        StartMachine();

        // Attacking has no state object. The first frame exits Stand and finds nothing to enter;
        // the second shows that the machine does not recover, even though the condition still
        // holds.
        _machine.Holding.Add(FSMConditionID.SawTarget);
        StepFrame();
        StepFrame();

        Assert.Null(_machine.CurrentFSMState);
        Assert.Equal(["Stand.Exit"], _machine.Calls);
    }

    [Fact]
    public void A_disabled_machine_neither_reasons_nor_stays()
    {
        _stand.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Dead);
        StartMachine();

        _machine.Enabled = false;
        _machine.Holding.Add(FSMConditionID.NoHp);
        StepFrame();

        // The unchanged state shows that the held condition was not acted on, and the empty
        // journal that Stay did not run either.
        Assert.Same(_stand, _machine.CurrentFSMState);
        Assert.Empty(_machine.Calls);
    }
}
