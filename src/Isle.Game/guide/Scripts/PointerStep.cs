namespace Isle.Game.Guide;

/// <summary>A step whose hand only points: presses pass through it to what lies beneath.</summary>
public class PointerStep(int stepID) : GuideStepBasse(stepID)
{
    protected override void Init() => LoadHand();
}
