/*
 * Checks MonoTools, through which listeners and routines are attached to a controller component on
 * a host object. Apart from the host test, each one registers Count or a routine that raises
 * _calls, then steps frames or calls the controller's own methods, and compares the counter.
 */
using System.Collections;
using Isle.Engine;
using Isle.Engine.Routines;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Tests.Core.Resources;

public sealed class MonoToolsTests : GameTestBase
{
    private int _calls;

    private void Count() => _calls++;

    [Fact]
    public void The_host_is_a_hidden_object_that_survives_scene_changes_once_started()
    {
        var host = MonoTools.Instance.controller.GameObject;
        // Lets the host start before the scene changes, since its survival is expected only from
        // then on.
        StepFrame();
        Runtime.Scene.ChangeScene("GameScene");
        StepFrame();

        Assert.Equal("MonoController", host.Name);
        Assert.True(host.IsAlive);
        Assert.Same(host, MonoTools.Instance.controller.GameObject);
    }

    [Fact]
    public void An_update_listener_added_twice_runs_twice_and_removing_takes_off_one()
    {
        MonoTools.Instance.AddUpdateEventListener(Count);
        MonoTools.Instance.AddUpdateEventListener(Count);
        StepFrame();
        Assert.Equal(2, _calls);

        MonoTools.Instance.RemoveUpdateEventListener(Count);
        StepFrame();
        // Two calls from the first frame, plus one from the listener that is left.
        Assert.Equal(3, _calls);
    }

    [Fact]
    public void Going_to_the_background_runs_the_quit_listeners_every_time_and_coming_back_nothing()
    {
        MonoTools.Instance.AddApplicationQuitEventListener(Count);
        var controller = MonoTools.Instance.controller;

        // Only the two calls with true count; the false between them adds nothing.
        controller.OnApplicationPause(true);
        controller.OnApplicationPause(false);
        controller.OnApplicationPause(true);
        Assert.Equal(2, _calls);

        controller.OnApplicationQuit();
        Assert.Equal(3, _calls);

        MonoTools.Instance.RemoveApplicationQuitEventListener(Count);
        controller.OnApplicationQuit();
        Assert.Equal(3, _calls);
    }

    [Fact]
    public void Destroying_the_host_runs_its_destroy_listeners_and_ends_its_routines()
    {
        var controller = MonoTools.Instance.controller;
        controller.AddDestoryEventListener(Count);
        var routine = MonoTools.Instance.StartCoroutine(Forever());
        StepFrame();

        // Destruction takes effect as frames are stepped. The second step gives a listener that
        // ran twice the chance to show.
        GameObject.Destroy(controller.GameObject);
        StepFrame();
        StepFrame();

        Assert.Equal(1, _calls);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_on_the_host_waits_its_game_time_and_can_be_stopped()
    {
        var finished = MonoTools.Instance.StartCoroutine(MarkAfter(1f));
        var stopped = MonoTools.Instance.StartCoroutine(MarkAfter(1f));
        MonoTools.Instance.StopCoroutine(stopped);

        // Three steps of 0.25 s make 0.75 s, short of the 1 s wait, and the fourth completes it. A
        // count of 1 rather than 2 then shows that the stopped routine did not reach its
        // increment.
        Runtime.Loop.Run(3, 0.25f);
        Assert.Equal(0, _calls);
        Runtime.Loop.Step(0.25f);

        Assert.Equal(1, _calls);
        Assert.False(finished.IsRunning);
    }

    private IEnumerator MarkAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _calls++;
    }

    /// <summary>
    /// Does not end by itself, so IsRunning can turn false only because the host is gone.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
