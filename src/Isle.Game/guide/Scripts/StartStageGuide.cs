/*
 * Begin relies on the step Init adds: it aims that step's hand at the start button and shows it,
 * or gives up.
 */
using Isle.Engine.Ui;
using Isle.Game.Ui;

namespace Isle.Game.Guide;

/// <summary>The hand on the stage select's start button; the stage's start records it.</summary>
public sealed class StartStageGuide : GuideBase
{
    public const string ObjectName = "StartStageGuide";
    public const int StepID = 1;

    public override void Init()
    {
        base.Init();
        // Set by hand, since LoadHand sets it only for a clickable hand; here the press passes
        // through to the button.
        guideStepBasses.Add(new PointerStep(StepID) { AsksForTap = true });
        GuideID = GuideIds.StartStage;
    }

    public void Begin(StageWindow select)
    {
        var go = select.GetSavedComponent<Button>(StageWindow.btn_GO);
        // PointAt refuses null as it does a hidden button.
        if (GetGuideByID<PointerStep>(StepID) is not { } step || !step.PointAt(go == null ? null : RectTransform.Of(go.GameObject)))
        {
            GiveUp(StageWindow.btn_GO);
            return;
        }
        ShowGuide<PointerStep>(StepID);
    }
}
