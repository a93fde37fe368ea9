namespace Isle.Engine.Animation;

/// <summary>
/// One object's run through a shared controller: its parameter values, the state playing and
/// how far it has played, transitions, clip events and state hooks.
/// A step first takes at most one transition, then advances the state, reports the clip events
/// it passed and writes the pose. State time is kept unwrapped in double precision, so each pass
/// over an event lies in exactly one step's span however the frames fall and however long a
/// looping state has run.
/// </summary>
internal sealed class AnimatorPlayback
{
    private readonly Animator _animator;
    private readonly AnimatorController _controller;
    private readonly AnimatorPose _pose;
    private AnimatorState _state;
    private double _time;
    private bool _includeStartTime = true;
    private bool _entered;
    private int _enterCount;

    public AnimatorPlayback(Animator animator, AnimatorController controller)
    {
        _animator = animator;
        _controller = controller;
        _pose = new AnimatorPose(animator, controller);
        _state = controller.Default;
        var parameters = controller.Parameters;
        Values = new double[parameters.Count];
        for (var i = 0; i < parameters.Count; i++) Values[i] = parameters[i].DefaultValue;
    }

    /// <summary>Parameter values by the controller's parameter index.</summary>
    public double[] Values { get; }

    public AnimatorState State => _state;

    /// <summary>Clip lengths played in the current state: 0.5 halfway through the first pass, 2 after two loops.</summary>
    public float NormalizedTime => (float)(_time / _state.Clip.Length);

    public void Play(AnimatorState state, float normalizedTime)
    {
        _pose.StopFade();
        Enter(state, (double)normalizedTime * state.Clip.Length, 0f);
    }

    public void Step(float seconds)
    {
        // The default state is entered on the first step, so hooks added after creation hear it.
        if (!_entered) Announce();
        var transition = FindTransition();
        if (transition != null)
        {
            ConsumeTriggers(transition);
            Enter(transition.To, 0, transition.Duration);
        }
        if (_animator.IsDestroyed) return;
        _pose.AdvanceFade(seconds);
        AdvanceTime(seconds);
        if (_animator.IsDestroyed) return;
        _pose.Apply(_state, ClipTime);
    }

    private float ClipTime
    {
        get
        {
            var length = _state.Clip.Length;
            return (float)(_state.Loop ? _time % length : Math.Min(_time, length));
        }
    }

    private AnimatorTransition? FindTransition()
    {
        var any = _controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
            if (any[i].To != _state && IsMet(any[i])) return any[i];
        var own = _state.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (IsMet(own[i])) return own[i];
        return null;
    }

    private bool IsMet(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exitTime && _time < exitTime * _state.Clip.Length) return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!conditions[i].IsMet(Values)) return false;
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var parameter = conditions[i].Parameter;
            if (_controller.Parameters[parameter].Type == AnimatorParameterType.Trigger) Values[parameter] = 0;
        }
    }

    /// <summary>
    /// Leaves the current state (its exit hook fires if its entry was announced) and enters
    /// <paramref name="next"/>. A hook that plays another state takes over from there.
    /// </summary>
    private void Enter(AnimatorState next, double time, float fadeDuration)
    {
        var previous = _state;
        var previousEntered = _entered;
        if (fadeDuration > 0) _pose.BeginFade(next, fadeDuration);
        else _pose.StopFade();
        _state = next;
        _time = time;
        _includeStartTime = true;
        _entered = false;
        var enterCount = ++_enterCount;
        if (previousEntered) _animator.RaiseStateExited(previous.Name);
        if (enterCount == _enterCount) Announce();
    }

    private void Announce()
    {
        _entered = true;
        _animator.RaiseStateEntered(_state.Name);
    }

    private void AdvanceTime(float seconds)
    {
        var from = _time;
        var to = from + (double)seconds * _state.Speed;
        var includeFrom = _includeStartTime;
        _time = to;
        _includeStartTime = false;
        FireEvents(from, to, includeFrom);
    }

    /// <summary>Reports every event whose moment lies in (from, to] of state time, or [from, to] on a state's first step.</summary>
    private void FireEvents(double from, double to, bool includeFrom)
    {
        var clip = _state.Clip;
        if (clip.Events.Count == 0) return;
        if (!_state.Loop)
        {
            FireEventsOfPass(0, from, to, includeFrom);
            return;
        }
        double length = clip.Length;
        // Start a pass early: an event at the very end of the pass before lies on the boundary,
        // and the division may round a time just short of a boundary up onto it.
        var firstPass = Math.Max(0, Math.Floor(from / length) - 1);
        var lastPass = Math.Floor(to / length);
        for (var pass = firstPass; pass <= lastPass; pass++)
            if (!FireEventsOfPass(pass * length, from, to, includeFrom)) return;
    }

    /// <summary>Fires one pass's events in the span; false when a listener changed the state or destroyed the animator.</summary>
    private bool FireEventsOfPass(double passStart, double from, double to, bool includeFrom)
    {
        var events = _state.Clip.Events;
        var enterCount = _enterCount;
        for (var i = 0; i < events.Count; i++)
        {
            var at = passStart + events[i].Time;
            if (at > to) return true;
            if (at < from || (at == from && !includeFrom)) continue;
            _animator.RaiseEventFired(events[i].Name);
            if (enterCount != _enterCount || _animator.IsDestroyed) return false;
        }
        return true;
    }
}
