using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Ui;

namespace Isle.Game.Guide;

// Two short hints for a first-timer: what the coloured blocks mean, on the first block fight, and
// that energy buys recruits, on the first boss fight that offers a recruit.
public sealed partial class GuideCtl
{
    public const string GarrisonText = "红色岛块有敌军驻守，放下即开战，获胜后归你；灰色岛块的士兵直接加入你。";
    public const string RecruitText = "能量会不断恢复：点击下方的兵种按钮，花费能量招募援军。";

    /// <summary>Seconds a hint stays before it fades.</summary>
    public const float HintSeconds = 6f;

    /// <summary>The first block fight of all brings the garrison hint.</summary>
    private void CheckGarrisonHint()
    {
        if (Running(hintGuide) || GameCtl.Instance.currentGameStep != GameStep.Fight || Passed(GuideIds.GarrisonHint) || InTrial) return;
        hintGuide = GuideBase.LoadGuide<HintGuide>(HintGuide.ObjectName);
        hintGuide.Begin(GuideIds.GarrisonHint, GarrisonText, null, HintSeconds, GuideDialog.LowPlace);
    }

    /// <summary>The first boss fight with a recruit button open brings the recruit hint, the hand on that button.</summary>
    private void ShowRecruitHint()
    {
        if (Passed(GuideIds.RecruitHint)) return;
        var recruit = StageMainUI.Instance?.GameObject.GetComponentsInChildren<StageUIRecruitSoldierBtnCtl>().FirstOrDefault(r => !r.isLock && r.GameObject.ActiveInHierarchy);
        if (recruit?.GameObject.GetComponentInChildren<Button>() is not { } button) return;
        hintGuide?.ClearGuide();
        hintGuide = GuideBase.LoadGuide<HintGuide>(HintGuide.ObjectName);
        hintGuide.Begin(GuideIds.RecruitHint, RecruitText, RectTransform.Of(button.GameObject), HintSeconds, GuideDialog.BossFightPlace);
    }
}
