using System.Numerics;

namespace Isle.Game.Guide;

/// <summary>The first stage's pointer: the hand on the next loose block and one line saying what to do with it. It follows the blocks as they go down.</summary>
public sealed class PuzzleGuide : GuideBase
{
    public const string ObjectName = "PuzzleGuide";
    public const int StepID = 1;
    public const string HowToText = "按住手指所指的岛块，把它拖进海上发亮的目标轮廓。";

    /// <summary>A block position this far from the origin means no loose block is left.</summary>
    public const float NoBlockDistance = 10000f;

    public override void Init()
    {
        base.Init();
        guideStepBasses.Add(new PointerStep(StepID));
        GuideID = GuideIds.Puzzle;
    }

    public void Begin(Vector3 block)
    {
        GetGuideByID<PointerStep>(StepID)?.SetDialog(GuideDialog.ShowGuideDialog(HowToText)?.PlaceAt(GuideDialog.LowPlace));
        PointAtBlock(block);
    }

    /// <summary>The hand moves to a block and shows.</summary>
    public void PointAtBlock(Vector3 block)
    {
        if (GetGuideByID<PointerStep>(StepID) is not { } step) return;
        if (!step.PointAt(block))
        {
            HideGuide(StepID);
            return;
        }
        ShowGuide<PointerStep>(StepID);
    }
}
