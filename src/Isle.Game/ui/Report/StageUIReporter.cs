using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The stage report the hub opens when a stage has ended. A win shows the island as a small model,
/// the experience with the level bar, the reward rows and, from stage 4 on, the video bonus; its
/// return button pays the rewards, passes the stage and goes back to the menu. A loss offers the
/// way back, the hero page and the shop. The rows are kept and reused from report to report.
/// </summary>
public sealed partial class StageUIReporter : UIBase
{
    public const string ItemSlotPath = "prefab/UI/MainUI/reporterItemSlot";

    public const string con_Win = "con_Win";
    public const string con_Lose = "con_Lose";
    public const string con_blocks = "con_blocks";
    public const string con_ReportLoseContainer = "con_ReportLoseContainer";
    public const string btn_GetBlock = "btn_GetBlock";
    public const string btn_Lose = "btn_Lose";
    public const string btn_winReturn = "btn_winReturn";
    public const string btn_ReportLoseItem1 = "btn_ReportLoseItem1";
    public const string btn_ReportLoseItem2 = "btn_ReportLoseItem2";
    public const string btn_ReporterWinSpecialReword = "btn_ReporterWinSpecialReword";
    public const string txt_levelNum = "txt_levelNum";
    public const string txt_addEXP = "txt_addEXP";
    public const string ItemContentName = "itemContent";
    public const string LevelSliderName = "levelSlider";

    /// <summary>The first stage whose win offers the video bonus.</summary>
    public const int FirstVideoBonusStage = 4;

    private static StageUIReporter? _instance;
    private Slider? _levelSlider;
    private int _stageID;

    /// <summary>The reward of the win on show; its experience is used up as it is credited.</summary>
    public ReportReward? reportReward;

    /// <summary>The loss panel, the block display and the rows' holder.</summary>
    public Transform? Tran_Lose, Tran_Getblocks, itemSlotContainer;

    /// <summary>The reported stage's outline cut to its land.</summary>
    public int[,] blank = new int[0, 0];

    /// <summary>Every reward row made so far, in the order they were made.</summary>
    public readonly List<ReportItemSlot> cachedReportItemSlots = new();

    /// <summary>The main menu's pages, once a main menu offers them; without them the loss panel's shortcuts only go back.</summary>
    public IMenuPages? menuPages;

    public static StageUIReporter? Instance => _instance is { IsAlive: true } report ? report : null;

    /// <summary>The level bar, found by name the first time it is needed.</summary>
    public Slider? levelSlider => _levelSlider ??= Transform.FindDescendent(LevelSliderName)?.GameObject.GetComponent<Slider>();

    /// <summary>Opens the report on a stage's outcome (the hub calls it once the report is active).</summary>
    public void ShowReportWindow(ReportType type, int NowStageID)
    {
        _stageID = NowStageID;
        HideUI<Transform>(con_Lose);
        HideUI<Transform>(con_Win);
        switch (type)
        {
            case ReportType.Lose:
                Tran_Lose?.GameObject.SetActive(true);
                ShowUI<Transform>(con_ReportLoseContainer);
                PlayLoseEntrance();
                break;
            case ReportType.Win:
                ShowUI<Transform>(con_Win);
                ShowUI<Button>(btn_ReporterWinSpecialReword);
                blank = StageMgr.Instance.GetReportIslandData(NowStageID);
                UI3DMesh.Instance?.CreateReportBlock(blank);
                if (NowStageID < FirstVideoBonusStage) HideUI<Button>(btn_ReporterWinSpecialReword);
                ShowRewards();
                PlayWinEntrance();
                break;
            case ReportType.GetBlock:
                ShowUI<Button>(btn_GetBlock);
                blank = StageMgr.Instance.GetReportIslandData(NowStageID);
                UI3DMesh.ClearBlocks(Tran_Getblocks);
                UI3DMesh.PlaceBlocks(blank, Tran_Getblocks);
                break;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Tran_Lose = GetSavedComponent<Transform>(con_Lose);
        Tran_Getblocks = GetSavedComponent<Transform>(con_blocks);
        itemSlotContainer = Transform.FindDescendent(ItemContentName);
        cachedReportItemSlots.Clear();
        _instance = this;
        HideUI<Transform>(con_Win);
        HideUI<Transform>(con_Lose);
        HideUI<Button>(btn_GetBlock);
        HideUnlockDisplay();
    }

    /// <summary>The buttons are wired when the panel starts; each plays the button sound as every button does.</summary>
    protected override void Start()
    {
        AddClickListener(btn_winReturn, GetNormalReword);
        AddClickListener(btn_ReporterWinSpecialReword, GetSpecialReword);
        AddClickListener(btn_Lose, HideLosePanel);
        AddClickListener(btn_ReportLoseItem1, ChangeToHeroPanel);
        AddClickListener(btn_ReportLoseItem2, ChangeToShop);
        AddClickListener(btn_GetBlock, HideBlocksPanel);
    }

    protected override void OnEnable() => EventCenter.Instance.AddListener(EventKey.StageWinAndShowLevelSlider, GetXP);

    protected override void OnDisable() => EventCenter.Instance.RemoveListener(EventKey.StageWinAndShowLevelSlider, GetXP);

    /// <summary>Leaves the report for the main container.</summary>
    private static void BackToMenu()
    {
        WindowBase.Instance?.Tran_MainUI?.GameObject.SetActive(true);
        WindowBase.Instance?.HideReportUI();
    }
}
