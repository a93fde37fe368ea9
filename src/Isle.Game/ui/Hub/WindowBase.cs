using Isle.Engine.Scene;
using Isle.Game.Island;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The root panel of the game's screens: the main container, the in-stage HUD and the pause
/// window. This holds only what the stage loop needs; the screens work completes it (the main
/// menu and its pages, the stage report, the overlay layers and the shared pop-ups). Until the
/// stage select exists, the main container offers a start button for the player's next stage.
/// </summary>
public sealed class WindowBase : UIBase
{
    public const string con_MainUI = "con_MainUI";

    /// <summary>The main container's start button, the stage select's button of the same name.</summary>
    public const string btn_GO = "btn_GO";

    /// <summary>The main container's button to the settings window.</summary>
    public const string btn_Settings = "btn_Settings";

    /// <summary>Stages above this one show the hero-skill row; before it, only once the skill guide is passed.</summary>
    private const int LastTutorialSkillStage = 101;
    private const int SkillGuideID = 4;

    private static WindowBase? _instance;
    private bool _stageShown;

    /// <summary>The main container (the main menu with its pages).</summary>
    public Transform? Tran_MainUI;

    /// <summary>The in-stage HUD; set with the scene.</summary>
    public StageMainUI? stageMainUI;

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
        AddClickListener(btn_Settings, () => SettingsWindow.Instance?.Open());
    }

    /// <summary>The HUD waits hidden for a stage, unless a stage has already shown it (the flow may start first).</summary>
    protected override void Start()
    {
        if (!_stageShown) HideStageMainUI();
    }
}
