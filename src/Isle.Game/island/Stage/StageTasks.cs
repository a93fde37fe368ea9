using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// The delayed work of one stage. Clearing the stage removes whatever has not run yet, so a delay
/// begun in one stage can never act on the next one or on the map.
/// </summary>
internal sealed class StageTasks
{
    private readonly List<int> _pids = new();

    /// <summary>Runs <paramref name="callback"/> once, <paramref name="seconds"/> from now.</summary>
    public void After(float seconds, Action callback)
    {
        var pid = 0;
        pid = TimerTools.Instance.AddTimeTask(() =>
        {
            _pids.Remove(pid);
            callback();
        }, seconds, TimeUnit.Second, 1);
        _pids.Add(pid);
    }

    public void RemoveAll()
    {
        foreach (var pid in _pids) TimerTools.Instance.RemoveTimeTask(pid);
        _pids.Clear();
    }
}
