/*
 * Checks how Timer hands out task ids: one rising count for time and frame tasks alike, which
 * wraps near the top of int and passes over ids still held. Tests set LastPid to place the count
 * where they need it; the next id tried is the one after it. A null callback is enough here, since
 * only the ids matter.
 */
using Tessaly;

namespace Isle.Game.Tests.Core.Timer;

// Inside this namespace "Timer" would name the namespace itself.
using Timer = Tessaly.Timer;

public sealed class TimerPidTests : TimerTestBase
{
    private readonly Timer _timer = new();

    [Fact]
    public void Pids_start_at_1_and_count_up_across_both_kinds_of_task()
    {
        Assert.Equal(1, _timer.AddTimeTask(null, 1, TimeUnit.Second, 1));
        Assert.Equal(2, _timer.AddFrameTask(null, 1, 1));
        Assert.Equal(3, _timer.AddTimeTask(null, 1, TimeUnit.Second, 1));
    }

    /// <summary>
    /// The count of 0 keeps pid 1 alive for good, so after the wrap 0 is handed out, 1 is skipped
    /// and 2 follows. Pid 0 is therefore a real task, not a sign of failure.
    /// </summary>
    [Fact]
    public void After_the_last_pid_below_int_max_the_count_wraps_to_0_and_skips_pids_still_in_use()
    {
        var longLived = _timer.AddTimeTask(null, 1, TimeUnit.Hour, 0);
        Assert.Equal(1, longLived);
        _timer.LastPid = Timer.LastPidBeforeWrap - 1;

        Assert.Equal(int.MaxValue - 1, _timer.AddTimeTask(null, 1, TimeUnit.Second, 1));
        Assert.Equal(0, _timer.AddTimeTask(null, 1, TimeUnit.Second, 1));
        Assert.Equal(2, _timer.AddTimeTask(null, 1, TimeUnit.Second, 1));
    }

    [Fact]
    public void A_pid_is_free_again_once_its_task_has_run_its_last_time_or_been_removed()
    {
        var once = _timer.AddTimeTask(null, 0, TimeUnit.Second, 1);
        var removed = _timer.AddFrameTask(null, 5, 1);
        var repeating = _timer.AddTimeTask(null, 0, TimeUnit.Second, 0);
        Assert.True(_timer.RemoveFrameTask(removed));
        _timer.CheckTimeTask();

        // Rewinds the count so that 1 is tried next: 1 and 2 are free again, while 3 still belongs
        // to the repeating task.
        _timer.LastPid = 0;
        Assert.Equal(once, _timer.AddTimeTask(null, 1, TimeUnit.Second, 1));
        Assert.Equal(removed, _timer.AddTimeTask(null, 1, TimeUnit.Second, 1));
        Assert.NotEqual(repeating, _timer.AddTimeTask(null, 1, TimeUnit.Second, 1));
    }

    /// <summary>
    /// The first task finishes before the second one's callback adds a new task. With the count
    /// rewound, pid 1 would be next, and reusing it inside the pass would let two tasks share an id
    /// during the clean-up.
    /// </summary>
    [Fact]
    public void A_pid_given_back_in_a_pass_is_not_handed_out_again_within_that_pass()
    {
        var pids = new List<int>();
        var first = _timer.AddTimeTask(null, 0, TimeUnit.Second, 1);
        _timer.AddTimeTask(() => pids.Add(_timer.AddTimeTask(null, 1, TimeUnit.Second, 1)), 0, TimeUnit.Second, 1);
        _timer.LastPid = 0;

        _timer.CheckTimeTask();

        Assert.NotEqual(first, Assert.Single(pids));
    }
}
