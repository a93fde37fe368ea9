using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The overlay of a running stage: the stage name with one slot per block, the loading cover, the
/// balance meter's holder, the boss warning and the boss fight's display (boss health, countdown,
/// build power, recruit buttons, hero skills), and the pause button. The stage flow drives it
/// through calls and events; it tells the flow with "StageUILoaded" when its per-stage pieces are in.
/// </summary>
public sealed partial class StageMainUI : UIBase
{
    public const string HeroSkillPath = "prefab/UI/MainUI/Fight/btn_HeroSkill";
    public const int HeroSkillCount = 5;

    private const string con_BalanceContainer = "con_BalanceContainer";
    private const string con_TitleContainer = "con_TitleContainer";
    private const string txt_StageMsg = "txt_StageMsg";
    private const string con_BossTitle = "con_BossTitle";
    private const string txt_BossHpPercentage = "txt_BossHpPercentage";
    private const string sli_BossHP = "sli_BossHP";
    private const string txt_BossTime = "txt_BossTime";
    private const string sli_BuildPower = "sli_BuildPower";
    private const string txt_BuildPowerNum = "txt_BuildPowerNum";
    private const string btn_Stop = "btn_Stop";
    private const string btn_Boss = "btn_Boss";
    private const string img_CreatArmyIcon = "img_CreatArmyIcon";
    private const string img_CreateAirIcon = "img_CreateAirIcon";
    private const string img_CreateNavyIcon = "img_CreateNavyIcon";
    private const string con_LoadingContainer = "con_LoadingContainer";
    private const string con_Skill = "con_Skill";

    private static StageMainUI? _instance;
    private readonly BalanceMeterHolder _balance = new();

    /// <summary>The five hero-skill buttons, index 0..4.</summary>
    public readonly List<StageHeroSkill> heroSkillBtnCtls = new();

    /// <summary>The live HUD, or null when there is none.</summary>
    public static StageMainUI? Instance => _instance is { IsAlive: true } hud ? hud : null;

    /// <summary>The balance meter while this HUD shows it.</summary>
    public GameObject? balanceObj => _balance.balanceObj;

    public void ShowLoadingPanel() => ShowUI<Transform>(con_LoadingContainer);

    public void HideLoadingPanel() => HideUI<Transform>(con_LoadingContainer);

    public void ShowHeroSkill() => ShowUI<Transform>(con_Skill);

    public void HideHeroSkill() => HideUI<Transform>(con_Skill);

    /// <summary>Shows the boss fight's remaining time, already formatted.</summary>
    public void SetBossTime(string text) => SetText(txt_BossTime, text);

    /// <summary>Sets up hero-skill button <paramref name="index"/> (0..4) for a hero.</summary>
    public void SetSkillItem(int index, int heroID, bool isGuide) => heroSkillBtnCtls[index].InitHeroSkill(heroID, isGuide);

    public StageHeroSkill GetSkillItem(int index) => heroSkillBtnCtls[index];

    public void ChangeCreateArmyIcon(bool isCan) => ChangeIcon(img_CreatArmyIcon, isCan);

    public void ChangeCreateAirIcon(bool isCan) => ChangeIcon(img_CreateAirIcon, isCan);

    public void ChangeCreateNvayIcon(bool isCan) => ChangeIcon(img_CreateNavyIcon, isCan);

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        HideUI<Transform>(con_TitleContainer);
        HideUI<Transform>(con_BalanceContainer);
        HideUI<Button>(btn_Boss);
        MakeHeroSkillButtons();
    }

    /// <summary>Once the panel runs, its pause button pauses the stage and its boss button calls the boss.</summary>
    protected override void Start()
    {
        AddClickListener(btn_Stop, () => GameCtl.Instance.PauseGame());
        AddClickListener(btn_Boss, () => GameCtl.Instance.StartChallengeBoss());
    }

    protected override void OnEnable()
    {
        var events = EventCenter.Instance;
        events.AddListener<float>(EventKey.BalanceStop, Event_BalanceStop);
        events.AddListener(EventKey.HelicopterShowFinish, Event_HelicopterShowFinish);
        events.AddListener(EventKey.CameraArriveLowest, Event_CameraArriveLowest);
        events.AddListener<IslandData>(EventKey.AddANewBlockSuccess, Event_AddANewBlockSuccess);
        events.AddListener<IslandData>(EventKey.RemoveANewBlockSuccess, Event_RemoveANewBlockSuccess);
        events.AddListener(EventKey.FailFinishBlocks, Event_FailFinishBlocks);
        events.AddListener(EventKey.StartChallangeBoss, Event_StartChallangeBoss);
        events.AddListener(EventKey.PlayWarningFinished, Event_PlayWarningFinished);
    }

    protected override void OnDisable()
    {
        var events = EventCenter.Instance;
        events.RemoveListener<float>(EventKey.BalanceStop, Event_BalanceStop);
        events.RemoveListener(EventKey.HelicopterShowFinish, Event_HelicopterShowFinish);
        events.RemoveListener(EventKey.CameraArriveLowest, Event_CameraArriveLowest);
        events.RemoveListener<IslandData>(EventKey.AddANewBlockSuccess, Event_AddANewBlockSuccess);
        events.RemoveListener<IslandData>(EventKey.RemoveANewBlockSuccess, Event_RemoveANewBlockSuccess);
        events.RemoveListener(EventKey.FailFinishBlocks, Event_FailFinishBlocks);
        events.RemoveListener(EventKey.StartChallangeBoss, Event_StartChallangeBoss);
        events.RemoveListener(EventKey.PlayWarningFinished, Event_PlayWarningFinished);
    }

    private void MakeHeroSkillButtons()
    {
        var row = GetSavedComponent<Transform>(con_Skill);
        for (var i = 0; i < HeroSkillCount; i++)
        {
            var button = ResourceLoadTools.Instance.Load<GameObject>(HeroSkillPath);
            if (button?.GetComponent<StageHeroSkill>() is not { } skill)
            {
                Runtime.Log.Error($"the hero-skill button \"{HeroSkillPath}\" could not be loaded");
                return;
            }
            button.Transform.SetParent(row, worldPositionStays: false);
            button.Transform.LocalPosition = Vector3.Zero;
            button.Transform.LocalScale = new Vector3(0.8f);
            heroSkillBtnCtls.Add(skill);
        }
    }

    private void ChangeIcon(string imgName, bool isCan)
    {
        if (isCan) EnableUIImage(imgName);
        else DisableUIImage(imgName);
    }

    private void Event_BalanceStop(float value) => _balance.Hide();

    private void Event_HelicopterShowFinish() => _balance.Show(GetSavedComponent<Transform>(con_BalanceContainer));

    private void Event_CameraArriveLowest() => ShowUI<Transform>(con_TitleContainer);

    private void Event_FailFinishBlocks() => ShowUI<Button>(btn_Boss);
}
