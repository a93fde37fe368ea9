using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// Settles a finished stage until the stage report exists. The hub opens it after the report's
/// delay; a win then pays the stage's reward into the knapsack and the profile and marks the stage
/// passed, as collecting the report does, and the stage select reveals the stage's new piece; a
/// loss says so in a tip. Either way the stage is left for the main menu.
/// </summary>
public sealed class StageReportStandIn : Behaviour
{
    public void ShowReportWindow(ReportType report, int stageID)
    {
        if (report == ReportType.Win) PayWin(stageID);
        WindowBase.Instance?.HideStageMainUI();
        WindowBase.Instance?.HideReportUI();
        WindowBase.Instance?.Tran_MainUI?.GameObject.SetActive(true);
        EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
        EventCenter.Instance.EventTrigger(EventKey.ReflashPlayerData);
        AudioMgr.Instance.PlayBGM(BGM.BGM_main);
        if (report == ReportType.Win) EventCenter.Instance.EventTrigger(EventKey.GetNewBlock, stageID);
        else WindowBase.Instance?.ShowTips($"关卡 {stageID} 失败，再试一次");
    }

    /// <summary>The stage's gold and box into the knapsack, its experience into the profile, the stage passed: once.</summary>
    private static void PayWin(int stageID) => PlayerDataCtl.Instance.SettleStageWin(stageID, StageMgr.Instance.GetReportReward(stageID));
}
