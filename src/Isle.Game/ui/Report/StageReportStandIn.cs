using System.Collections;
using Isle.Engine;
using Isle.Engine.Routines;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// Settles a finished stage until the stage report exists: after the report's delay a win pays the
/// stage's reward into the knapsack and the profile and marks the stage passed, as collecting the
/// report does; either way the stage is left for the main container, which says how it ended and
/// offers the next stage.
/// </summary>
public sealed class StageReportStandIn : Behaviour
{
    /// <summary>The main container's line about the last stage.</summary>
    public const string txt_LastStage = "txt_LastStage";

    private RoutineHandle? _settling;

    /// <summary>The main container's line about the last stage; set with the screens.</summary>
    public Text? lastStageText;

    protected override void OnEnable() => EventCenter.Instance.AddListener<ReportType>(EventKey.StageOver, Event_StageOver);

    protected override void OnDisable() => EventCenter.Instance.RemoveListener<ReportType>(EventKey.StageOver, Event_StageOver);

    private void Event_StageOver(ReportType report)
    {
        // A stage tried out in the level editor pays nothing and passes nothing; the editor takes it back.
        if (_settling is { IsRunning: true } || TrialStage.Instance.IsActive) return;
        _settling = Runtime.Routines.Start(Settle(report, GameCtl.Instance.currentStageID), this);
    }

    private IEnumerator Settle(ReportType report, int stageID)
    {
        yield return new WaitForSeconds(GameSettingTools.Instance.ShowReportWindowDelay);
        if (report == ReportType.Win) PayWin(stageID);
        if (lastStageText != null) lastStageText.Value = report == ReportType.Win ? $"关卡 {stageID} 胜利！" : $"关卡 {stageID} 失败，再试一次";
        WindowBase.Instance?.HideStageMainUI();
        WindowBase.Instance?.Tran_MainUI?.GameObject.SetActive(true);
        EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
        EventCenter.Instance.EventTrigger(EventKey.ReflashPlayerData);
        AudioMgr.Instance.PlayBGM(BGM.BGM_main);
    }

    /// <summary>The stage's gold and box into the knapsack, its experience into the profile, the stage passed: once.</summary>
    private static void PayWin(int stageID) => PlayerDataCtl.Instance.SettleStageWin(stageID, StageMgr.Instance.GetReportReward(stageID));
}
