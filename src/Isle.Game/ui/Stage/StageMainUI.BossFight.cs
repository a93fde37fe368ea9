using System.Globalization;
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Ui;

// The boss warning and the boss fight's display: health, build power and its recovery.
public sealed partial class StageMainUI
{
    public const string WarningPath = "prefab/UI/MainUI/Warning";

    private BossFightEnergy _energy = new(0f, 0f);

    /// <summary>Energy recovers: from the end of the boss warning until the stage is cleared.</summary>
    public bool isRecoveryEnergy;

    /// <summary>The build power the player has.</summary>
    public float currentEnergy => _energy.currentEnergy;

    /// <summary>Seconds gathered toward the next energy point.</summary>
    public float currentTime => _energy.currentTime;

    public void UseEnergy(float amount) => _energy.currentEnergy -= amount;

    /// <summary>The energy the player has, in whole points.</summary>
    public int GetCurrentEnergy() => (int)_energy.currentEnergy;

    private void Event_StartChallangeBoss()
    {
        AudioMgr.Instance.PlaySE(SE.Warning);
        var warning = ResourceLoadTools.Instance.Load<GameObject>(WarningPath);
        if (warning == null)
        {
            Runtime.Log.Error($"the boss warning \"{WarningPath}\" could not be loaded");
            return;
        }
        warning.Transform.SetParent(Transform, worldPositionStays: false);
        warning.Transform.LocalScale = Vector3.One;
        warning.Transform.LocalPosition = Vector3.Zero;
        var rect = RectTransform.Of(warning);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>The warning has played: the title row gives way to the boss fight's display, and energy starts.</summary>
    private void Event_PlayWarningFinished()
    {
        HideUI<Button>(btn_Boss);
        HideUI<Transform>(con_TitleContainer);
        ShowUI<Transform>(con_BossTitle);
        SetSliderValue(sli_BossHP, 1f);
        SetText(txt_BossHpPercentage, "100%");
        // The clock shows the whole fight until its first step.
        SetBossTime(TimeFormateTools.Instance.FormateTime(Island.GameCtl.BossFightTime, TimeUnit.Second, 2));
        EventCenter.Instance.EventTrigger(EventKey.InitEnergyNum);
        var settings = GameSettingTools.Instance;
        _energy = new BossFightEnergy(settings.BossFightMaxPower, settings.BossFightRecoveryStep);
        _energy.Begin(settings.BossFightInitEnergy);
        isRecoveryEnergy = true;
        SetText(txt_BuildPowerNum, _energy.Shown.ToString(CultureInfo.InvariantCulture));
        SetSliderValue(sli_BuildPower, settings.BossFightInitEnergy / settings.BossFightMaxPower);
    }

    /// <summary>One frame of energy recovery, shown on the gauge and its number.</summary>
    private void RecoverEnergy(float deltaTime)
    {
        _energy.Tick(deltaTime);
        SetSliderValue(sli_BuildPower, _energy.Gauge);
        SetText(txt_BuildPowerNum, _energy.Shown.ToString(CultureInfo.InvariantCulture));
    }
}
