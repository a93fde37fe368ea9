using Isle.Engine;
using Isle.Game.Battle;
using Isle.Game.Data;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Editor;

// Trying the stage out: it is played in the campaign's first stage's place, then the editor comes back.
public sealed partial class MapMakerUI
{
    /// <summary>The last trial's end, as the editor reported it; null before any.</summary>
    public ReportType? LastTrialOutcome { get; private set; }

    /// <summary>A trial is being played.</summary>
    public static bool IsTrialRunning => TrialStage.Instance.IsActive;

    /// <summary>
    /// Plays the stage as drawn, at once, in the place of the campaign's first stage (its balance,
    /// boss island and rewards; nothing is paid or passed). A stage the check does not find solvable
    /// is refused with the reason.
    /// </summary>
    public void PlayStage()
    {
        ReportCheck();
        if (Check.Solutions is not > 0)
        {
            var reason = Check.Problems.Count > 0 ? Line(Check.Problems[0]) : "the blocks cannot cover the outline";
            SayError("cannot play this stage: " + reason);
            return;
        }
        var (map, blocks) = StageAsDrawn();
        LastTrialOutcome = null;
        TrialStage.Instance.Begin(StageMgr.Instance.GetTopStageID(), map, blocks);
        EventCenter.Instance.AddListener<ReportType>(EventKey.StageOver, Event_TrialOver);
        EventCenter.Instance.AddListener(EventKey.ReturnToMap, Event_TrialLeft);
        FightMgr.Instance.DestroyObjs();
        PreviewIslandController.Instance?.Clear();
        GameObject.SetActive(false);
        GameCtl.Instance.StartStage(TrialStage.Instance.HostStageID);
    }

    /// <summary>The trial has ended: after the report's delay the stage is left, which brings the editor back.</summary>
    private void Event_TrialOver(ReportType report)
    {
        LastTrialOutcome = report;
        TimerTools.Instance.AddTimeTask(() =>
        {
            if (IsTrialRunning) EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
        }, GameSettingTools.Instance.ShowReportWindowDelay, TimeUnit.Second, 1);
    }

    /// <summary>
    /// The trial's stage was left (its end, or the pause menu). A restart starts the stage again at
    /// once, and then the trial goes on; otherwise the editor comes back with the work as it was.
    /// </summary>
    private void Event_TrialLeft() => TimerTools.Instance.AddFrameTask(() =>
    {
        if (!IsTrialRunning) return;
        if (GameCtl.Instance.currentGameStep != GameStep.None)
        {
            GameCtl.Instance.StartStage(TrialStage.Instance.HostStageID);
            return;
        }
        EndTrial();
    }, 1, 1);

    private void EndTrial()
    {
        EventCenter.Instance.RemoveListener<ReportType>(EventKey.StageOver, Event_TrialOver);
        EventCenter.Instance.RemoveListener(EventKey.ReturnToMap, Event_TrialLeft);
        TrialStage.Instance.End();
        Open();
        Say(LastTrialOutcome switch
        {
            ReportType.Win => $"trial of stage {currentData.StageID}: won",
            ReportType.Lose => $"trial of stage {currentData.StageID}: lost",
            _ => $"trial of stage {currentData.StageID}: left",
        });
    }
}
