using Isle.Engine;
using Isle.Game.Battle;
using Isle.Game.Data;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// The scene controller that runs a stage: it clears the previous stage, builds the player's island,
/// the target outline and the loose blocks from the stage's map, counts the loads until the stage is
/// ready, runs the opening (helicopter, balance meter, parachuted soldiers, blocks moving to rest),
/// and keeps the game step every island operation checks. Placement and the stage's outcome are
/// further operations of this controller.
/// </summary>
public sealed partial class GameCtl : ComponentSingletonBase<GameCtl>
{
    public IslandData? playerIsland;

    public IslandData? targetIsland;

    /// <summary>The block being dragged (and, after a drop other than an enemy's, the last one dropped).</summary>
    public IslandData? touchIsland
    {
        get => Placement.touchIsland;
        set => Placement.touchIsland = value;
    }

    /// <summary>The island that shows the allowed and blocked cells under a dragged block.</summary>
    public IslandData? touchPosIsland;

    /// <summary>Every block of the stage, in creation order.</summary>
    public readonly List<IslandData> islandBlocks = new();

    /// <summary>Blocks not lying on the target.</summary>
    public readonly List<IslandData> freeIslandBlocks = new();

    /// <summary>Blocks lying on the target (and, once composition starts, the target itself).</summary>
    public readonly List<IslandData> rangeIslandBlocks = new();

    /// <summary>The blocks lying on the target with their offsets, in drop order.</summary>
    public readonly List<TempIslandData> composeIslands = new();

    /// <summary>Ids of the blocks dropped on the target this stage; never shortened during the stage.</summary>
    public readonly List<int> usedBlockIDs = new();

    /// <summary>The tutorial's placement hints are on.</summary>
    public bool isOpenGuide;

    public int currentStageID;

    public StageMapDataItem? currentStageMapItem;

    /// <summary>Cleared when the composition has finished.</summary>
    public bool isComposeIsland;

    public GameStep currentGameStep;

    /// <summary>The step a released block returns the stage to.</summary>
    public GameStep preGameStep;

    /// <summary>The z at which the boss island comes to fight.</summary>
    public float fightIslandZPos;

    /// <summary>The wall-clock time the stage started loading.</summary>
    public DateTime startLoadingTime;

    private readonly StageTasks _stageTasks = new();

    private readonly StageOutcome _outcome = new();

    /// <summary>The present pick and drop.</summary>
    public PlacementState Placement { get; } = new();

    /// <summary>The stage's load counts.</summary>
    public StageLoadCounters Load { get; } = new();

    public int TotalIslandBlockNum => islandBlocks.Count;

    /// <summary>
    /// Starts the player's next stage afresh: the fight registry, the boss island and the last stage
    /// are cleared, the stage's map is read and the in-stage screen is shown.
    /// </summary>
    public void StartStage() => StartStage(PlayerDataCtl.Instance.GetNextStageID());

    /// <summary>Starts stage <paramref name="stageID"/> afresh (the level editor's trial plays in a stage's place).</summary>
    public void StartStage(int stageID)
    {
        FightMgr.Instance.ClearStage();
        BossIsland.Instance.ClearStage();
        ClearStage();
        WindowBase.Instance?.Tran_MainUI?.GameObject.SetActive(false);
        InitStageData(stageID);
        WindowBase.Instance?.ShowStageMainUI();
        isOpenGuide = false;
    }

    /// <summary>Removes every island and every pending task of the stage and resets the counts and the step; harmless twice.</summary>
    public void ClearStage()
    {
        Load.Clear();
        playerIsland?.controller.ClearIsland();
        playerIsland = null;
        targetIsland?.controller.ClearIsland();
        targetIsland = null;
        touchPosIsland?.controller.ClearIsland();
        touchPosIsland = null;
        Placement.Clear();
        foreach (var block in islandBlocks) block.controller.ClearIsland();
        islandBlocks.Clear();
        composeIslands.Clear();
        rangeIslandBlocks.Clear();
        freeIslandBlocks.Clear();
        _stageTasks.RemoveAll();
        ClearOutcome();
        StageSceneCtl.Instance.ClearScene();
        currentGameStep = GameStep.None;
        preGameStep = GameStep.None;
        StageMainUI.Instance?.CleatUI();
        IslandCreater.Instance.ClearIslandID();
    }

