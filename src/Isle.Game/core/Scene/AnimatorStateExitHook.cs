/*
 * Routes the sibling Animator's StateExited event to the subclass's OnStateExited; a subclass
 * overriding OnEnable or OnDisable must call the base to keep subscriptions paired.
 */
using Isle.Engine.Animation;
using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>Listens, while enabled, for the animator beside it leaving a state.</summary>
public abstract class AnimatorStateExitHook : Behaviour
{
    private Animator? _animator;

    protected override void OnEnable()
    {
        _animator = GetComponent<Animator>();
        if (_animator != null) _animator.StateExited += OnStateExited;
    }

    protected override void OnDisable()
    {
        // Uses the animator cached on enable, so the handler leaves the same object it joined.
        if (_animator != null) _animator.StateExited -= OnStateExited;
        _animator = null;
    }

    protected abstract void OnStateExited(string state);
}
