using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The hook on the boss warning's animation: when the animator leaves the warning's state the
/// warning has been shown, so "PlayWarningFinished" is raised and the banner takes itself away.
/// </summary>
public sealed class WarningBanner : AnimatorStateExitHook
{
    /// <summary>The animator state that shows the warning.</summary>
    public string warningState = "";

    protected override void OnStateExited(string state)
    {
        if (state != warningState) return;
        GameObject.Destroy(GameObject);
        EventCenter.Instance.EventTrigger(EventKey.PlayWarningFinished);
    }
}
