/*
 * Checks how animators are stepped by the frame loop: which clock they follow, how speeds combine,
 * and what happens when objects are disabled, destroyed, cloned or have failing listeners. The
 * base class installs the system on the loop before each test, so creating a rig and stepping is
 * enough to run it. Several tests give one controller to two animators, because state, time and
 * parameters belong to the animator and the controller is only shared data.
 */
using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Animation;

public sealed class AnimatorSystemTests : AnimationTest
{
    [Fact]
    public void Time_scale_zero_freezes_a_game_time_animator_but_not_an_unscaled_one()
    {
        var controller = Single(Slide("drift", 1f, 1f));
        var game = Rig(controller, "soldier");
        var menu = Rig(controller, "banner");
        menu.UnscaledTime = true;

        Runtime.Time.TimeScale = 0f;
        Step(0.5f);

        Assert.Equal(0f, game.NormalizedTime);
        Assert.Equal(0.5f, menu.NormalizedTime);
        Assert.Equal(0.5f, menu.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Progress is step × animator speed × state speed over the clip length, for example 0.25 × 2 ×
    /// 0.5 / 1 = 0.25. A speed of zero holds the clip at its start.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.25f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(2f, 0.5f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    public void The_animator_speed_and_the_state_speed_multiply(float animatorSpeed, float stateSpeed, float expected)
    {
        var controller = new AnimatorController("unit");
        controller.AddState("walk", Slide("walk", 1f, 1f, loop: true), stateSpeed);
        var animator = Rig(controller);
        animator.Speed = animatorSpeed;

        Step(0.25f);

        Assert.Equal(expected, animator.NormalizedTime);
    }

    [Fact]
    public void An_animator_on_a_destroyed_object_stops_and_a_disabled_one_pauses()
    {
        var controller = Single(new AnimationClip("run", 0.5f, loop: true).AddEvent(0.25f, "step"));
        var doomed = Rig(controller, "doomed");
        var paused = Rig(controller, "paused");
        var doomedSteps = 0;
        doomed.EventFired += _ =>
        {
            doomedSteps++;
            // Destroys the animator's own object from inside its event, while the system is still
            // stepping the animators.
            GameObject.Destroy(doomed.GameObject);
        };
        Step(0.25f);

        paused.Enabled = false;
        // Each of these steps is a full pass of the clip, so a doomed animator that kept running
        // would report more events, and a paused one that kept running would gain 1 per step.
        Step(0.5f);
        Step(0.5f);
        Assert.Equal(1, doomedSteps);
        Assert.Equal(0.5f, paused.NormalizedTime);

        paused.Enabled = true;
        // The paused animator goes on from 0.5 and does not catch up on the time it missed, so one
        // more pass brings it to 1.5.
        Step(0.5f);
        Assert.Equal(1.5f, paused.NormalizedTime);
    }

    [Fact]
    public void A_destroyed_part_is_left_alone_while_the_animator_moves_the_rest()
    {
        var clip = Slide("wave", 1f, 4f).AddPosition("Body/Arm", KeyInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0)));
        var animator = Rig(Single(clip));
        var arm = Arm(animator);
        Step(0.25f);
        GameObject.Destroy(arm.GameObject);
        Step(0.25f);
        // The reference position is read after the step that follows Destroy, so the arm only has
        // to stay still from here on.
        var armWhenDestroyed = arm.LocalPosition;

        Step(0.25f);

        Assert.Equal(armWhenDestroyed, arm.LocalPosition);
        // The animator's own object goes on moving: 0.75 of the way to 4 is 3.
        Assert.Equal(3f, animator.Transform.LocalPosition.X);
    }

    [Fact]
    public void Two_objects_sharing_a_controller_keep_their_own_state_and_parameters()
    {
        var controller = new AnimatorController("soldier").AddBool("run");
        controller.AddState("stand", Slide("stand", 1f, 0f, loop: true));
        controller.AddState("run", Slide("run", 1f, 2f, loop: true));
        controller.AddTransition("stand", "run").WhenBool("run");
        var first = Rig(controller, "first");
        var second = Rig(controller, "second");

        first.SetBool("run", true);
        Step(0.25f);
        Step(0.25f);

        Assert.Equal("run", first.CurrentStateName);
        // "run" is entered in the first step and plays through both, 0.5 seconds of a slide to 2,
        // so X is 1.
        Assert.Equal(1f, first.Transform.LocalPosition.X);
        Assert.Equal("stand", second.CurrentStateName);
        Assert.False(second.GetBool("run"));
        Assert.Equal(0.5f, second.NormalizedTime);
    }

    [Fact]
    public void A_clone_plays_its_own_parts_from_the_start_without_the_template_listeners()
    {
        var clip = new AnimationClip("wave", 1f, loop: true)
            .AddPosition("Body/Arm", KeyInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 4, 0)))
            .AddEvent(0.5f, "wave");
        var template = Rig(Single(clip), "template");
        var templateEvents = 0;
        template.EventFired += _ => templateEvents++;
        // The template passes its event at 0.5 once before it is cloned.
        Step(0.75f);

        var clone = GameObject.Instantiate(template.GameObject).GetComponent<Animator>()!;
        Step(0.25f);

        Assert.Same(template.Controller, clone.Controller);
        Assert.Equal(0.25f, clone.NormalizedTime);
        Assert.Equal(1f, Arm(clone).LocalPosition.Y);
        // The template has reached exactly 1.0 and wrapped, so its arm is back at 0 while the
        // clone's arm is at a quarter of 4.
        Assert.Equal(0f, Arm(template).LocalPosition.Y);
        Step(0.5f);
        // In the last step both animators reach the event. Only the template's pass may count,
        // giving 2; a listener copied to the clone would make it 3.
        Assert.Equal(2, templateEvents);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_other_animators_go_on()
    {
        var controller = Single(new AnimationClip("shoot", 1f).AddEvent(0.1f, "fire"));
        var broken = Rig(controller, "broken");
        // The exception must stay within the step of its own animator. It is logged with the
        // object's name and message, and the healthy animator still fires in the same frame.
        broken.EventFired += _ => throw new InvalidOperationException("relay broke");
        var healthy = Rig(controller, "healthy");
        var fired = 0;
        healthy.EventFired += _ => fired++;

        Step(0.25f);

        Assert.Equal(1, fired);
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("'broken'") && line.Contains("relay broke"));
    }

    [Fact]
    public void Installing_twice_on_the_same_loop_still_steps_once_a_frame()
    {
        // The base constructor has already installed the system on this loop. A second
        // registration would advance the animator twice and give 0.5.
        AnimatorSystem.Install(Runtime.Loop);
        var animator = Rig(Single(Slide("walk", 1f, 1f, loop: true)));

        Step(0.25f);

        Assert.Equal(0.25f, animator.NormalizedTime);
    }
}
