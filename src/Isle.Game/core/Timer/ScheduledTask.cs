namespace Tessaly;

/// <summary>What time tasks and frame tasks share: the id, the callback and the runs left.</summary>
public abstract class ScheduledTask
{
    private protected ScheduledTask(int pid, Action? callBack, int count)
    {
        Pid = pid;
        CallBack = callBack;
        Count = count;
    }

    public int Pid { get; }

    /// <summary>Run when the task is due; may be null, and then only the bookkeeping happens.</summary>
    public Action? CallBack { get; internal set; }

    /// <summary>Runs left: 1 means the next run is the last; 0 or less repeats for ever.</summary>
    public int Count { get; internal set; }

    /// <summary>Set once the task has run its last time or been removed; it is then never run or found again.</summary>
    internal bool Removed { get; set; }
}
