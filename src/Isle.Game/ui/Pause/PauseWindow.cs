using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The in-stage menu shown while the game is paused: continue, restart the stage afresh, quit
/// to the main menu or open the settings; it lists the keys. Leaving the stage takes everything of it away: the islands, the pending
/// tasks and the countdown go with the stage, and the HUD is hidden.
/// </summary>
public sealed class PauseWindow : UIBase
{
    public const string btn_ContinueStage = "btn_ContinueStage";
    public const string btn_RestartStage = "btn_RestartStage";
    public const string btn_QuitStage = "btn_QuitStage";
    public const string btn_Settings = "btn_Settings";

    /// <summary>The menu grows in while game time stands still, so its motion runs on unscaled time.</summary>
    public const float OpenSeconds = 0.25f;

    private static PauseWindow? _instance;

    /// <summary>The panel that grows in; set with the layout.</summary>
    public Transform? panel;

    public static PauseWindow? Instance => _instance is { IsAlive: true } window ? window : null;

    public void Continue() => GameCtl.Instance.ContinueGame();

    /// <summary>Starts the player's next stage again, afresh and at normal speed.</summary>
    public void RestartStage()
    {
        AudioMgr.Instance.PlayBGM(BGM.BGM_main);
        GameCtl.Instance.ContinueGame();
        EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
        GameCtl.Instance.StartStage();
    }

    /// <summary>Leaves the stage for the main menu.</summary>
    public void QuiteStage()
    {
        AudioMgr.Instance.PlayBGM(BGM.BGM_main);
        GameCtl.Instance.ContinueGame();
        WindowBase.Instance?.HideStageMainUI();
        WindowBase.Instance?.Tran_MainUI?.GameObject.SetActive(true);
        EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
    }

    protected override void Awake()
    {
        base.Awake();
        AddClickListener(btn_ContinueStage, Continue);
        AddClickListener(btn_RestartStage, RestartStage);
        AddClickListener(btn_QuitStage, QuiteStage);
        AddClickListener(btn_Settings, () => SettingsWindow.Instance?.Open());
        _instance = this;
        HidePanel();
    }

    protected override void OnEnable()
    {
        if (panel == null) return;
        Runtime.Tweens.Kill(panel);
        panel.LocalScale = new Vector3(0.6f);
        Runtime.Tweens.Scale(panel, Vector3.One, OpenSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
