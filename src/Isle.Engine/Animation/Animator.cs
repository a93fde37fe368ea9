using Isle.Engine.Scene;

namespace Isle.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. While enabled it is stepped once a
/// frame by <see cref="AnimatorSystem"/> on game time (or real time with <see cref="UnscaledTime"/>).
/// Clip events and state entries and exits are reported by name through C# events, so the game can
/// relay them onto its own event bus. The animator keeps its state and parameters while disabled.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private AnimatorPlayback? _playback;
    private float _speed = 1f;

    /// <summary>Where the animator sits in the system's list while it plays; −1 when it does not.</summary>
    internal int SystemSlot = -1;

    /// <summary>A clip event was passed (once per pass, also when one frame passes several).</summary>
    public event Action<string>? EventFired;

    public event Action<string>? StateEntered;

    /// <summary>A state was left, by a transition or by <see cref="Play"/>.</summary>
    public event Action<string>? StateExited;

    /// <summary>Setting a controller starts it over in its default state with default parameters.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller)) return;
            value?.Freeze();
            _controller = value;
            _playback = value == null ? null : new AnimatorPlayback(this, value);
        }
    }

    /// <summary>Multiplies the pace of every state.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "an animator's speed must be zero or more");
            _speed = value;
        }
    }

    /// <summary>Plays on real time, so it keeps moving while the game's time scale is 0 (menus, pauses).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The state playing (or about to, before the first step); "" without a controller.</summary>
    public string CurrentStateName => _playback?.State.Name ?? "";

    /// <summary>Clip lengths played in the current state: 0.5 halfway through, 2 after two loops.</summary>
    public float NormalizedTime => _playback?.NormalizedTime ?? 0f;

    public void SetBool(string name, bool value) => SetParameter(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetParameter(name, AnimatorParameterType.Integer, value);

    public void SetFloat(string name, float value) => SetParameter(name, AnimatorParameterType.Float, value);

    /// <summary>Sets the trigger until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => SetParameter(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => SetParameter(name, AnimatorParameterType.Trigger, 0);

    public bool GetBool(string name) => GetParameter(name, AnimatorParameterType.Bool) != 0;

    public int GetInteger(string name) => (int)GetParameter(name, AnimatorParameterType.Integer);

    public float GetFloat(string name) => (float)GetParameter(name, AnimatorParameterType.Float);

    /// <summary>
    /// Leaves the current state and enters <paramref name="stateName"/> at once, at
    /// <paramref name="normalizedTime"/> of its clip; the pose follows on the next step
    /// (<c>Advance(0)</c> writes it now).
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (_playback == null || _controller == null)
        {
            Runtime.Log.Warning($"animator on '{Name}' has no controller; cannot play '{stateName}'");
            return;
        }
        var state = _controller.FindState(stateName);
        if (state == null)
        {
            Runtime.Log.Warning($"animator on '{Name}': controller '{_controller.Name}' has no state '{stateName}'");
            return;
        }
        _playback.Play(state, float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0f);
    }

    /// <summary>Steps the animator by <paramref name="seconds"/> now, enabled or not; 0 just takes due transitions and writes the pose.</summary>
    public void Advance(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "an animator steps forward only");
        if (IsDestroyed) return;
        _playback?.Step(seconds * _speed);
    }

    internal void RaiseEventFired(string name) => EventFired?.Invoke(name);

    internal void RaiseStateEntered(string name) => StateEntered?.Invoke(name);

    internal void RaiseStateExited(string name) => StateExited?.Invoke(name);

    protected internal override void OnEnable() => AnimatorSystem.Add(this);

    protected internal override void OnDisable() => AnimatorSystem.Remove(this);

    /// <summary>A clone shares the controller but starts its own playback, and hears nobody's listeners.</summary>
    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        SystemSlot = -1;
        EventFired = null;
        StateEntered = null;
        StateExited = null;
        _playback = _controller == null ? null : new AnimatorPlayback(this, _controller);
    }

    private void SetParameter(string name, AnimatorParameterType type, double value)
    {
        var index = FindParameter(name, type);
        if (index >= 0) _playback!.Values[index] = value;
    }

    private double GetParameter(string name, AnimatorParameterType type)
    {
        var index = FindParameter(name, type);
        return index >= 0 ? _playback!.Values[index] : 0;
    }

    private int FindParameter(string name, AnimatorParameterType type)
    {
        if (_playback == null || _controller == null)
        {
            Runtime.Log.Warning($"animator on '{Name}' has no controller; parameter '{name}' ignored");
            return -1;
        }
        var index = _controller.FindParameter(name);
        if (index >= 0 && _controller.Parameters[index].Type == type) return index;
        Runtime.Log.Warning($"animator on '{Name}': controller '{_controller.Name}' has no {type} parameter '{name}'");
        return -1;
    }
}
