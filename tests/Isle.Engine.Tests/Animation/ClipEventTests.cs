/*
 * Checks that clip events fire the right number of times and in the right order, however time is
 * cut into frames. Events count as crossed at both the very start and the very end of a clip, and
 * one long frame reports all it passes, in time order.
 */
using Isle.Engine.Animation;

namespace Isle.Engine.Tests.Animation;

public sealed class ClipEventTests : AnimationTest
{
    [Theory]
    [InlineData(1f / 64, 192)]
    [InlineData(0.25f, 12)]
    [InlineData(0.3f, 10)]
    [InlineData(5f, 1)]
    public void Each_event_of_a_clip_fires_once_however_the_frames_fall(float frame, int frames)
    {
        var clip = new AnimationClip("attack", 1f).AddEvent(0f, "start").AddEvent(0.5f, "SoldierAttack").AddEvent(1f, "end");
        var animator = Rig(Single(clip));
        var log = Record(animator);

        for (var i = 0; i < frames; i++) Step(frame);

        Assert.Equal(["enter:attack", "event:start", "event:SoldierAttack", "event:end"], log);
    }

    [Theory]
    [InlineData(1f / 64, 192)]
    [InlineData(0.5f, 6)]
    [InlineData(3f, 1)]
    public void A_looping_clip_fires_its_events_on_every_pass_including_at_the_wrap(float frame, int frames)
    {
        // The event at 1 sits on the wrap itself and must fire once per pass, so three seconds
        // give three pairs.
        var clip = new AnimationClip("run", 1f, loop: true).AddEvent(0.25f, "step").AddEvent(1f, "lap");
        var animator = Rig(Single(clip));
        var log = Record(animator);

        for (var i = 0; i < frames; i++) Step(frame);

        Assert.Equal(["enter:run", "event:step", "event:lap", "event:step", "event:lap", "event:step", "event:lap"], log);
        Assert.Equal(3f, animator.NormalizedTime);
    }

    [Fact]
    public void Zero_length_steps_report_an_event_at_the_start_once()
    {
        var clip = new AnimationClip("stand", 1f, loop: true).AddEvent(0f, "planted");
        var animator = Rig(Single(clip));
        var fired = 0;
        animator.EventFired += _ => fired++;

        animator.Advance(0);
        animator.Advance(0);
        Step(0.5f);
        Assert.Equal(1, fired);

        // Playing the current state again restarts it, so the event at 0 is due once more, but
        // only for the first of the two empty steps.
        animator.Play("stand");
        animator.Advance(0);
        animator.Advance(0);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void A_listener_that_plays_another_state_ends_the_old_clip_events_of_that_frame()
    {
        var controller = new AnimatorController("unit");
        controller.AddState("attack", new AnimationClip("attack", 1f).AddEvent(0.25f, "hit").AddEvent(0.75f, "recover"));
        controller.AddState("die", new AnimationClip("die", 1f).AddEvent(0f, "fall"));
        var animator = Rig(controller);
        // The recorder subscribes before the listener below, so "event:hit" is logged ahead of the
        // exit that the listener causes.
        var log = Record(animator);
        animator.EventFired += name =>
        {
            if (name == "hit") animator.Play("die");
        };

        // This step spans both events of "attack", but switching at "hit" drops "recover".
        Step(1f);
        Step(0.1f);

        Assert.Equal(["enter:attack", "event:hit", "exit:attack", "enter:die", "event:fall"], log);
    }
}
