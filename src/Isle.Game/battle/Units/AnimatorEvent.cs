using Isle.Engine.Animation;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// Hooks one animation state: when the animator beside it leaves the state named
/// <see cref="stateName"/>, it raises the no-argument event <see cref="eventKey"/>.
/// </summary>
public sealed class AnimatorEvent : Component
{
    public string stateName = "";

    public string eventKey = "";

    private Animator? _animator;

    // A hidden unit's animator is disabled and leaves no state, so the hook listens for the unit's whole life.
    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        if (_animator != null) _animator.StateExited += OnStateExited;
    }

    protected override void OnDestroy()
    {
        if (_animator != null) _animator.StateExited -= OnStateExited;
        _animator = null;
    }

    private void OnStateExited(string state)
    {
        if (state == stateName && eventKey.Length > 0) EventCenter.Instance.EventTrigger(eventKey);
    }
}
