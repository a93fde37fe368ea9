/*
 * Drives animators through their controllers' states and checks which state is current, which
 * hooks fired and what pose results. Tests set parameters between steps; the next step weighs the
 * transitions, and a state entered in a step already plays for that step's time. An animator
 * begins in the first state added to its controller, and enters it on the first step, not when the
 * controller is assigned.
 */
using System.Numerics;
using Isle.Engine.Animation;

namespace Isle.Engine.Tests.Animation;

public sealed class AnimatorStateMachineTests : AnimationTest
{
    [Fact]
    public void A_trigger_moves_to_the_next_state_and_is_consumed_by_that_transition()
    {
        var controller = new AnimatorController("unit").AddTrigger("attack");
        controller.AddState("idle", Slide("idle", 1f, 0f, loop: true));
        controller.AddState("attack", Slide("attack", 1f, 1f, loop: true));
        controller.AddTransition("idle", "attack").WhenTrigger("attack");
        // Both directions wait for the same trigger, so a trigger that outlived its transition
        // would send the animator straight back to "idle" on the next frame.
        controller.AddTransition("attack", "idle").WhenTrigger("attack");
        var animator = Rig(controller);
        Step(0.1f);

        animator.SetTrigger("attack");
        for (var i = 0; i < 3; i++)
        {
            Step(0.1f);
            Assert.Equal("attack", animator.CurrentStateName);
        }

        animator.SetTrigger("attack");
        // Resetting before the next step withdraws the trigger, so the way back to "idle" is not
        // taken.
        animator.ResetTrigger("attack");
        Step(0.1f);
        Assert.Equal("attack", animator.CurrentStateName);
    }

    [Fact]
    public void A_bool_condition_holds_a_state_for_as_long_as_it_is_set()
    {
        var controller = new AnimatorController("unit").AddBool("run");
        controller.AddState("stand", Slide("stand", 1f, 0f));
        controller.AddState("run", Slide("run", 0.5f, 2f, loop: true));
        controller.AddTransition("stand", "run").WhenBool("run");
        controller.AddTransition("run", "stand").WhenBool("run", false);
        var animator = Rig(controller);

        animator.SetBool("run", true);
        // One hundred frames are about 1.67 seconds, more than three passes of the half-second
        // clip, so looping alone must not end the state.
        for (var i = 0; i < 100; i++) Step(1f / 60);
        Assert.Equal("run", animator.CurrentStateName);
        Assert.True(animator.GetBool("run"));

        animator.SetBool("run", false);
        Step(1f / 60);
        Assert.Equal("stand", animator.CurrentStateName);
    }

    [Fact]
    public void An_exit_time_transition_leaves_when_the_clip_ends_and_the_exit_hook_names_the_state()
    {
        var controller = new AnimatorController("hero").AddTrigger("skill");
        controller.AddState("stand", Slide("stand", 1f, 0f, loop: true));
        controller.AddState("skill", Slide("skill", 0.5f, 3f));
        controller.AddTransition("stand", "skill").WhenTrigger("skill");
        controller.AddTransition("skill", "stand").AfterExitTime();
        var animator = Rig(controller);
        var exits = new List<string>();
        animator.StateExited += exits.Add;
        Step(0.25f);

        // The trigger is taken at the start of the next step, so "skill" has played 0.25 seconds
        // after it and 0.375 after the one that follows, short of its 0.5 second length.
        animator.SetTrigger("skill");
        Step(0.25f);
        Step(0.125f);
        Assert.Equal("skill", animator.CurrentStateName);
        Assert.Equal(["stand"], exits);

        // This step lands exactly on the clip's end. The final pose, X = 3, is shown for that
        // frame, and the exit comes with the following step; leaving at once would let "stand" put
        // X back to 0.
        Step(0.125f);
        Assert.Equal(new Vector3(3, 0, 0), animator.Transform.LocalPosition);
        Step(0.125f);

        Assert.Equal("stand", animator.CurrentStateName);
        Assert.Equal(["stand", "skill"], exits);
    }

