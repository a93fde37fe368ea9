using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Guide;

/// <summary>A step moved on by taps on its hand, which catches them; its guide's mask catches every other press.</summary>
public sealed class TapStep(int stepID) : GuideStepBasse(stepID)
{
    public Button? handButton;

    /// <summary>Runs on each tap of the hand: the guide's next move.</summary>
    public Action? MoveToNextStep;

    /// <summary>The chime the step's bubble arrives with; none when <see cref="SE.None"/>.</summary>
    public SE DialogChime = SE.None;

    protected override void Init()
    {
        LoadHand(() => MoveToNextStep?.Invoke());
        handButton = HandButton;
    }

    public override void SetDialog(GuideDialog? bubble)
    {
        base.SetDialog(bubble);
        if (bubble != null && DialogChime != SE.None) AudioMgr.Instance.PlaySE(DialogChime);
    }
}
