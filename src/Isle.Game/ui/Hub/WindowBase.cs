using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The root panel of the game's screens: the main container, the in-stage HUD, the stage report
/// and the pause window. This holds only what the stage loop needs; the screens work completes it
/// (the main menu and its pages, the overlay layers and the shared pop-ups). Until the stage
/// select exists, the main container offers a start button for the player's next stage.
/// </summary>
public sealed class WindowBase : UIBase
{
    public const string con_MainUI = "con_MainUI";

    /// <summary>The main container's start button, the stage select's button of the same name.</summary>
    public const string btn_GO = "btn_GO";

    /// <summary>Stages above this one show the hero-skill row; before it, only once the skill guide is passed.</summary>
    private const int LastTutorialSkillStage = 101;
    private const int SkillGuideID = 4;

    private static WindowBase? _instance;
    private bool _stageShown;
    private int _reportTask = -1;

    /// <summary>The main container (the main menu with its pages).</summary>
    public Transform? Tran_MainUI;

    /// <summary>The in-stage HUD; set with the scene.</summary>
    public StageMainUI? stageMainUI;

    /// <summary>The stage report; set with the scene.</summary>
    public StageUIReporter? stageUIReporter;

    public static WindowBase? Instance => _instance is { IsAlive: true } hub ? hub : null;

    /// <summary>Shows the HUD for a stage, with its hero-skill row from stage 102 on or once the skill guide is passed.</summary>
    public void ShowStageMainUI()
    {
        if (stageMainUI == null) return;
        _stageShown = true;
        stageMainUI.ShowPanel();
        var stageID = GameCtl.Instance.currentStageID;
        if (stageID > LastTutorialSkillStage || PlayerDataCtl.Instance.IsPassGuide(SkillGuideID)) stageMainUI.ShowHeroSkill();
        else stageMainUI.HideHeroSkill();
    }

    public void HideStageMainUI() => stageMainUI?.HidePanel();

    public void ShowReportUI() => stageUIReporter?.ShowPanel();

    public void HideReportUI() => stageUIReporter?.HidePanel();

    /// <summary>Whether the main menu shows its space background (the ship view) rather than the islands.</summary>
    public bool isSpaceBG { get; private set; }

    /// <summary>
    /// The main menu's background between the islands and space, as the ship view switches it. Until
    /// the main menu exists this only records the choice; the screens work slides the real background.
    /// </summary>
    public void SwitchBG(bool isSpace) => isSpaceBG = isSpace;

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        Tran_MainUI = GetSavedComponent<Transform>(con_MainUI);
        AddClickListener(btn_GO, () => GameCtl.Instance.StartStage());
    }

    /// <summary>The HUD waits hidden for a stage, unless a stage has already shown it (the flow may start first); the report waits hidden.</summary>
    protected override void Start()
    {
        if (!_stageShown) HideStageMainUI();
        HideReportUI();
    }

    protected override void OnEnable()
    {
        EventCenter.Instance.AddListener<ReportType>(EventKey.StageOver, Event_StageOver);
        EventCenter.Instance.AddListener(EventKey.ClearStage, Event_ClearStage);
    }

    protected override void OnDisable()
    {
        EventCenter.Instance.RemoveListener<ReportType>(EventKey.StageOver, Event_StageOver);
        EventCenter.Instance.RemoveListener(EventKey.ClearStage, Event_ClearStage);
    }

    /// <summary>The report opens on the ended stage's outcome after the report delay, in place of the HUD.</summary>
    private void Event_StageOver(ReportType reportType)
    {
        // A stage tried out in the level editor pays nothing and passes nothing; the editor takes it back.
        if (TrialStage.Instance.IsActive) return;
        var stageID = GameCtl.Instance.currentStageID;
        TimerTools.Instance.RemoveTimeTask(_reportTask);
        _reportTask = TimerTools.Instance.AddTimeTask(() =>
        {
            _reportTask = -1;
            Engine.Runtime.Log.Info("Game Over");
            HideStageMainUI();
            ShowReportUI();
            stageUIReporter?.ShowReportWindow(reportType, stageID);
        }, GameSettingTools.Instance.ShowReportWindowDelay, TimeUnit.Second, 1);
    }

    /// <summary>A stage left before its report opened (quit from the pause menu) gets no report.</summary>
    private void Event_ClearStage()
    {
        TimerTools.Instance.RemoveTimeTask(_reportTask);
        _reportTask = -1;
    }
}