    /// <summary>
    /// The parameter is 2 and stands on the left of the comparison, so Greater with 1 asks whether
    /// 2 &gt; 1. The last two rows use the threshold 2 itself to show that Greater and Less are
    /// strict.
    /// </summary>
    [Theory]
    [InlineData(AnimatorComparison.Equal, 2, "dropping")]
    [InlineData(AnimatorComparison.NotEqual, 0, "dropping")]
    [InlineData(AnimatorComparison.Greater, 1, "dropping")]
    [InlineData(AnimatorComparison.Less, 3, "dropping")]
    [InlineData(AnimatorComparison.Greater, 2, "idle")]
    [InlineData(AnimatorComparison.Less, 2, "idle")]
    public void Integer_conditions_compare_the_parameter_with_the_threshold(AnimatorComparison comparison, int threshold, string expected)
    {
        var controller = new AnimatorController("carrier").AddInteger("islandType");
        controller.AddState("idle", Slide("idle", 1f, 0f));
        controller.AddState("dropping", Slide("dropping", 1f, 0f));
        controller.AddTransition("idle", "dropping").WhenInteger("islandType", comparison, threshold);
        var animator = Rig(controller);

        animator.SetInteger("islandType", 2);
        Step(0.1f);

        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_but_never_restarts_its_own()
    {
        var controller = new AnimatorController("unit").AddBool("run").AddFloat("hp", 10f);
        controller.AddState("stand", Slide("stand", 1f, 0f, loop: true));
        controller.AddState("run", Slide("run", 1f, 0f, loop: true));
        controller.AddState("die", Slide("die", 1f, 0f));
        controller.AddTransition("stand", "run").WhenBool("run");
        controller.AddAnyStateTransition("die").WhenFloat("hp", AnimatorComparison.Less, 0.5f);
        var animator = Rig(controller);
        // The rig already has its controller here, yet the log still catches "enter:stand",
        // because the start state is entered on the first step.
        var log = Record(animator);
        animator.SetBool("run", true);
        Step(0.25f);

        animator.SetFloat("hp", 0f);
        // The condition on "hp" stays true for all five steps. The log must show one entry into
        // "die", and its time must reach 5 × 0.25 = 1.25 without going back to zero.
        for (var i = 0; i < 5; i++) Step(0.25f);

        Assert.Equal("die", animator.CurrentStateName);
        Assert.Equal(["enter:stand", "exit:stand", "enter:run", "exit:run", "enter:die"], log);
        // Normalized time goes on past 1 even for a clip that does not loop; only the pose is held
        // at the end.
        Assert.Equal(1.25f, animator.NormalizedTime);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_pose_it_leaves_into_the_next_clip()
    {
        // One key makes each clip a constant pose, X = 0 and X = 4, so the position shows the fade
        // weight alone.
        var still = new AnimationClip("stand", 1f, loop: true).AddPosition("Body/Arm", KeyInterpolation.Linear, (0f, Vector3.Zero));
        var reach = new AnimationClip("reach", 1f, loop: true).AddPosition("Body/Arm", KeyInterpolation.Linear, (0f, new Vector3(4, 0, 0)));
        var controller = new AnimatorController("unit").AddTrigger("reach");
        controller.AddState("stand", still);
        controller.AddState("reach", reach);
        controller.AddTransition("stand", "reach", duration: 0.5f).WhenTrigger("reach");
        var animator = Rig(controller);
        Step(0.25f);

        animator.SetTrigger("reach");
        Step(0.25f);
        Assert.Equal("reach", animator.CurrentStateName);
        // The fade lasts 0.5 seconds and the step that starts it already counts 0.25, so the
        // weight is one half and X is 2.
        Assert.Equal(2f, Arm(animator).LocalPosition.X, 4);

        Step(0.25f);
        Assert.Equal(4f, Arm(animator).LocalPosition.X);
    }

    [Fact]
    public void Play_switches_at_once_with_both_hooks_and_an_unknown_state_is_logged()
    {
        var controller = new AnimatorController("unit");
        controller.AddState("stand", Slide("stand", 1f, 0f));
        controller.AddState("die", Slide("die", 1f, 2f));
        var animator = Rig(controller);
        var log = Record(animator);
        Step(0.5f);

        // The current state changes inside the call, without waiting for a step.
        animator.Play("die", 0.5f);
        Assert.Equal("die", animator.CurrentStateName);
        // A step of zero length writes the pose without moving time. Starting halfway through a
        // slide from 0 to 2 gives X = 1.
        animator.Advance(0);
        Assert.Equal(new Vector3(1, 0, 0), animator.Transform.LocalPosition);

        // An unknown state or parameter name is logged and otherwise ignored: nothing is thrown,
        // the state stays and no hook fires.
        animator.Play("fly");
        animator.SetBool("run", true);

        Assert.Equal("die", animator.CurrentStateName);
        Assert.Equal(["enter:stand", "exit:stand", "enter:die"], log);
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("no state 'fly'"));
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("no Bool parameter 'run'"));
    }
}
