using Isle.Engine;

namespace Tessaly;

/// <summary>
/// The scene component that owns the game's <see cref="Timer"/> and checks it once per frame, time
/// tasks first, then frame tasks. The rest of the game schedules through <c>TimerTools.Instance</c>:
/// one-shot delays as <c>AddTimeTask(callback, seconds, TimeUnit.Second, 1)</c>, next-frame work as
/// <c>AddFrameTask(callback, 1, 1)</c>.
/// </summary>
public sealed class TimerTools : ComponentSingletonBase<TimerTools>
{
    private Timer? _timer;

    protected override void Init()
    {
        _timer = new Timer();
        _timer.SetLog(message => Runtime.Log.Error(message));
    }

    protected override void Update()
    {
        if (_timer == null) return;
        _timer.CheckTimeTask();
        _timer.CheckFrameTask();
    }

    public int AddTimeTask(Action? callBack, float delay, TimeUnit timeUnit, int count) =>
        Owned.AddTimeTask(callBack, delay, timeUnit, count);

    public bool RemoveTimeTask(int pid) => Owned.RemoveTimeTask(pid);

    public bool ReplaceTimeTask(int pid, Action? callBack, float delay, TimeUnit timeUnit, int count) =>
        Owned.ReplaceTimeTask(pid, callBack, delay, timeUnit, count);

    public int AddFrameTask(Action? callBack, int delay, int count) => Owned.AddFrameTask(callBack, delay, count);

    public bool RemoveFrameTask(int pid) => Owned.RemoveFrameTask(pid);

    public bool ReplaceFrameTask(int pid, Action? callBack, int delay, int count) =>
        Owned.ReplaceFrameTask(pid, callBack, delay, count);

    // Only the registered component is initialised; a stray second one has no timer to schedule on.
    private Timer Owned => _timer ?? throw new InvalidOperationException("schedule through TimerTools.Instance: this TimerTools was never initialised");
}
