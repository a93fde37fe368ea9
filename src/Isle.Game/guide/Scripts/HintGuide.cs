using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Guide;

/// <summary>A short hint: a bubble, and a hand on the control it speaks of when there is one; both fade after a while, and the hint counts as seen.</summary>
public sealed class HintGuide : GuideBase
{
    public const string ObjectName = "HintGuide";
    public const int StepID = 1;

    private int _finishTask = -1;

    public void Begin(int guideID, string text, RectTransform? target, float seconds, float bubbleHeight)
    {
        GuideID = guideID;
        var step = new PointerStep(StepID);
        guideStepBasses.Add(step);
        var bubble = GuideDialog.ShowGuideDialog(text)?.PlaceAt(bubbleHeight);
        bubble?.AutoDestroy(seconds);
        step.SetDialog(bubble);
        if (target != null && step.PointAt(target)) ShowGuide<PointerStep>(StepID);
        _finishTask = TimerTools.Instance.AddTimeTask(() =>
        {
            _finishTask = -1;
            GuideCtl.Finish(this);
        }, seconds + GuideDialog.FadeSeconds, TimeUnit.Second, 1);
    }

    public override void ClearGuide()
    {
        if (_finishTask >= 0) TimerTools.Instance.RemoveTimeTask(_finishTask);
        _finishTask = -1;
        base.ClearGuide();
    }
}
