using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The root panel of the game's screens: the main container (the main menu with its pages), the
/// in-stage HUD, the stage report, and three overlay layers (guide pieces and the input mask,
/// flying icons, tips and pop-up windows). It hands a finished stage to the report after the
/// report's delay and makes the shared pop-ups (see the overlay half of this class).
/// </summary>
public sealed partial class WindowBase : UIBase
{
    public const string con_MainUI = "con_MainUI";
    public const string txt_DeviceID = "txt_DeviceID";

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

    /// <summary>The layer for guide pieces and the input mask; set with the scene.</summary>
    public Transform? GuideContainer;

    /// <summary>The layer for flying icons; set with the scene.</summary>
    public Transform? FlyContainer;

    /// <summary>The layer for tips and pop-up windows; set with the scene.</summary>
    public Transform? TipsContainer;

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

    /// <summary>The device id the publisher's services started with, shown small in a corner.</summary>
    public void ShowDeviceID(string deviceID) => SetText(txt_DeviceID, "ID " + deviceID);

    public void ShowReportUI() => stageUIReporter?.ShowPanel();

    public void HideReportUI() => stageUIReporter?.HidePanel();

    /// <summary>Whether the main menu shows its space background (the ship view) rather than the islands.</summary>
    public bool isSpaceBG { get; private set; }

    /// <summary>Slides the main menu's background between the islands and space, as the ship view switches it.</summary>
    public void SwitchBG(bool isSpace)
    {
        isSpaceBG = isSpace;
        MainUI.Instance?.SwitchBG(isSpace);
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        Tran_MainUI = GetSavedComponent<Transform>(con_MainUI);
        AddClickListener(SettingsWindow.btn_OpenSettings, () => SettingsWindow.Instance?.Open());
    }

    /// <summary>The HUD and the report wait hidden, unless a stage has already shown the HUD (the flow may start first).</summary>
    protected override void Start()
    {
        if (!_stageShown) HideStageMainUI();
        HideReportUI();
    }

    protected override void OnEnable()
    {
        EventCenter.Instance.AddListener<ReportType>(EventKey.StageOver, Event_StageOver);
        EventCenter.Instance.AddListener(EventKey.ReturnToMap, Event_ReturnToMap);
    }

    protected override void OnDisable()
    {
        EventCenter.Instance.RemoveListener<ReportType>(EventKey.StageOver, Event_StageOver);
        EventCenter.Instance.RemoveListener(EventKey.ReturnToMap, Event_ReturnToMap);
    }

    /// <summary>A stage has ended: its report opens after the report's delay, with that stage's outcome.</summary>
    private void Event_StageOver(ReportType reportType)
    {
        // A stage tried out in the level editor gets no report: it pays and passes nothing, and the editor takes it back.
        if (TrialStage.Instance.IsActive) return;
        var stageID = GameCtl.Instance.currentStageID;
        TimerTools.Instance.RemoveTimeTask(_reportTask);
        _reportTask = TimerTools.Instance.AddTimeTask(() =>
        {
            _reportTask = -1;
            Runtime.Log.Info("Game Over");
            HideStageMainUI();
            ShowReportUI();
            stageUIReporter?.ShowReportWindow(reportType, stageID);
        }, GameSettingTools.Instance.ShowReportWindowDelay, TimeUnit.Second, 1);
    }

    /// <summary>A stage left before its report opened (the pause menu's quit) keeps no report waiting.</summary>
    private void Event_ReturnToMap()
    {
        if (_reportTask < 0) return;
        TimerTools.Instance.RemoveTimeTask(_reportTask);
        _reportTask = -1;
    }
}