    /// <summary>Shows the pause screen and stops game time.</summary>
    public void PauseGame()
    {
        PauseWindow.Instance?.ShowPanel();
        Runtime.Time.TimeScale = 0;
    }

    /// <summary>Hides the pause screen and lets game time run again.</summary>
    public void ContinueGame()
    {
        PauseWindow.Instance?.HidePanel();
        Runtime.Time.TimeScale = 1;
    }

    protected override void Init()
    {
        IslandStageLink.Instance.Stage = new GameCtlIslandStage(this);
        _ = EventTools.Instance;
        AudioMgr.Instance.PlayBGM(BGM.BGM_main);
    }

    protected override void Start()
    {
        // A new player goes straight into the first stage, without the stage select.
        if (PlayerDataCtl.Instance.GetNextStageID() <= 1) StartStage();
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    protected override void Update()
    {
        // The player's island glows with the colour the composition animates.
        if (currentGameStep == GameStep.IslandCompose) IslandMateralTools.Instance.ChangePlayerIslandEmission(IslandCompose.Instance.myColor);
    }

    private void InitStageData(int stageID)
    {
        startLoadingTime = Runtime.Clock.Now;
        StageMainUI.Instance?.ShowLoadingPanel();
        currentStageID = stageID;
        BossIsland.Instance.LoadBossIsland(stageID);
        currentStageMapItem = StageMgr.Instance.GetStageMap(stageID);
        if (currentStageMapItem == null) Runtime.Log.Error($"stage {stageID} has no map record: its islands cannot be built");
        usedBlockIDs.Clear();
        CameraCtl.Instance.MoveCameraToStart(StageMgr.Instance.GetStageMaxWidthOrHeigh(stageID) > 6);
        StageMainUI.Instance?.InitUI(stageID);
        currentGameStep = GameStep.Free;
        preGameStep = GameStep.Free;
    }

    /// <summary>The player left the stage (report or pause screen): everything of it goes.</summary>
    private void Event_ReturnToMap()
    {
        FightMgr.Instance.ClearStage();
        BossIsland.Instance.ClearStage();
        ClearStage();
        EventCenter.Instance.EventTrigger(EventKey.ClearStage);
    }

    private void Listen(bool on)
    {
        Listen(on, EventKey.StageUILoaded, Event_StageUILoaded);
        Listen(on, EventKey.LoadBlockFinished, Event_LoadBlockFinished);
        Listen(on, EventKey.StartLoadASoldier, Event_StartLoadASolder);
        Listen(on, EventKey.EndLoadASoldier, Event_EndLoadASolder);
        Listen(on, EventKey.StageLoadFinished, Event_StageLoadFinished);
        Listen<float>(on, EventKey.BalanceStop, Event_BalanceStop);
        Listen(on, EventKey.ParachuteOpened, Event_ParachuteOpened);
        Listen(on, EventKey.TouchUpFinished, Event_TouchUpFinished);
        Listen(on, EventKey.ReturnToMap, Event_ReturnToMap);
        ListenBattle(on);
    }

    private static void Listen(bool on, string key, Action handler)
    {
        if (on) EventCenter.Instance.AddListener(key, handler);
        else EventCenter.Instance.RemoveListener(key, handler);
    }

    private static void Listen<T>(bool on, string key, Action<T> handler)
    {
        if (on) EventCenter.Instance.AddListener(key, handler);
        else EventCenter.Instance.RemoveListener(key, handler);
    }
}
