using Tessaly;

namespace Isle.Game.Guide;

/// <summary>A pointing step whose bubble arrives with its own chime.</summary>
public sealed class BubbleStep(int stepID, SE chime) : PointerStep(stepID)
{
    public override void SetDialog(GuideDialog? bubble)
    {
        base.SetDialog(bubble);
        if (bubble != null) AudioMgr.Instance.PlaySE(chime);
    }
}
