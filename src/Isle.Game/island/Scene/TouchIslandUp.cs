using Isle.Engine.Animation;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// The hook on the animation of the carrier of a dragged block: when the carrier leaves its drop
/// state (the block has come down onto the target), "TouchUpFinished" is raised.
/// </summary>
public sealed class TouchIslandUp : Behaviour
{
    /// <summary>The carrier's drop state.</summary>
    public string dropState = "Down";

    private Animator? _animator;

    protected override void OnEnable()
    {
        _animator = GetComponent<Animator>();
        if (_animator != null) _animator.StateExited += OnStateExited;
    }

    protected override void OnDisable()
    {
        if (_animator != null) _animator.StateExited -= OnStateExited;
        _animator = null;
    }

    private void OnStateExited(string state)
    {
        if (state == dropState) EventCenter.Instance.EventTrigger(EventKey.TouchUpFinished);
    }
}
