using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Guide;

/// <summary>
/// Decides when each tutorial guide shows and when it is finished. A guide is finished by
/// recording it in the profile (saved at once) and clearing it, so one interrupted by quitting
/// runs again the next time its trigger holds; one recorded never shows again.
/// </summary>
public sealed partial class GuideCtl : Behaviour
{
    /// <summary>The stages whose outcomes start guides (level-plan ids).</summary>
    public const int FirstStage = 1;
    public const int SecondStage = 2;
    public const int HeroShowStage = 101;
    public const int DiamondBoxStage = 108;

    /// <summary>Soldier deaths in stage 101's boss fight after which the hero is shown.</summary>
    public const int DeathsBeforeHeroShow = 2;

    /// <summary>Seconds after a lost stage before the hero-upgrade guide shows.</summary>
    public const float UpdateHeroDelay = 1f;

    private static GuideCtl? _instance;

    public PuzzleGuide? puzzleGuide;
    public StartStageGuide? startStageGuide;
    public HeroShowGuide? heroShowGuide;
    public GetHeroGuide? getHeroGuide;
    public UpdateHeroGuide? updateHeroGuide;
    public GetDiamondBoxGuide? getDiamondBoxGuide;
    public HintGuide? hintGuide;

    public int BossFightDieSoldierNum;

    public static GuideCtl? Instance => _instance is { IsAlive: true } guides ? guides : null;

    /// <summary>The guides in their slots, cleared ones included.</summary>
    private IEnumerable<GuideBase?> Slots => [puzzleGuide, startStageGuide, heroShowGuide, getHeroGuide, updateHeroGuide, getDiamondBoxGuide, hintGuide];

    /// <summary>Whether a guide driven by taps on its hand (with its mask up) is running.</summary>
    public bool IsLeading => Running(getHeroGuide) || Running(updateHeroGuide) || Running(getDiamondBoxGuide);

    /// <summary>The hand of a running guide that asks to be tapped, where it shows; null when none does.</summary>
    public RectTransform? HandToTap =>
        Slots.Where(Running).SelectMany(g => g!.guideStepBasses)
            .FirstOrDefault(step => step.AsksForTap && step.hand is { ActiveInHierarchy: true })?.hand is { } hand ? RectTransform.Of(hand) : null;

    /// <summary>A guide that has been loaded and not cleared.</summary>
    public static bool Running(GuideBase? guide) => guide is { isDestroy: false, IsAlive: true };

    protected override void Awake()
    {
        _instance = this;
        StageWindow.ShowGetHeroGuide = ShowGetHeroGuide;
    }

    protected override void Start()
    {
        var profile = PlayerDataCtl.Instance;
        if (profile.IsPassStage(FirstStage) && !profile.IsPassStage(SecondStage)) ShowStartStageGuide();
        if (profile.IsPassStage(HeroShowStage) && !profile.IsPassGuide(GuideIds.GetHero)) NextFrame(ShowGetHeroGuide);
        else if (profile.IsPassStage(DiamondBoxStage) && !profile.IsPassGuide(GuideIds.DiamondBox)) NextFrame(ShowFreeDiamondBox);
    }

    protected override void OnEnable()
    {
        var events = EventCenter.Instance;
        events.AddListener(EventKey.StartStage, Event_StartStage);
        events.AddListener(EventKey.IslandMoveToTarget, Event_IslandMoveToTarget);
        events.AddListener(EventKey.ReturnToMap, Event_ReturnToMap);
        events.AddListener(EventKey.TouchSelectIsland, Event_TouchSelectIsland);
        events.AddListener(EventKey.TouchUnSelectIsland, Event_TouchUnSelectIsland);
        events.AddListener(EventKey.BegainBossFight, Event_BegainBossFight);
        events.AddListener<ReportType>(EventKey.StageOver, Event_StageOver);
    }

    protected override void OnDisable()
    {
        var events = EventCenter.Instance;
        events.RemoveListener(EventKey.StartStage, Event_StartStage);
        events.RemoveListener(EventKey.IslandMoveToTarget, Event_IslandMoveToTarget);
        events.RemoveListener(EventKey.ReturnToMap, Event_ReturnToMap);
        events.RemoveListener(EventKey.TouchSelectIsland, Event_TouchSelectIsland);
        events.RemoveListener(EventKey.TouchUnSelectIsland, Event_TouchUnSelectIsland);
        events.RemoveListener(EventKey.BegainBossFight, Event_BegainBossFight);
        events.RemoveListener<ReportType>(EventKey.StageOver, Event_StageOver);
        events.RemoveListener<int>(EventKey.ArmyDie, Event_ArmDie);
        StopWaitingForReveal();
    }

    protected override void Update()
    {
        CheckGarrisonHint();
        LeaveMenuGuidesWithTheMenu();
    }

    /// <summary>A guide on the main menu ends, unrecorded, when the menu goes away without it (a stage started some other way, the level editor), so neither its hand nor its mask is left over a stage.</summary>
    private void LeaveMenuGuidesWithTheMenu()
    {
        if (!Running(getHeroGuide) && !Running(getDiamondBoxGuide) && !Running(startStageGuide)) return;
        if (WindowBase.Instance?.Tran_MainUI is not { GameObject.ActiveInHierarchy: false }) return;
        getHeroGuide?.ClearGuide();
        getDiamondBoxGuide?.ClearGuide();
        startStageGuide?.ClearGuide();
        getHeroGuide = null;
        getDiamondBoxGuide = null;
        startStageGuide = null;
    }

    /// <summary>Records the guide as finished and clears it.</summary>
    public static void Finish(GuideBase? guide)
    {
        if (!Running(guide)) return;
        PlayerDataCtl.Instance.PassGuide(guide!.GuideID);
        guide.ClearGuide();
    }

    private static void NextFrame(Action action) => TimerTools.Instance.AddFrameTask(action, 1, 1);

    private static int CurrentStageID => GameCtl.Instance.currentStageID;

    /// <summary>The level editor's trial plays a drawn stage in a campaign stage's place: no guide belongs to it.</summary>
    private static bool InTrial => Isle.Game.Data.TrialStage.Instance.IsActive;
}
