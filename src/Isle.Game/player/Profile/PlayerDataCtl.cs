using Isle.Engine;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Player;

/// <summary>
/// The campaign profile: passed stages and chapters, finished guides, experience, taken chapter
/// boxes. Loaded on first use; every change is saved at once.
/// </summary>
public sealed class PlayerDataCtl : SingletonBase<PlayerDataCtl>
{
    public const string PlayerDataName = "PlayerData";

    /// <summary>The answer of <see cref="GetNextStageID"/> once the whole campaign is passed: no stage.</summary>
    public const int NoStage = int.MaxValue;

    public PlayerData playerData { get; private set; } = new();

    public void LoadPlayerData()
    {
        var saved = PlayerDataTools<PlayerData>.Instance.LoadPlayerData(PlayerDataName);
        if (saved == null)
        {
            playerData = new PlayerData();
            SavePlayerData();
            return;
        }
        // An older file may lack a map other than the passed stages: it starts empty (the file changes with the next save).
        saved.chapterData ??= new();
        saved.passGuides ??= new();
        saved.getChapterBox ??= new();
        foreach (var line in ProfileMend.Mend(saved)) Runtime.Log.Warning($"save file {PlayerDataName}.json: {line}");
        playerData = saved;
        FinishSettlement();
    }

    public void SavePlayerData() => PlayerDataTools<PlayerData>.Instance.SavePlayerData(playerData, PlayerDataName);

    /// <summary>Marks the stage won, and its chapter too when it is the chapter's last stage.</summary>
    public void PassStage(int stageID)
    {
        MarkPassed(stageID);
        SavePlayerData();
    }

    /// <summary>
    /// Settles a won stage exactly once, whatever moment the game is stopped at: one save of the
    /// profile marks the stage passed, credits the experience and notes the reward items as a
    /// numbered settlement; the knapsack then pays them and marks its entries with that number; the
    /// note is cleared last. A start that finds the note pays what the knapsack does not yet hold.
    /// </summary>
    public void SettleStageWin(int stageID, ReportReward reward)
    {
        FinishSettlement();
        MarkPassed(stageID);
        playerData.totalXP = Math.Max(0, Saturating.Add(playerData.totalXP, reward.xp));
        playerData.lastSettlement = Saturating.Add(playerData.lastSettlement, 1);
        playerData.pendingSettlement = new PendingSettlement
        {
            number = playerData.lastSettlement,
            stageID = stageID,
            items = reward.rewardItems.Where(item => item.gameItem != null && item.num > 0)
                .Select(item => new SettlementItem { id = item.gameItem!.id, num = item.num }).ToList(),
        };
        SavePlayerData();
        FinishSettlement();
    }

    public bool IsPassStage(int stageID) => playerData.stageData.GetValueOrDefault(stageID);

    public bool IsPassChapter(int chapterID) => playerData.chapterData.GetValueOrDefault(chapterID);

    public void PassGuide(int guideID)
    {
        playerData.passGuides[guideID] = true;
        SavePlayerData();
    }

    public bool IsPassGuide(int guideID) => playerData.passGuides.GetValueOrDefault(guideID);

    /// <summary>Records the chapter's award box as taken.</summary>
    public void GetChapterBox(int chapterID)
    {
        playerData.getChapterBox[chapterID] = true;
        SavePlayerData();
    }

    public bool IsGetChapterBox(int chapterID) => playerData.getChapterBox.GetValueOrDefault(chapterID);

    /// <summary>Adds experience (negative to take some); the total stays between 0 and the largest 64-bit count.</summary>
    public void ChangePlayerXP(long changeValue)
    {
        playerData.totalXP = Math.Max(0, Saturating.Add(playerData.totalXP, changeValue));
        SavePlayerData();
    }

    public long GetPlayerXP() => playerData.totalXP;

    public int GetPlayerLevel() => UserLevelTools.Instance.GetCurrentLevel(playerData.totalXP);

    /// <summary>How much of the current level is done, 0 to 1.</summary>
    public float GetPlayerLevelUpProgress() => UserLevelTools.Instance.GetPlayerLevelUpProgress(playerData.totalXP);

