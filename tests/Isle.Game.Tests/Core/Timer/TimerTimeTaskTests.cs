/*
 * Checks wall-clock tasks on a Timer that is run by hand: a test adds tasks, moves the clock with
 * Advance, then calls CheckTimeTask, and nothing runs between checks. Record builds callbacks that
 * write a name to _runs, so the list shows both which tasks ran and in what order. Many cases
 * change the task list from inside a callback, where a check must neither skip, repeat nor retire
 * the wrong task.
 */
using Tessaly;

namespace Isle.Game.Tests.Core.Timer;

// Inside this namespace "Timer" would name the namespace itself.
using Timer = Tessaly.Timer;

public sealed class TimerTimeTaskTests : TimerTestBase
{
    private readonly Timer _timer = new();
    private readonly List<string> _runs = new();

    private Action Record(string name) => () => _runs.Add(name);

    /// <summary>
    /// The limit is inclusive: nothing happens at 999 ms, and the task runs at exactly 1000 ms. Its
    /// pid is dead afterwards, so removing it returns false.
    /// </summary>
    [Fact]
    public void A_one_shot_task_runs_once_at_the_first_check_its_delay_or_more_later()
    {
        var pid = _timer.AddTimeTask(Record("a"), 1, TimeUnit.Second, 1);
        Assert.True(pid >= 1);

        Advance(999);
        _timer.CheckTimeTask();
        Assert.Empty(_runs);

        Advance(1);
        _timer.CheckTimeTask();
        Advance(5000);
        _timer.CheckTimeTask();
        Assert.Equal(["a"], _runs);
        Assert.False(_timer.RemoveTimeTask(pid));
    }

    /// <summary>
    /// Ten checks, each one full period apart, give the endless tasks ten runs and let the counted
    /// ones stop early.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 10)]
    [InlineData(-1, 10)]
    public void A_task_runs_as_many_times_as_its_count_and_for_ever_at_0_or_less(int count, int expectedRuns)
    {
        _timer.AddTimeTask(Record("a"), 100, TimeUnit.MilliSecond, count);

        for (var i = 0; i < 10; i++)
        {
            Advance(100);
            _timer.CheckTimeTask();
        }

        Assert.Equal(expectedRuns, _runs.Count);
    }

    /// <summary>
    /// Each run moves the due time on by one period from the last due time, not from now, so missed
    /// runs are made up one per check.
    /// </summary>
    [Fact]
    public void A_late_repeating_task_runs_once_per_check_until_it_has_caught_up()
    {
        _timer.AddTimeTask(Record("a"), 1, TimeUnit.Second, 0);

        Advance(3500);
        var runsPerCheck = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            var before = _runs.Count;
            _timer.CheckTimeTask();
            runsPerCheck.Add(_runs.Count - before);
        }

