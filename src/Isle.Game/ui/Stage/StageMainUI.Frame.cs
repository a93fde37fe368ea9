using System.Globalization;
using Isle.Engine;
using Isle.Game.Island;

namespace Isle.Game.Ui;

// The HUD's per-frame work while a stage runs, and the boss's health.
public sealed partial class StageMainUI
{
    /// <summary>Shows the boss's health as a bar and a whole percentage; no health at all reads 0%.</summary>
    public void ShowBossHealth(float current, float total)
    {
        var known = total > 0;
        SetSliderValue(sli_BossHP, known ? current / total : 0f);
        var percent = known ? (int)(current * 100f / total) : 0;
        SetText(txt_BossHpPercentage, percent.ToString(CultureInfo.InvariantCulture) + "%");
    }

    protected override void Update()
    {
        if (StageFlow.Controller == null) return;
        if (isRecoveryEnergy) RecoverEnergy(Runtime.Time.DeltaTime);
        if (StageFlow.IsBossFight) ShowBossHealth(Battle.BossIsland.Instance.CurrentHp, Battle.BossIsland.Instance.TotalHp);
    }
}