    public bool IsFirstHaveHeroLose() => playerData.isFirstHaveHeroLose;

    public void ChangeFirstHaveHeroLose()
    {
        playerData.isFirstHaveHeroLose = true;
        SavePlayerData();
    }

    /// <summary>The passed stages, in the order they were passed.</summary>
    public List<int> GetAllStages() => Passed(playerData.stageData);

    /// <summary>The passed chapters, in the order they were passed.</summary>
    public List<int> GetAllChapters() => Passed(playerData.chapterData);

    /// <summary>The largest passed stage id; -1 when none is passed.</summary>
    public int GetCurrentStage() => GetAllStages().DefaultIfEmpty(-1).Max();

    /// <summary>
    /// The stage the player plays next: the campaign's first stage for a new player; after the last
    /// stage of a chapter, the next chapter's first stage (<see cref="NoStage"/> when there is no next
    /// chapter); otherwise the stage after the highest one passed.
    /// </summary>
    public int GetNextStageID()
    {
        var stage = GetCurrentStage();
        if (stage < 0) return StageMgr.Instance.GetTopStageID();
        var chapter = StageMgr.Instance.GetChapterIDByStageID(stage);
        return IsPassChapter(chapter) ? StageMgr.Instance.GetChapterFirstStageID(chapter + 1) : stage + 1;
    }

    /// <summary>The ids of the chapter's stages (level-plan order) that are passed.</summary>
    public List<int> GetChapterPassedStage(int chapterID) =>
        StageMgr.Instance.GetLevelplanItemsByChapter(chapterID).Select(stage => stage.id).Where(IsPassStage).ToList();

    public int GetPassStageNumInChapter(int chapterID) => GetChapterPassedStage(chapterID).Count;

    /// <summary>The share of passed stages in the chapter of the next stage; 0 when that chapter has none.</summary>
    public float GetChapterStageProgres()
    {
        var chapter = StageMgr.Instance.GetChapterIDByStageID(GetNextStageID());
        var total = StageMgr.Instance.GetLevelplanItemsByChapter(chapter).Count;
        return total == 0 ? 0 : (float)GetPassStageNumInChapter(chapter) / total;
    }

    /// <summary>
    /// The chapter the player is in: the first chapter for a new player, the one after the highest
    /// passed chapter, and the last chapter once the highest passed one is the last.
    /// </summary>
    public int GetCurrentPassMaxChapter()
    {
        var chapters = ChapterDataTools.Instance;
        if (playerData.chapterData.Count == 0) return chapters.GetMinChapterID();
        var highest = GetAllChapters().DefaultIfEmpty(int.MinValue).Max();
        if (highest < 0) return chapters.GetMinChapterID();
        if (highest >= chapters.GetMaxChapterID()) return chapters.GetMaxChapterID();
        return IsPassChapter(highest) ? highest + 1 : highest;
    }

    /// <summary>The chapter after the current one when it exists, else the current one.</summary>
    public int GetNextChapter()
    {
        var chapter = GetCurrentPassMaxChapter();
        return ChapterDataTools.Instance.GetChapterInfoByID(chapter + 1) != null ? chapter + 1 : chapter;
    }

    protected override void Init() => LoadPlayerData();

    private void MarkPassed(int stageID)
    {
        if (StageMgr.Instance.IsPassChapter(stageID)) playerData.chapterData[StageMgr.Instance.GetChapterIDByStageID(stageID)] = true;
        playerData.stageData[stageID] = true;
    }

    /// <summary>Pays the noted settlement into the knapsack unless it holds it already, then clears the note.</summary>
    private void FinishSettlement()
    {
        if (playerData.pendingSettlement is not { } pending) return;
        if (!KnapsackCtl.Instance.ApplySettlement(pending)) Runtime.Log.Info($"the reward of stage {pending.stageID} (settlement {pending.number}) is already in the knapsack");
        playerData.pendingSettlement = null;
        SavePlayerData();
    }

    private static List<int> Passed(Dictionary<int, bool> map) => map.Where(entry => entry.Value).Select(entry => entry.Key).ToList();
}
