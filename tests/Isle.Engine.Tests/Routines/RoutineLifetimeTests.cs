/*
 * Checks when a routine stops: by handle, with its owner, or by throwing. Progress is counted in
 * _ticks, which CountForever raises once inside Start and once more for each frame that resumes
 * it. The expected counts are therefore the frames run plus one.
 */
using System.Collections;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Routines;

public sealed class RoutineLifetimeTests : EngineTest
{
    private int _ticks;

    [Fact]
    public void A_stopped_routine_never_resumes()
    {
        var handle = Runtime.Routines.Start(CountForever());
        Frames(2);
        Runtime.Routines.Stop(handle);
        Frames(3);

        // One tick in Start and two from the frames before the stop; the three frames after it add
        // none.
        Assert.Equal(3, _ticks);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void A_routine_ends_with_the_behaviour_that_owns_it()
    {
        var owner = new GameObject("host").AddComponent<Host>();
        var handle = Runtime.Routines.Start(CountForever(), owner);
        Frames(2);
        GameObject.Destroy(owner.GameObject);
        Frames(1);
        // Read after the frame that follows the destroy, so the test does not depend on whether
        // that frame still ticks.
        var ticksWhenDestroyed = _ticks;
        Frames(3);

        Assert.Equal(ticksWhenDestroyed, _ticks);
        Assert.False(handle.IsRunning);
        // An owner already destroyed cannot carry a new routine: the handle comes back not
        // running.
        Assert.False(Runtime.Routines.Start(CountForever(), owner).IsRunning);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended_while_the_others_go_on()
    {
        var failing = Runtime.Routines.Start(FailOnSecondStep());
        Runtime.Routines.Start(CountForever());
        Frames(3);

        Assert.False(failing.IsRunning);
        Assert.Equal(4, _ticks);
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("routine failed") && line.Contains("broken step"));
    }

    [Fact]
    public void A_routine_started_by_another_waits_for_the_next_frame()
    {
        Runtime.Routines.Start(StartChild());
        Frames(1);
        // The child's first tick comes from Start itself; it is not resumed again within the frame
        // that started it.
        Assert.Equal(1, _ticks);
        Frames(1);
        Assert.Equal(2, _ticks);
    }

    private IEnumerator CountForever()
    {
        while (true)
        {
            _ticks++;
            yield return null;
        }
    }

    private static IEnumerator FailOnSecondStep()
    {
        yield return null;
        throw new InvalidOperationException("broken step");
    }

    private IEnumerator StartChild()
    {
        yield return null;
        Runtime.Routines.Start(CountForever());
    }

    private sealed class Host : Behaviour;
}
