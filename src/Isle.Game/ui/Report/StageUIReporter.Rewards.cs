using System.Globalization;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Platform;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>The win's rewards: the rows, collecting them, and the video bonus.</summary>
public sealed partial class StageUIReporter
{
    /// <summary>Seconds between two rows coming into view.</summary>
    public const float RowInterval = 0.15f;

    /// <summary>Collects the win ("btn_winReturn"): items into the knapsack, the stage passed, the rest of the experience credited, back to the menu.</summary>
    public void GetNormalReword()
    {
        if (reportReward == null) return;
        StopLevelBar();
        // One settlement passes the stage, credits the experience the bar has not reached yet and
        // pays the rows, exactly once whatever moment the game is stopped at.
        PlayerDataCtl.Instance.SettleStageWin(_stageID, reportReward);
        HideUI<Transform>(con_Win);
        WindowBase.Instance?.Tran_MainUI?.GameObject.SetActive(true);
        var events = EventCenter.Instance;
        events.EventTrigger(EventKey.ReturnToMap);
        events.EventTrigger(EventKey.GetNewBlock, _stageID);
        events.EventTrigger(EventKey.ReflashPlayerData);
        events.EventTrigger(EventKey.HeroFragmentNumChanged);
        foreach (var slot in cachedReportItemSlots) slot.GameObject.SetActive(false);
        reportReward = null;
        AudioMgr.Instance.PlayBGM(BGM.BGM_main);
        BackToMenu();
    }

    /// <summary>The video bonus ("btn_ReporterWinSpecialReword"): a watched video pays one draw of the bonus box at once.</summary>
    public void GetSpecialReword() => AdsCtl.Instance.ShowRewordAds(PaySpecialReword);

    /// <summary>Fills the win's texts, the level bar and the rows.</summary>
    private void ShowRewards()
    {
        reportReward = StageMgr.Instance.GetReportReward(_stageID);
        var totalXP = PlayerDataCtl.Instance.GetPlayerXP();
        CountUpExperience(reportReward.xp);
        SetText(txt_levelNum, UserLevelTools.Instance.GetCurrentLevel(totalXP).ToString(CultureInfo.InvariantCulture));
        if (levelSlider != null) levelSlider.Value = UserLevelTools.Instance.GetPlayerLevelUpProgress(totalXP);
        ShowRewordInUI(reportReward.rewardItems, WinEntranceTime, isBonus: false);
    }

    /// <summary>"+N EXP", counting up from zero while the panel comes in.</summary>
    private void CountUpExperience(int xp)
    {
        static string Text(int value) => "+" + value.ToString(CultureInfo.InvariantCulture) + " EXP";
        SetText(txt_addEXP, Text(0));
        if (GetSavedComponent<Engine.Ui.Text>(txt_addEXP) is not { } label) return;
        Runtime.Tweens.Kill(label);
        Runtime.Tweens.Value(0, xp, WinEntranceTime, v => label.Value = Text((int)MathF.Round(v)))
            .SetTarget(label).OnComplete(() => label.Value = Text(xp));
    }

    private void PaySpecialReword()
    {
        HideUI<Button>(btn_ReporterWinSpecialReword);
        var bonus = StageMgr.Instance.GetSpecialReportReward(_stageID);
        foreach (var item in bonus.rewardItems) Pay(item);
        // A video that finishes after the win was collected still pays; there are no rows to show it in.
        if (GetSavedComponent<Transform>(con_Win) is { GameObject.ActiveInHierarchy: true }) ShowRewordInUI(bonus.rewardItems, 0, isBonus: true);
    }

    /// <summary>
    /// One row per item, after the rows already showing, popping in one by one after <paramref name="delay"/> seconds; rows of the video bonus wear its badge. A row is taken from the first kept row
    /// not in use, else made; the rows in use are always the first kept ones, so the order holds.
    /// </summary>
    private void ShowRewordInUI(IReadOnlyList<ReportRewardItem> items, float delay, bool isBonus)
    {
        var shown = cachedReportItemSlots.Count(s => s.GameObject.ActiveSelf);
        for (var a = 0; a < items.Count; a++)
        {
            var slot = cachedReportItemSlots.FirstOrDefault(s => !s.GameObject.ActiveSelf) ?? MakeSlot();
            if (slot == null) return;
            slot.SetSlotData(items[a]);
            slot.MarkBonus(isBonus);
            slot.GameObject.SetActive(true);
            slot.Appear(delay + RowInterval * (shown + a));
        }
    }

    private ReportItemSlot? MakeSlot()
    {
        if (ResourceLoadTools.Instance.Load<GameObject>(ItemSlotPath)?.GetComponent<ReportItemSlot>() is not { } slot)
        {
            Runtime.Log.Error($"the report's reward row \"{ItemSlotPath}\" could not be loaded");
            return null;
        }
        slot.Transform.SetParent(itemSlotContainer, worldPositionStays: false);
        slot.Transform.LocalScale = System.Numerics.Vector3.One;
        if (slot.GameObject.GetComponent<Engine.Ui.RectTransform>() is { } rect) rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        cachedReportItemSlots.Add(slot);
        return slot;
    }

    private static void Pay(ReportRewardItem item)
    {
        if (item.gameItem != null) KnapsackCtl.Instance.ChangeItemNum(item.gameItem.id, item.num);
    }
}
