using Isle.Engine;
using Isle.Game.Island;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Guide;

// The moments that start and finish guides.
public sealed partial class GuideCtl
{
    private readonly List<Action> _afterReveal = new();

    /// <summary>Leaving for a stage finishes the guides that led there.</summary>
    private void Event_StartStage()
    {
        Finish(startStageGuide);
        Finish(heroShowGuide);
        Finish(getHeroGuide);
        startStageGuide = null;
        heroShowGuide = null;
        getHeroGuide = null;
    }

    /// <summary>The blocks have come to rest: on the first stage the hand shows the way, with the target's hints on.</summary>
    private void Event_IslandMoveToTarget()
    {
        if (CurrentStageID != FirstStage || InTrial) return;
        ShowPuzzleGuide();
        GameCtl.Instance.isOpenGuide = true;
    }

    /// <summary>Back on the map: the puzzle guide is done, and the guides the player's progress now calls for follow the new piece's landing.</summary>
    private void Event_ReturnToMap()
    {
        Finish(puzzleGuide);
        puzzleGuide = null;
        hintGuide?.ClearGuide();
        hintGuide = null;
        var profile = PlayerDataCtl.Instance;
        StopWaitingForReveal();
        if (profile.IsPassStage(FirstStage) && !profile.IsPassStage(SecondStage)) AfterReveal(ShowStartStageGuide);
        if (profile.IsPassStage(HeroShowStage) && !profile.IsPassGuide(GuideIds.GetHero)) AfterReveal(ShowGetHeroGuide);
        else if (profile.IsPassStage(DiamondBoxStage) && !profile.IsPassGuide(GuideIds.DiamondBox)) AfterReveal(ShowFreeDiamondBox);
    }

    private void Event_TouchSelectIsland()
    {
        if (Running(puzzleGuide)) puzzleGuide!.HideGuide(PuzzleGuide.StepID);
    }

    /// <summary>A block let go: the hand moves on to the next loose block, or the guide ends when none is left.</summary>
    private void Event_TouchUnSelectIsland()
    {
        if (!Running(puzzleGuide)) return;
        var next = GameCtl.Instance.GetCurrentBlockPos();
        if (next.Length() > PuzzleGuide.NoBlockDistance)
        {
            Finish(puzzleGuide);
            puzzleGuide = null;
            return;
        }
        puzzleGuide!.PointAtBlock(next);
    }

    private void Event_BegainBossFight()
    {
        if (InTrial) return;
        ShowRecruitHint();
        if (CurrentStageID != HeroShowStage || PlayerDataCtl.Instance.IsPassGuide(GuideIds.HeroShow)) return;
        BossFightDieSoldierNum = 0;
        EventCenter.Instance.RemoveListener<int>(EventKey.ArmyDie, Event_ArmDie);
        EventCenter.Instance.AddListener<int>(EventKey.ArmyDie, Event_ArmDie);
    }

    private void Event_ArmDie(int unitID)
    {
        BossFightDieSoldierNum++;
        if (BossFightDieSoldierNum < DeathsBeforeHeroShow) return;
        EventCenter.Instance.RemoveListener<int>(EventKey.ArmyDie, Event_ArmDie);
        if (GameCtl.Instance.currentGameStep == GameStep.BossFight) ShowHeroShowGuide();
    }

    /// <summary>A loss with heroes in battle, the first such, leads to the heroes' upgrades.</summary>
    private void Event_StageOver(ReportType report)
    {
        EventCenter.Instance.RemoveListener<int>(EventKey.ArmyDie, Event_ArmDie);
        hintGuide?.ClearGuide();
        hintGuide = null;
        if (report != ReportType.Lose || InTrial) return;
        if (PlayerHeroDataCtl.Instance.GetBattleHeroDataItem().Count == 0 || PlayerDataCtl.Instance.IsFirstHaveHeroLose()) return;
        TimerTools.Instance.AddTimeTask(ShowHeroUpdateGuide, UpdateHeroDelay, TimeUnit.Second, 1);
    }

    /// <summary>Runs <paramref name="show"/> once the stage select's new piece has landed.</summary>
    private void AfterReveal(Action show)
    {
        Action? once = null;
        once = () =>
        {
            EventCenter.Instance.RemoveListener(EventKey.GetBlockWindowBlockEndMove, once!);
            _afterReveal.Remove(once!);
            show();
        };
        _afterReveal.Add(once);
        EventCenter.Instance.AddListener(EventKey.GetBlockWindowBlockEndMove, once);
    }

    private void StopWaitingForReveal()
    {
        foreach (var waiting in _afterReveal) EventCenter.Instance.RemoveListener(EventKey.GetBlockWindowBlockEndMove, waiting);
        _afterReveal.Clear();
    }
}
