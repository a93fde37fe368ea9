namespace Isle.Engine.Animation;

/// <summary>
/// A state machine of clips, shared by every object that plays it: named states, parameters,
/// transitions (from a state or from any state) and a default state, the first one added
/// unless set. Each <see cref="Animator"/> keeps its own parameter values and playback.
/// Built once by code; the first animator that uses it checks it and from then on it can no
/// longer change (its clips neither).
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<string> _targetPaths = new();
    private AnimatorState? _defaultState;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state an animator starts in; "" while there are no states.</summary>
    public string DefaultState
    {
        get => _defaultState?.Name ?? "";
        set
        {
            ThrowIfFrozen();
            _defaultState = RequireState(value);
        }
    }

    /// <summary>Transitions that may leave whichever state is playing; checked before the state's own.</summary>
    internal List<AnimatorTransition> AnyStateTransitions { get; } = new();

    internal IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>Every distinct track path of the states' clips; each animator finds them once under its object.</summary>
    internal IReadOnlyList<string> TargetPaths => _targetPaths;

    /// <summary>The largest number of tracks of one state's clip.</summary>
    internal int MaxTrackCount { get; private set; }

    internal AnimatorState Default => _defaultState ?? throw new InvalidOperationException($"controller '{Name}' has no states");

    internal bool IsFrozen { get; private set; }

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddInteger(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Integer, defaultValue);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    /// <summary>Adds a state playing <paramref name="clip"/>; it loops when the clip does unless <paramref name="loop"/> says otherwise.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f, bool? loop = null)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(speed) || speed < 0) throw new ArgumentOutOfRangeException(nameof(speed), speed, $"state '{name}' needs a speed of zero or more");
        if (_stateByName.ContainsKey(name)) throw new ArgumentException($"controller '{Name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(name, clip, speed, loop ?? clip.Loop);
        _states.Add(state);
        _stateByName.Add(name, state);
        _defaultState ??= state;
        return state;
    }

    public AnimatorTransition AddTransition(string from, string to, float duration = 0f)
    {
        var source = RequireState(from);
        var transition = NewTransition(source, to, duration);
        source.Transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition that may leave any state except the one it leads to.</summary>
    public AnimatorTransition AddAnyStateTransition(string to, float duration = 0f)
    {
        var transition = NewTransition(null, to, duration);
        AnyStateTransitions.Add(transition);
        return transition;
    }

    internal int FindParameter(string name) => _parameterIndex.TryGetValue(name, out var index) ? index : -1;

    internal AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    internal int RequireParameter(string name, AnimatorParameterType type)
    {
        var index = FindParameter(name);
        if (index < 0 || _parameters[index].Type != type)
            throw new ArgumentException($"controller '{Name}' has no {type} parameter '{name}'", nameof(name));
        return index;
    }

    /// <summary>Checks the controller and fixes its shape for the animators that play it.</summary>
    internal void Freeze()
    {
        if (IsFrozen) return;
        if (_states.Count == 0) throw new InvalidOperationException($"controller '{Name}' has no states");
        foreach (var state in _states)
            foreach (var transition in state.Transitions) RequireCondition(transition);
        foreach (var transition in AnyStateTransitions) RequireCondition(transition);
        foreach (var state in _states)
        {
            var tracks = state.Clip.Tracks;
            var targets = new int[tracks.Count];
            for (var i = 0; i < tracks.Count; i++) targets[i] = TargetIndex(tracks[i].Path);
            state.TrackTargets = targets;
            MaxTrackCount = Math.Max(MaxTrackCount, tracks.Count);
            state.Clip.Freeze();
        }
        IsFrozen = true;
    }

    internal void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"controller '{Name}' is played by an animator and can no longer change");
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, double defaultValue)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_parameterIndex.TryAdd(name, _parameters.Count)) throw new ArgumentException($"controller '{Name}' already has a parameter '{name}'", nameof(name));
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    private AnimatorTransition NewTransition(AnimatorState? source, string to, float duration)
    {
        ThrowIfFrozen();
        if (!float.IsFinite(duration) || duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a cross-fade lasts zero seconds or more");
        return new AnimatorTransition(this, source, RequireState(to), duration);
    }

    private AnimatorState RequireState(string name) =>
        FindState(name) ?? throw new ArgumentException($"controller '{Name}' has no state '{name}'", nameof(name));

    private void RequireCondition(AnimatorTransition transition)
    {
        // Without any condition the transition would be taken on every frame.
        if (!transition.HasCondition)
            throw new InvalidOperationException($"transition {transition} of controller '{Name}' needs a condition or an exit time");
    }

    private int TargetIndex(string path)
    {
        var index = _targetPaths.IndexOf(path);
        if (index >= 0) return index;
        _targetPaths.Add(path);
        return _targetPaths.Count - 1;
    }
}
