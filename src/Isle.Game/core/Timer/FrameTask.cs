namespace Tessaly;

/// <summary>A task due at an engine frame count.</summary>
public sealed class FrameTask(int pid, Action? callBack, long taskTime, int delay, int count)
    : ScheduledTask(pid, callBack, count)
{
    public long TaskTime { get; internal set; } = taskTime;

    /// <summary>The period in frames, added to <see cref="TaskTime"/> after each run that is not the last.</summary>
    public int Delay { get; internal set; } = delay;
}
