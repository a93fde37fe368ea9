/*
 * Checks how an FSMState builds its transition table, without running a machine.
 * AddConditioAndState takes a condition id, finds the condition class by name, and records the
 * object in FsmConditions and the target state in ConditionAndStateMap. The tests compare both
 * collections, because they must agree after a success as well as after a refusal.
 */
using Tessaly;

namespace Isle.Game.Tests.Core.Fsm;

public sealed class FSMStateTests
{
    [Fact]
    public void Transitions_make_condition_objects_by_name_in_the_order_they_are_added()
    {
        var state = new StandState();

        state.AddConditioAndState(FSMConditionID.Timer, FSMStateID.Idle);
        state.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Dead);

        Assert.Collection(state.FsmConditions,
            c => Assert.IsType<TimerCondition>(c),
            c => Assert.IsType<NoHpCondition>(c));
        Assert.Equal(FSMStateID.Dead, state.ConditionAndStateMap[FSMConditionID.NoHp]);
        Assert.IsType<NoHpCondition>(state.GetCondition(FSMConditionID.NoHp));
        // An id that was never added gives null rather than an exception.
        Assert.Null(state.GetCondition(FSMConditionID.SawTarget));
    }

    [Fact]
    public void Every_state_gets_its_own_condition_objects()
    {
        var stand = new StandState();
        var idle = new IdleState();
        stand.AddConditioAndState(FSMConditionID.Timer, FSMStateID.Idle);
        idle.AddConditioAndState(FSMConditionID.Timer, FSMStateID.Stand);

        ((TimerCondition)stand.GetCondition(FSMConditionID.Timer)!).TotalTime = 3;

        // Setting 3 on Stand's timer must not show in Idle's, which would happen if condition
        // objects were shared by id.
        Assert.Equal(0, ((TimerCondition)idle.GetCondition(FSMConditionID.Timer)!).TotalTime);
    }

    [Fact]
    public void A_condition_id_used_twice_in_one_state_is_refused_and_the_first_transition_stays()
    {
        var state = new StandState();
        state.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Dead);

        // The second target differs, so the map still saying Dead proves the refused call did not
        // overwrite it.
        Assert.Throws<InvalidOperationException>(() => state.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Pursuit));

        Assert.Single(state.FsmConditions);
        Assert.Equal(FSMStateID.Dead, state.ConditionAndStateMap[FSMConditionID.NoHp]);
    }

    /// <summary>
    /// ReleaseSkill has no class to find. OutMap has one, but its Init sets the id No, so the label
    /// contradicts the name it was found by.
    /// </summary>
    [Theory]
    [InlineData(FSMConditionID.ReleaseSkill, "no condition class ReleaseSkillCondition")]
    [InlineData(FSMConditionID.OutMap, "labels itself No")]
    public void A_condition_without_a_proper_class_is_a_configuration_error(FSMConditionID id, string message)
    {
        var state = new StandState();

        var error = Assert.Throws<InvalidOperationException>(() => state.AddConditioAndState(id, FSMStateID.Dead));

        Assert.Contains(message, error.Message);
        // A failed add leaves neither half of a transition behind.
        Assert.Empty(state.FsmConditions);
        Assert.Empty(state.ConditionAndStateMap);
    }
}
