namespace Tessaly;

/// <summary>
/// One kind of timer task: the active list the check walks, and the pending list of tasks added since
/// the last check, which join the active list only when the next check starts. So a task added from
/// inside a callback never runs in the pass that added it.
/// </summary>
internal sealed class TaskQueue<TTask> where TTask : ScheduledTask
{
    private readonly List<TTask> _active = new();
    private readonly List<TTask> _pending = new();
    private bool _checking;

    public void Add(TTask task) => _pending.Add(task);

    /// <summary>The live task with <paramref name="pid"/>; a pending one is preferred over an active one.</summary>
    public TTask? Find(int pid) => FirstLive(_pending, pid) ?? FirstLive(_active, pid);

    /// <summary>Removes the first live task with <paramref name="pid"/> from each list; true when either held one.</summary>
    public bool Remove(int pid)
    {
        var fromActive = RemoveFirst(_active, pid, spliceNow: !_checking);
        var fromPending = RemoveFirst(_pending, pid, spliceNow: true);
        return fromActive || fromPending;
    }

    /// <summary>
    /// One check pass: pending tasks join the active list in order, then every due task runs.
    /// A task on its last run is retired and its pid goes to <paramref name="finishedPids"/>; any other
    /// is counted down and moved on by <paramref name="reschedule"/> from its old due time, so a task
    /// that fell several periods behind runs once per pass until it has caught up.
    /// A callback's exception is reported to <paramref name="log"/> and the pass goes on.
    /// </summary>
    public void Check(Func<TTask, bool> isDue, Action<TTask> reschedule, List<int> finishedPids, Action<string>? log)
    {
        _active.AddRange(_pending);
        _pending.Clear();
        // Callbacks may remove tasks, their own included. While the pass walks the list, a removal
        // only marks the task, and the list is compacted afterwards, so no index ever shifts under
        // the walk and a retiring task can never take a neighbour with it.
        _checking = true;
        try
        {
            for (var i = 0; i < _active.Count; i++)
            {
                var task = _active[i];
                if (task.Removed || !isDue(task)) continue;
                Run(task, log);
                if (task.Removed) continue;
                if (task.Count == 1)
                {
                    task.Removed = true;
                    finishedPids.Add(task.Pid);
                }
                else
                {
                    if (task.Count >= 2) task.Count--;
                    reschedule(task);
                }
            }
        }
        finally
        {
            _checking = false;
            _active.RemoveAll(task => task.Removed);
        }
    }

    private static void Run(TTask task, Action<string>? log)
    {
        try
        {
            task.CallBack?.Invoke();
        }
        catch (Exception e)
        {
            log?.Invoke($"timer task {task.Pid} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private static TTask? FirstLive(List<TTask> tasks, int pid)
    {
        foreach (var task in tasks)
            if (task.Pid == pid && !task.Removed) return task;
        return null;
    }

    private static bool RemoveFirst(List<TTask> tasks, int pid, bool spliceNow)
    {
        var index = tasks.FindIndex(task => task.Pid == pid && !task.Removed);
        if (index < 0) return false;
        tasks[index].Removed = true;
        if (spliceNow) tasks.RemoveAt(index);
        return true;
    }
}
