using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The in-stage menu shown while the game is paused: continue, restart the stage, quit to the
/// main container or open the settings; it lists the keys. This holds only what the stage loop needs; the screens work completes it.
/// </summary>
public sealed class PauseWindow : UIBase
{
    private static PauseWindow? _instance;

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

    /// <summary>Leaves the stage for the main container.</summary>
    public void QuiteStage()
    {
        AudioMgr.Instance.PlayBGM(BGM.BGM_main);
        GameCtl.Instance.ContinueGame();
        WindowBase.Instance?.Tran_MainUI?.GameObject.SetActive(true);
        EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
    }

    protected override void Awake()
    {
        base.Awake();
        AddClickListener("btn_ContinueStage", Continue);
        AddClickListener("btn_RestartStage", RestartStage);
        AddClickListener("btn_QuitStage", QuiteStage);
        AddClickListener(WindowBase.btn_Settings, () => SettingsWindow.Instance?.Open());
        _instance = this;
        HidePanel();
    }
}
