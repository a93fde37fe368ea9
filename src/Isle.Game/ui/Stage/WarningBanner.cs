using Isle.Engine.Animation;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The hook on the boss warning's animation: when the animator leaves the warning's state the
/// warning has been shown, so "PlayWarningFinished" is raised and the banner takes itself away.
/// </summary>
public sealed class WarningBanner : Behaviour
{
    /// <summary>The animator state that shows the warning.</summary>
    public string warningState = "";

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
        if (state != warningState) return;
        GameObject.Destroy(GameObject);
        EventCenter.Instance.EventTrigger(EventKey.PlayWarningFinished);
    }
}