        // Due at 1 s, 2 s and 3 s: three checks catch up, then it waits for 4 s.
        Assert.Equal([1, 1, 1, 0, 0], runsPerCheck);
    }

    /// <summary>
    /// The clock stands still, so the inner task is due at once, and with -5 even overdue. Without
    /// the wait, a callback that adds a due task each time could keep one check going endlessly.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_task_added_from_a_callback_waits_for_the_next_check_even_when_already_due(double delay)
    {
        _timer.AddTimeTask(() =>
        {
            _runs.Add("outer");
            _timer.AddTimeTask(Record("inner"), delay, TimeUnit.Second, 1);
        }, 0, TimeUnit.Second, 1);

        _timer.CheckTimeTask();
        Assert.Equal(["outer"], _runs);

        _timer.CheckTimeTask();
        Assert.Equal(["outer", "inner"], _runs);
    }

    [Fact]
    public void Removing_a_task_added_this_frame_takes_it_out_before_it_ever_runs()
    {
        var pid = _timer.AddTimeTask(Record("a"), 0, TimeUnit.Second, 1);

        Assert.True(_timer.RemoveTimeTask(pid));
        _timer.CheckTimeTask();

        Assert.Empty(_runs);
        Assert.False(_timer.RemoveTimeTask(pid));
    }

    [Fact]
    public void Unknown_pids_are_refused_without_touching_anything()
    {
        // Takes pid 1, so the first refusal below is about a live pid of the other kind, while 42
        // belongs to no task.
        _timer.AddFrameTask(Record("frame"), 0, 1);

        Assert.False(_timer.RemoveTimeTask(1));
        Assert.False(_timer.RemoveTimeTask(42));
        Assert.False(_timer.ReplaceTimeTask(42, Record("other"), 0, TimeUnit.Second, 1));
    }

    [Fact]
    public void A_repeating_task_can_stop_itself_from_its_own_callback_without_disturbing_its_neighbours()
    {
        // Declared ahead of the call because the callback captures the variable; by the time it
        // runs, the real pid has been assigned.
        var pid = 0;
        pid = _timer.AddTimeTask(() =>
        {
            _runs.Add("self");
            _timer.RemoveTimeTask(pid);
        }, 0, TimeUnit.Second, 0);
        _timer.AddTimeTask(Record("next"), 0, TimeUnit.Second, 2);

        _timer.CheckTimeTask();
        _timer.CheckTimeTask();

        // If the removal shifted the list under the loop, "next" would be missed in the first
        // check and appear only once.
        Assert.Equal(["self", "next", "next"], _runs);
    }

    /// <summary>
    /// The removal moves the running task from index 1 to 0 and "later" from 2 to 1. Retiring the
    /// finished task by its old index would drop "later", which has to run in both checks.
    /// </summary>
    [Fact]
    public void A_last_run_that_removes_an_earlier_task_does_not_retire_the_task_after_it()
    {
        var earlier = _timer.AddTimeTask(Record("earlier"), 10, TimeUnit.Second, 1);
        _timer.AddTimeTask(() => _timer.RemoveTimeTask(earlier), 0, TimeUnit.Second, 1);
        _timer.AddTimeTask(Record("later"), 0, TimeUnit.Second, 0);

        _timer.CheckTimeTask();
        _timer.CheckTimeTask();

        Assert.Equal(["later", "later"], _runs);
    }

    /// <summary>
    /// The failed run still counts: the one-shot task is retired although its callback threw, and
    /// the task behind it runs in the same check.
    /// </summary>
    [Fact]
    public void A_throwing_callback_is_reported_and_the_check_and_its_bookkeeping_go_on()
    {
        var log = new List<string>();
        _timer.SetLog(log.Add);
        var failing = _timer.AddTimeTask(() => throw new InvalidOperationException("boom"), 0, TimeUnit.Second, 1);
        _timer.AddTimeTask(Record("after"), 0, TimeUnit.Second, 1);

        _timer.CheckTimeTask();

        Assert.Equal(["after"], _runs);
        Assert.Contains("boom", Assert.Single(log));
        Assert.False(_timer.RemoveTimeTask(failing));
    }

    /// <summary>
    /// Null and -1 mean "keep" here, whereas a count of -1 given to AddTimeTask means for ever. The
    /// task still runs its two times, and then the same call returns false.
    /// </summary>
    [Fact]
    public void Replace_with_nothing_given_changes_nothing_but_tells_whether_the_task_lives()
    {
        var pid = _timer.AddTimeTask(Record("a"), 1, TimeUnit.Second, 2);

        Assert.True(_timer.ReplaceTimeTask(pid, null, -1, TimeUnit.Second, -1));
        for (var i = 0; i < 4; i++)
        {
            Advance(1000);
            _timer.CheckTimeTask();
        }

        Assert.Equal(["a", "a"], _runs);
        Assert.False(_timer.ReplaceTimeTask(pid, null, -1, TimeUnit.Second, -1));
    }

    /// <summary>
    /// The replacement comes at 900 ms, so the new due time is 900 + 2000 = 2900. The check at 2899
    /// finds nothing, though a period counted from the adding would have been due at 2000. The
    /// checks at 4899 and 6899 run it, and the count of 2 leaves the last one empty.
    /// </summary>
    [Fact]
    public void Replace_sets_the_period_from_now_the_count_and_the_callback()
    {
        var pid = _timer.AddTimeTask(Record("old"), 1, TimeUnit.Second, 1);
        Advance(900);

        Assert.True(_timer.ReplaceTimeTask(pid, Record("new"), 2, TimeUnit.Second, 2));
        Advance(1999);
        _timer.CheckTimeTask();
        Assert.Empty(_runs);

        for (var i = 0; i < 3; i++)
        {
            Advance(2000);
            _timer.CheckTimeTask();
        }
        Assert.Equal(["new", "new"], _runs);
    }

    /// <summary>
    /// An unset unit passes the number through as milliseconds, and fractions are kept.
    /// </summary>
    [Theory]
    [InlineData(1.5, TimeUnit.MilliSecond, 1.5)]
    [InlineData(1.5, TimeUnit.Second, 1500)]
    [InlineData(2, TimeUnit.Minute, 120_000)]
    [InlineData(1, TimeUnit.Hour, 3_600_000)]
    [InlineData(1, TimeUnit.Day, 86_400_000)]
    [InlineData(7, TimeUnit.UnSet, 7)]
    public void Delays_convert_to_milliseconds(double time, TimeUnit unit, double expected) =>
        Assert.Equal(expected, Timer.GetMilliSecond(time, unit));

    [Fact]
    public void The_clock_counts_milliseconds_since_1970_in_utc()
    {
        // One day and one second after the epoch: 86,400 s + 1 s = 86,401,000 ms.
        Clock.Set(new DateTime(1970, 1, 2, 0, 0, 1, DateTimeKind.Utc));

        Assert.Equal(86_401_000, Timer.GetUTCMilliSeconds());
    }
}
