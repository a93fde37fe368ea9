namespace Isle.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold.
/// Built fluently: <c>controller.AddTransition("stand", "run", 0.1f).WhenBool("run")</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to, float duration)
    {
        _controller = controller;
        From = from;
        To = to;
        Duration = duration;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    /// <summary>Seconds of cross-fade into the next state; 0 switches at once.</summary>
    public float Duration { get; }

    /// <summary>The part of the state's clip (1 = once through) that must have played before the transition may be taken.</summary>
    public float? ExitTime { get; private set; }

    internal List<AnimatorCondition> Conditions { get; } = new();

    internal bool HasCondition => Conditions.Count > 0 || ExitTime != null;

    public AnimatorTransition WhenBool(string parameter, bool value = true) =>
        Add(parameter, AnimatorParameterType.Bool, AnimatorComparison.Equal, value ? 1 : 0);

    /// <summary>Taken when the trigger is set; taking the transition clears it.</summary>
    public AnimatorTransition WhenTrigger(string parameter) =>
        Add(parameter, AnimatorParameterType.Trigger, AnimatorComparison.Equal, 1);

    public AnimatorTransition WhenInteger(string parameter, AnimatorComparison comparison, int value) =>
        Add(parameter, AnimatorParameterType.Integer, comparison, value);

    public AnimatorTransition WhenFloat(string parameter, AnimatorComparison comparison, float value) =>
        Add(parameter, AnimatorParameterType.Float, comparison, value);

    /// <summary>Waits until the state has played <paramref name="normalizedTime"/> of its clip (1: "after the clip ends").</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        _controller.ThrowIfFrozen();
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "an exit time must be zero or more");
        ExitTime = normalizedTime;
        return this;
    }

    private AnimatorTransition Add(string parameter, AnimatorParameterType type, AnimatorComparison comparison, double threshold)
    {
        _controller.ThrowIfFrozen();
        Conditions.Add(new AnimatorCondition(_controller.RequireParameter(parameter, type), comparison, threshold));
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "any state"} -> {To.Name}";
}
