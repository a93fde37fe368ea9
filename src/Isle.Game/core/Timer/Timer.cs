using Isle.Engine;

namespace Tessaly;

/// <summary>
/// The game's scheduler for delayed and repeated work. Time tasks fall due at an instant of the wall
/// clock (<see cref="Runtime.Clock"/>, so game pauses do not hold them); frame tasks fall due at an
/// engine frame count. Every task gets a pid, unique among live tasks, to remove or change it by.
/// Driven once per frame by <see cref="TimerTools"/>: time tasks first, then frame tasks.
/// </summary>
public sealed class Timer
{
    /// <summary>Pids count up to this value and then start again from 0, so int.MaxValue is never handed out.</summary>
    internal const int LastPidBeforeWrap = int.MaxValue - 1;

    // Only pid allocation is guarded; the task lists belong to the main thread.
    private static readonly Lock PidLock = new();

    private readonly TaskQueue<TimeTask> _timeTasks = new();
    private readonly TaskQueue<FrameTask> _frameTasks = new();
    private readonly HashSet<int> _usedPids = new();
    private readonly List<int> _reUsedPids = new();
    private readonly Func<TimeTask, bool> _timeTaskDue;
    private readonly Func<FrameTask, bool> _frameTaskDue;
    private readonly Action<TimeTask> _timeTaskNextRun = task => task.TaskTime += task.Delay;
    private readonly Action<FrameTask> _frameTaskNextRun = task => task.TaskTime += task.Delay;
    private Action<string>? _taskLog;
    private int _pid;

    public Timer()
    {
        // The clock is read again for every task, as a long callback may make later tasks due.
        _timeTaskDue = task => GetUTCMilliSeconds() >= task.TaskTime;
        _frameTaskDue = task => FrameCount >= task.TaskTime;
    }

    /// <summary>The last pid handed out (0 before the first).</summary>
    internal int LastPid
    {
        get => _pid;
        set => _pid = value;
    }

    private static long FrameCount => Runtime.Time.FrameCount;

    /// <summary>Milliseconds from 1970-01-01 00:00:00 UTC to now on the engine's clock, fraction kept.</summary>
    public static double GetUTCMilliSeconds() =>
        (Runtime.Clock.Now.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary><paramref name="time"/> in milliseconds; <see cref="TimeUnit.MilliSecond"/> and <see cref="TimeUnit.UnSet"/> leave it as it is.</summary>
    public static double GetMilliSecond(double time, TimeUnit timeUnit) => timeUnit switch
    {
        TimeUnit.Second => time * 1000,
        TimeUnit.Minute => time * 1000 * 60,
        TimeUnit.Hour => time * 1000 * 60 * 60,
        TimeUnit.Day => time * 1000 * 60 * 60 * 24,
        _ => time,
    };

    /// <summary>Where the timer reports a callback that threw; nothing is reported without one.</summary>
    public void SetLog(Action<string>? log) => _taskLog = log;

    /// <summary>
    /// Runs <paramref name="callBack"/> <paramref name="delay"/> from now, then every <paramref name="delay"/>
    /// until it has run <paramref name="count"/> times (0 or less: for ever). Returns the task's pid.
    /// </summary>
    public int AddTimeTask(Action? callBack, double delay, TimeUnit timeUnit, int count)
    {
        var delayMs = GetMilliSecond(delay, timeUnit);
        var pid = GetPid();
        _timeTasks.Add(new TimeTask(pid, callBack, GetUTCMilliSeconds() + delayMs, delayMs, count));
        return pid;
    }

    /// <summary>Removes the task, run or not yet; false for a pid no live time task has.</summary>
    public bool RemoveTimeTask(int pid)
    {
        var removed = _timeTasks.Remove(pid);
        if (removed) _usedPids.Remove(pid);
        return removed;
    }

    /// <summary>
    /// Changes what is given of a live task: a <paramref name="delay"/> of 0 or more becomes its period and
    /// makes it due that long from now; a <paramref name="count"/> of 0 or more replaces its runs left; a
    /// callback replaces its callback. Returns whether the pid belongs to a live time task.
    /// </summary>
    public bool ReplaceTimeTask(int pid, Action? callBack, double delay, TimeUnit timeUnit, int count)
    {
        var task = _timeTasks.Find(pid);
        if (task == null) return false;
        if (delay >= 0)
        {
            task.Delay = GetMilliSecond(delay, timeUnit);
            task.TaskTime = GetUTCMilliSeconds() + task.Delay;
        }
        Replace(task, callBack, count);
        return true;
    }

    /// <summary>
    /// Runs <paramref name="callBack"/> <paramref name="delay"/> frames from now, then every <paramref name="delay"/>
    /// frames until it has run <paramref name="count"/> times (0 or less: for ever). Delay 1 is the next frame.
    /// </summary>
    public int AddFrameTask(Action? callBack, int delay, int count)
    {
        var pid = GetPid();
        _frameTasks.Add(new FrameTask(pid, callBack, FrameCount + delay, delay, count));
        return pid;
    }

    public bool RemoveFrameTask(int pid)
    {
        var removed = _frameTasks.Remove(pid);
        if (removed) _usedPids.Remove(pid);
        return removed;
    }

    /// <summary>The frame twin of <see cref="ReplaceTimeTask"/>: a new delay counts from the current frame.</summary>
    public bool ReplaceFrameTask(int pid, Action? callBack, int delay, int count)
    {
        var task = _frameTasks.Find(pid);
        if (task == null) return false;
        if (delay >= 0)
        {
            task.Delay = delay;
            task.TaskTime = FrameCount + delay;
        }
        Replace(task, callBack, count);
        return true;
    }

    /// <summary>Runs the due time tasks; tasks added meanwhile wait for the next check.</summary>
    public void CheckTimeTask()
    {
        _timeTasks.Check(_timeTaskDue, _timeTaskNextRun, _reUsedPids, _taskLog);
        RecyclePid();
    }

    /// <summary>Runs the due frame tasks; tasks added meanwhile wait for the next check.</summary>
    public void CheckFrameTask()
    {
        _frameTasks.Check(_frameTaskDue, _frameTaskNextRun, _reUsedPids, _taskLog);
        RecyclePid();
    }

    /// <summary>
    /// The next pid not owned by a live task: one more than the last, wrapping from
    /// <see cref="LastPidBeforeWrap"/> to 0. It is marked as used before the lock is let go.
    /// </summary>
    private int GetPid()
    {
        lock (PidLock)
        {
            do
            {
                _pid = _pid == LastPidBeforeWrap ? 0 : _pid + 1;
            }
            while (_usedPids.Contains(_pid));
            _usedPids.Add(_pid);
            return _pid;
        }
    }

    /// <summary>Gives the pids of tasks that ran their last time back to the pool.</summary>
    private void RecyclePid()
    {
        if (_reUsedPids.Count == 0) return;
        foreach (var pid in _reUsedPids) _usedPids.Remove(pid);
        _reUsedPids.Clear();
    }

    private static void Replace(ScheduledTask task, Action? callBack, int count)
    {
        if (count >= 0) task.Count = count;
        if (callBack != null) task.CallBack = callBack;
    }
}
