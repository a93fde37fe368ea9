using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// The hook on the animation of the carrier of a dragged block: when the carrier leaves its drop
/// state (the block has come down onto the target), "TouchUpFinished" is raised.
/// </summary>
public sealed class TouchIslandUp : AnimatorStateExitHook
{
    /// <summary>The carrier's drop state.</summary>
    public string dropState = "Down";

    protected override void OnStateExited(string state)
    {
        if (state == dropState) EventCenter.Instance.EventTrigger(EventKey.TouchUpFinished);
    }
}
