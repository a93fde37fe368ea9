using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The stage select, home page of the main menu: one chapter at a time as a picture that gains a
/// piece per passed stage, the chapter's name and progress, arrows between the chapters reached,
/// the chapter's box, the ship view's toggle and the start button for the next stage.
/// </summary>
public sealed partial class StageWindow : UIBase
{
    public const string btn_GO = "btn_GO";
    public const string btn_Box = "btn_Box";
    public const string btn_left = "btn_left";
    public const string btn_Right = "btn_Right";
    public const string tog_ShowOrHideShip = "tog_ShowOrHideShip";
    public const string con_StageBlock = "con_StageBlock";
    public const string NoNextStageTip = "新的海域即将开放，敬请期待";

    private static StageWindow? _instance;

    /// <summary>One chapter picture per chapter id.</summary>
    public readonly Dictionary<int, StageBlockShow> chapterItemData = new();

    /// <summary>The new-piece pop-up; set with the scene.</summary>
    public GetBlockWindow? getBlockWindow;

    public int currentChapterID;

    /// <summary>While set, the ship toggle's handler does nothing.</summary>
    public bool IgnoreTog;

    public bool isBtnGoClickAble = true;

    public static StageWindow? Instance => _instance is { IsAlive: true } window ? window : null;

    /// <summary>Starts the player's next stage; after the campaign's last stage it says more is coming and starts nothing.</summary>
    public void StartStage()
    {
        if (!isBtnGoClickAble) return;
        if (StageMgr.Instance.GetLevelplanItem(PlayerDataCtl.Instance.GetNextStageID()) == null)
        {
            WindowBase.Instance?.ShowTips(NoNextStageTip);
            return;
        }
        ShowShip(false);
        EventCenter.Instance.EventTrigger(EventKey.StartStage);
        GameCtl.Instance.StartStage();
    }

    public void PreChapter()
    {
        if (ChapterDataTools.Instance.GetMinChapterID() >= currentChapterID) return;
        currentChapterID--;
        UpdateUI();
        InitChapterBox();
    }

    public void NextChapter()
    {
        if (currentChapterID >= PlayerDataCtl.Instance.GetCurrentPassMaxChapter()) return;
        currentChapterID++;
        UpdateUI();
        InitChapterBox();
    }

    /// <summary>True when the next stage opens the highest chapter reached: the last pass completed a chapter.</summary>
    public bool IsPassChapter()
    {
        var profile = PlayerDataCtl.Instance;
        return profile.GetNextStageID() == StageMgr.Instance.GetChapterFirstStageID(profile.GetCurrentPassMaxChapter());
    }

    /// <summary>Redraws the arrows, the chapter's name and progress, and shows only its picture.</summary>
    public void UpdateUI()
    {
        var profile = PlayerDataCtl.Instance;
        SetShown(btn_Right, currentChapterID < profile.GetCurrentPassMaxChapter());
        SetShown(btn_left, ChapterDataTools.Instance.GetMinChapterID() < currentChapterID);
        SetText("txt_StageName", ChapterName(currentChapterID));
        var total = StageMgr.Instance.GetLevelplanItemsByChapter(currentChapterID).Count;
        if (profile.IsPassChapter(currentChapterID))
        {
            Runtime.Tweens.Kill(this);
            SetSliderValue("sli_StagePer", 1);
            SetText("txt_StagePer", $"{total}/{total}");
        }
        else
        {
            var chapter = currentChapterID;
            Runtime.Tweens.Kill(this);
            Runtime.Tweens.Value(GetSliderValue("sli_StagePer"), profile.GetChapterStageProgres(), 0.5f, v => SetSliderValue("sli_StagePer", v))
                .SetTarget(this)
                .OnComplete(() => SetText("txt_StagePer", ProgressText(chapter)));
        }
        foreach (var (id, picture) in chapterItemData) picture.GameObject.SetActive(id == currentChapterID);
        RefreshGoCaption();
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        var profile = PlayerDataCtl.Instance;
        SetShown(tog_ShowOrHideShip, profile.IsPassChapter(0));
        GetSavedComponent<Toggle>(tog_ShowOrHideShip)?.SetIsOnWithoutNotify(false);
        currentChapterID = ChapterToShowFirst();
        BuildChapterPictures();
        SetShown(btn_left, ChapterDataTools.Instance.GetMinChapterID() < currentChapterID);
        SetShown(btn_Right, false);
        SetSliderValue("sli_StagePer", profile.IsPassChapter(currentChapterID) ? 1 : profile.GetChapterStageProgres());
        SetText("txt_StagePer", ProgressText(currentChapterID));
        var passedSomething = StageMgr.Instance.GetChapterIDByStageID(profile.GetCurrentStage()) != -1;
        SetText("txt_StageName", passedSomething ? ChapterName(currentChapterID) : ChapterName(1));
        InitChapterBox();
        RefreshGoCaption();
    }

