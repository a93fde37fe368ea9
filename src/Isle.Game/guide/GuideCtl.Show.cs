using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Guide;

// The show operations: each does nothing once its guide is finished, or while it is already running.
public sealed partial class GuideCtl
{
    public const string HeroShowText = "我方英雄可以使用超强的英雄技能，快来试试看。";
    public const string UpdateHeroText = "提升英雄等级可以帮助您挑战更高难度的关卡。";

    private static bool Passed(int guideID) => PlayerDataCtl.Instance.IsPassGuide(guideID);

    /// <summary>The hand on the stage select's start button, on the next frame.</summary>
    public void ShowStartStageGuide()
    {
        if (Passed(GuideIds.StartStage) || Running(startStageGuide)) return;
        NextFrame(() =>
        {
            if (Passed(GuideIds.StartStage) || Running(startStageGuide) || StageWindow.Instance is not { } select) return;
            startStageGuide = GuideBase.LoadGuide<StartStageGuide>(StartStageGuide.ObjectName);
            startStageGuide.Begin(select);
        });
    }

    /// <summary>The hand on the next loose block of the first stage.</summary>
    public void ShowPuzzleGuide()
    {
        if (Passed(GuideIds.Puzzle) || Running(puzzleGuide)) return;
        puzzleGuide = GuideBase.LoadGuide<PuzzleGuide>(PuzzleGuide.ObjectName);
        var next = GameCtl.Instance.GetCurrentBlockPos();
        if (next.Length() > PuzzleGuide.NoBlockDistance)
        {
            Finish(puzzleGuide);
            puzzleGuide = null;
            return;
        }
        puzzleGuide.Begin(next);
    }

    /// <summary>Stage 101's boss fight stops while the lent hero shows and its skill waits to be used.</summary>
    public void ShowHeroShowGuide()
    {
        if (Passed(GuideIds.HeroShow) || Running(heroShowGuide)) return;
        var bubble = GuideDialog.ShowGuideDialog(HeroShowText)?.PlaceAt(GuideDialog.BossFightPlace);
        heroShowGuide = GuideBase.LoadGuide<HeroShowGuide>(HeroShowGuide.ObjectName);
        heroShowGuide.Begin(bubble);
    }

    /// <summary>Hero 8010 through the shop's free box, then on to the next stage. It is also started by the stage select after stage 105's reveal.</summary>
    public void ShowGetHeroGuide()
    {
        if (Passed(GuideIds.GetHero) || Running(getHeroGuide) || IsLeading) return;
        getHeroGuide = GuideBase.LoadGuide<GetHeroGuide>(GetHeroGuide.ObjectName);
        getHeroGuide.Begin();
    }

    /// <summary>The shop's diamond box made free and opened through the shop.</summary>
    public void ShowFreeDiamondBox()
    {
        if (Passed(GuideIds.DiamondBox) || Running(getDiamondBoxGuide) || IsLeading) return;
        AudioMgr.Instance.PlaySE(SE.guide_5);
        PlayerShopDataCtl.Instance.DiamonBoxFreeNow();
        getDiamondBoxGuide = GuideBase.LoadGuide<GetDiamondBoxGuide>(GetDiamondBoxGuide.ObjectName);
        getDiamondBoxGuide.Begin();
    }

    /// <summary>Over a lost stage's report: the hand on the loss panel's upgrade-hero button.</summary>
    public void ShowHeroUpdateGuide()
    {
        if (Passed(GuideIds.UpdateHero) || Running(updateHeroGuide) || IsLeading) return;
        updateHeroGuide = GuideBase.LoadGuide<UpdateHeroGuide>(UpdateHeroGuide.ObjectName);
        updateHeroGuide.Begin();
    }
}
