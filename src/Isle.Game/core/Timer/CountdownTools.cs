using Isle.Engine;

namespace Tessaly;

/// <summary>
/// One countdown at a time (the boss fight's clock): every frame the remaining time falls by the
/// frame's game time; every <c>stepDelay</c> seconds the step callback is told the time left, and in
/// the first frame after it has run out the finish callback runs once.
/// </summary>
public sealed class CountdownTools : SingletonBase<CountdownTools>
{
    private float _finishTime;
    private float _stepDelay;
    private float _currentStepDelay;
    private Action<float>? _stepCallback;
    private Action? _finishCallback;
    private int? _stepTaskPid;

    /// <summary>
    /// Starts counting down <paramref name="time"/> (an unset unit keeps the previous remaining time).
    /// Starting while a countdown runs replaces it: the per-frame step stays subscribed once, so the
    /// clock never runs at double speed.
    /// </summary>
    public void StartCountdown(float time, TimeUnit timeUnit, Action<float>? stepCallback, Action? finishCallback, float stepDelay)
    {
        if (TimeUnitSeconds.TryToSeconds(time, timeUnit, out var seconds)) _finishTime = seconds;
        _stepCallback = stepCallback;
        _finishCallback = finishCallback;
        _stepDelay = stepDelay;
        _currentStepDelay = stepDelay;
        // The per-frame step rides on the timer as a frame task that repeats for ever.
        _stepTaskPid ??= TimerTools.Instance.AddFrameTask(Step, 1, 0);
    }

    /// <summary>Stops the countdown without running its finish callback.</summary>
    public void RemoveCountdown()
    {
        _stepCallback = null;
        _finishCallback = null;
        if (_stepTaskPid is { } pid) TimerTools.Instance.RemoveFrameTask(pid);
        _stepTaskPid = null;
    }

    private void Step()
    {
        if (_finishTime <= 0)
        {
            // Stopped before the callback runs, so a callback that starts a new countdown keeps it.
            var finish = _finishCallback;
            RemoveCountdown();
            finish?.Invoke();
            return;
        }
        var deltaTime = Runtime.Time.DeltaTime;
        if (_currentStepDelay <= 0)
        {
            _currentStepDelay = _stepDelay;
            _stepCallback?.Invoke(_finishTime);
        }
        else
        {
            _currentStepDelay -= deltaTime;
        }
        _finishTime -= deltaTime;
    }
}
