/*
 * Checks tasks counted in frames, and how TimerTools drives its timer from the running scene.
 * Tests that use TimerTools.Instance step whole frames with StepFrame; those that make their own
 * Timer call CheckFrameTask by hand and move the frame count with NextFrame. RecordFrame notes the
 * frame number of each run, so the expected values are offsets from the frame in which a task was
 * added or replaced.
 */
using Isle.Engine;
using Tessaly;

namespace Isle.Game.Tests.Core.Timer;

// Inside this namespace "Timer" would name the namespace itself.
using Timer = Tessaly.Timer;

public sealed class TimerFrameTaskTests : TimerTestBase
{
    private readonly List<long> _runFrames = new();

    private void RecordFrame() => _runFrames.Add(Runtime.Time.FrameCount);

    [Fact]
    public void A_frame_task_with_delay_1_runs_in_the_next_frame_and_once()
    {
        StepFrame();
        var added = Runtime.Time.FrameCount;
        TimerTools.Instance.AddFrameTask(RecordFrame, 1, 1);

        for (var i = 0; i < 4; i++) StepFrame();

        Assert.Equal([added + 1], _runFrames);
    }

    /// <summary>
    /// The last four of the ten steps show that the task stops after its third run.
    /// </summary>
    [Fact]
    public void A_repeating_frame_task_runs_every_delay_frames_for_its_count()
    {
        TimerTools.Instance.AddFrameTask(RecordFrame, 2, 3);
        var added = Runtime.Time.FrameCount;

        for (var i = 0; i < 10; i++) StepFrame();

        Assert.Equal([added + 2, added + 4, added + 6], _runFrames);
    }

    /// <summary>
    /// The frame count stays the same between the two checks, so the inner task with delay 0 is
    /// already due; only the rule that additions wait for the next check holds it back.
    /// </summary>
    [Fact]
    public void A_frame_task_added_from_a_callback_waits_for_the_next_check()
    {
        var timer = new Timer();
        timer.AddFrameTask(() =>
        {
            RecordFrame();
            timer.AddFrameTask(RecordFrame, 0, 1);
        }, 0, 1);

        timer.CheckFrameTask();
        Assert.Single(_runFrames);

        timer.CheckFrameTask();
        Assert.Equal(2, _runFrames.Count);
    }

    [Fact]
    public void Removing_a_pending_frame_task_stops_it_and_frees_nothing_twice()
    {
        var tools = TimerTools.Instance;
        var pid = tools.AddFrameTask(RecordFrame, 1, 1);

        Assert.True(tools.RemoveFrameTask(pid));
        Assert.False(tools.RemoveFrameTask(pid));
        // Pids are shared by both kinds of task, but each remove method accepts only its own kind.
        Assert.False(tools.RemoveTimeTask(pid));
        for (var i = 0; i < 3; i++) StepFrame();

        Assert.Empty(_runFrames);
    }

    /// <summary>
    /// By the time of the replacement the old delay of 1 has passed without a check. A null
    /// callback and a count of -1 keep the old values, so only the delay changes.
    /// </summary>
    [Fact]
    public void Replacing_a_frame_delay_counts_from_the_current_frame()
    {
        var timer = new Timer();
        var pid = timer.AddFrameTask(RecordFrame, 1, 1);
        NextFrame();
        NextFrame();

        Assert.True(timer.ReplaceFrameTask(pid, null, 3, -1));
        var replacedAt = Runtime.Time.FrameCount;
        for (var i = 0; i < 5; i++)
        {
            // Checking before moving on makes the first check fall in the replacement frame
            // itself, so the loop covers offsets 0 to 4.
            timer.CheckFrameTask();
            NextFrame();
        }

        Assert.Equal([replacedAt + 3], _runFrames);
    }

    [Fact]
    public void The_timer_tools_check_time_tasks_every_frame_and_log_failures_to_the_engine_log()
    {
        var tools = TimerTools.Instance;
        var ran = 0;
        tools.AddTimeTask(() => ran++, 0.5f, TimeUnit.Second, 1);
        tools.AddTimeTask(() => throw new InvalidOperationException("task broke"), 0.5f, TimeUnit.Second, 1);

        // A frame alone does not make the tasks due, as the manual clock has not moved; the 500 ms
        // advance does.
        StepFrame();
        Assert.Equal(0, ran);
        Advance(500);
        StepFrame();

        Assert.Equal(1, ran);
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("task broke", StringComparison.Ordinal));
    }

    /// <summary>
    /// This is the opposite of CountdownTools, which stops when the time scale is 0.
    /// </summary>
    [Fact]
    public void Time_tasks_follow_the_wall_clock_even_while_game_time_is_paused()
    {
        var ran = 0;
        TimerTools.Instance.AddTimeTask(() => ran++, 1, TimeUnit.Second, 1);
        Runtime.Time.TimeScale = 0;

        Advance(1000);
        StepFrame();

        Assert.Equal(1, ran);
    }
}