    protected override void Start()
    {
        AddOnToggleValueChange(tog_ShowOrHideShip, isOn =>
        {
            if (!IgnoreTog) ShowShip(isOn);
        });
        AddClickListener(btn_GO, StartStage);
        AddClickListener(btn_left, PreChapter);
        AddClickListener(btn_Right, NextChapter);
        AddClickListener(btn_Box, OpenChestBox);
        ShowShip(false);
    }

    protected override void OnEnable() => EventCenter.Instance.AddListener<int>(EventKey.GetNewBlock, Event_GetNewBlock);

    protected override void OnDisable() => EventCenter.Instance.RemoveListener<int>(EventKey.GetNewBlock, Event_GetNewBlock);

    /// <summary>
    /// The highest chapter reached, unless a passed chapter's box is still to collect: then that
    /// chapter, so the box waiting for the player is the first thing seen.
    /// </summary>
    private static int ChapterToShowFirst()
    {
        var profile = PlayerDataCtl.Instance;
        foreach (var chapter in ChapterDataTools.Instance.GetAllChapterInfo())
            if (profile.IsPassChapter(chapter.id) && !profile.IsGetChapterBox(chapter.id)) return chapter.id;
        return profile.GetCurrentPassMaxChapter();
    }

    /// <summary>Every chapter's picture under "con_StageBlock", only the current one shown, with its passed stages drawn.</summary>
    private void BuildChapterPictures()
    {
        var holder = GetSavedComponent<Transform>(con_StageBlock);
        foreach (var chapter in ChapterDataTools.Instance.GetAllChapterInfo())
        {
            var path = GameItemTools.Instance.GetGameItemByID(chapter.prefabPathId)?.prefabPath ?? "";
            if (ResourceLoadTools.Instance.Load<GameObject>(path) is not { } layout) continue;
            layout.Transform.SetParent(holder, worldPositionStays: false);
            layout.Transform.LocalScale = System.Numerics.Vector3.One;
            RectTransform.Of(layout).AnchoredPosition = System.Numerics.Vector2.Zero;
            if (layout.GetComponent<StageBlockShow>() is not { } picture) continue;
            picture.chapterID = chapter.id;
            chapterItemData[chapter.id] = picture;
            picture.DrawOutline();
            layout.SetActive(chapter.id == currentChapterID);
        }
        var profile = PlayerDataCtl.Instance;
        foreach (var (id, picture) in chapterItemData) picture.InitBlock(profile.GetChapterPassedStage(id), id);
        foreach (var (id, picture) in chapterItemData) picture.InitRangeBlock(profile.GetChapterPassedStage(id), id);
    }

    private static string ChapterName(int chapterID) => ChapterDataTools.Instance.GetChapterInfoByID(chapterID)?.name ?? "";

    /// <summary>"passed/total", or a plain "coming soon" for a chapter that has no stages yet.</summary>
    private static string ProgressText(int chapterID)
    {
        var total = StageMgr.Instance.GetLevelplanItemsByChapter(chapterID).Count;
        return total == 0 ? "敬请期待" : $"{PlayerDataCtl.Instance.GetPassStageNumInChapter(chapterID)}/{total}";
    }

    /// <summary>The start button names the stage it starts, or says that more is coming.</summary>
    private void RefreshGoCaption()
    {
        var next = PlayerDataCtl.Instance.GetNextStageID();
        if (StageMgr.Instance.GetLevelplanItem(next) is not { } stage)
        {
            SetText("txt_NextStage", "敬请期待");
            return;
        }
        var number = StageMgr.Instance.GetLevelplanItemsByChapter(stage.Chapter).FindIndex(s => s.id == next) + 1;
        SetText("txt_NextStage", $"{ChapterName(stage.Chapter)} · 第{number}关");
    }

    private void SetShown(string name, bool shown)
    {
        var control = (Component?)GetSavedComponent<Button>(name) ?? GetSavedComponent<Toggle>(name);
        control?.GameObject.SetActive(shown);
    }
}
