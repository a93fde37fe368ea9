/*
 * Checks how long a routine sleeps on each kind of wait. A test starts a routine, steps the loop
 * by chosen times, and looks in _log for the mark written after the wait. Start runs a routine up
 * to its first yield, so a wait counts from there. Most tests check just before the end as well as
 * at it, so waking early fails too.
 */
using System.Collections;
using Isle.Engine.Routines;

namespace Isle.Engine.Tests.Routines;

public sealed class RoutineWaitTests : EngineTest
{
    private readonly List<string> _log = new();

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_on_the_next_frame()
    {
        Runtime.Routines.Start(TwoFrames());
        Assert.Equal(["start"], _log);

        Runtime.Loop.Step(0.1f);
        Assert.Equal(["start", "next frame"], _log);
        Assert.Equal(0, Runtime.Routines.RunningCount);
    }

    [Fact]
    public void A_second_of_game_time_passes_only_while_the_game_runs()
    {
        Runtime.Routines.Start(WaitThenMark(new WaitForSeconds(1f)));
        // Game time reaches 0.75 s here. The 20 paused steps add nothing, then 0.2 s makes 0.95
        // and the last 0.05 s completes the second.
        Runtime.Loop.Run(3, 0.25f);
        Runtime.Time.TimeScale = 0;
        Runtime.Loop.Run(20, 0.25f);
        Assert.Empty(_log);

        Runtime.Time.TimeScale = 1;
        Runtime.Loop.Step(0.2f);
        Assert.Empty(_log);
        Runtime.Loop.Step(0.05f);
        Assert.Equal(["done"], _log);
    }

    [Theory]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(9f, 0.9f, 10)] // ten frames of 0.9f add up to a hair under 9 in floating point
    public void A_wait_of_whole_frames_ends_on_its_last_frame(float seconds, float dt, int frames)
    {
        Runtime.Routines.Start(WaitThenMark(new WaitForSeconds(seconds)));
        Runtime.Loop.Run(frames - 1, dt);
        Assert.Empty(_log);
        Runtime.Loop.Step(dt);
        Assert.Equal(["done"], _log);
    }

    [Fact]
    public void Half_speed_doubles_a_game_time_wait()
    {
        Runtime.Time.TimeScale = 0.5f;
        Runtime.Routines.Start(WaitThenMark(new WaitForSeconds(1f)));
        // Each step of 0.5 s counts as 0.25 s of game time: 0.75 after three, 1 after the fourth.
        Runtime.Loop.Run(3, 0.5f);
        Assert.Empty(_log);
        Runtime.Loop.Step(0.5f);
        Assert.Equal(["done"], _log);
    }

    [Fact]
    public void A_real_time_wait_goes_on_while_the_game_is_paused()
    {
        Runtime.Time.TimeScale = 0;
        Runtime.Routines.Start(WaitThenMark(new WaitForSecondsRealtime(0.5f)));
        // Unscaled time is what counts here: two steps of 0.25 s end the wait although the time
        // scale is 0.
        Runtime.Loop.Step(0.25f);
        Assert.Empty(_log);
        Runtime.Loop.Step(0.25f);
        Assert.Equal(["done"], _log);
    }

    [Fact]
    public void A_routine_waiting_on_a_load_resumes_in_the_frame_the_load_completes()
    {
        // Set before the request is made, so the load takes three frames.
        Runtime.Resources.AsyncDelayFrames = 3;
        Runtime.Resources.RegisterAsset("Textures/icon/100", () => "gold icon");
        var request = Runtime.Resources.LoadAsync("Textures/icon/100");
        object? seen = null;
        Runtime.Routines.Start(WaitForLoad());

        Frames(2);
        Assert.Null(seen);
        // The third frame both completes the load and resumes the routine; resuming one frame
        // later would leave seen null here.
        Frames(1);
        Assert.Equal("gold icon", seen);

        IEnumerator WaitForLoad()
        {
            yield return request;
            seen = request.Asset;
        }
    }

    private IEnumerator TwoFrames()
    {
        _log.Add("start");
        yield return null;
        _log.Add("next frame");
    }

    private IEnumerator WaitThenMark(object wait)
    {
        yield return wait;
        _log.Add("done");
    }
}
