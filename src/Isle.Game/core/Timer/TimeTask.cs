namespace Tessaly;

/// <summary>A task due at an instant of the wall clock, in milliseconds since 1970-01-01 UTC.</summary>
public sealed class TimeTask(int pid, Action? callBack, double taskTime, double delay, int count)
    : ScheduledTask(pid, callBack, count)
{
    public double TaskTime { get; internal set; } = taskTime;

    /// <summary>The period in milliseconds, added to <see cref="TaskTime"/> after each run that is not the last.</summary>
    public double Delay { get; internal set; } = delay;
}
