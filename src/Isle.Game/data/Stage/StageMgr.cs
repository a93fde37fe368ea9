using System.Globalization;
using Isle.Engine;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Data;

/// <summary>The level plan ("Json/levelplan") and every question about a stage, by its id.</summary>
public sealed class StageMgr : SingletonBase<StageMgr>
{
    public const string TablePath = "Json/levelplan";

    /// <summary>Side of the cell frame that a stage's outline, starting island and blocks share.</summary>
    public const int FrameSize = 10;

    /// <summary>How many armies a stage can offer for recruiting: the in-stage row has this many buttons.</summary>
    public const int RecruitRowSize = 3;

    public IReadOnlyList<LevelplanItem> levelplanItems { get; private set; } = [];

    protected override void Init()
    {
        levelplanItems = JsonTables.LoadTable<LevelplanItem>(TablePath);
        var monsters = MonsterDatas.Instance;
        foreach (var stage in levelplanItems)
        {
            if (!string.IsNullOrEmpty(stage.BossID))
                stage.bossDatas = monsters.ToGroups(ParseBosses(stage, problem => TableLog.BadField(TablePath, stage.id, "BossID", problem)));
            if (string.IsNullOrEmpty(stage.monsterID)) continue;
            stage.monsterIslandData = monsters.ToGroups(ParseBossIslandGuards(stage, problem => TableLog.BadField(TablePath, stage.id, "monsterID", problem)));
            stage.creatarmyids = (stage.creatarmyIDS ?? "").Split(',');
        }
    }

    /// <summary>The "id,count" pieces of the stage's bosses; a piece that is not two whole numbers is reported and left out.</summary>
    internal static List<int[]> ParseBosses(LevelplanItem stage, Action<string> badPiece) =>
        TablePieces.Parse(stage.BossID, PieceFormat.Bosses, badPiece);

    /// <summary>The "id,count" pieces of the boss island's guards; empty pieces are skipped, other bad ones reported and left out.</summary>
    internal static List<int[]> ParseBossIslandGuards(LevelplanItem stage, Action<string> badPiece) =>
        TablePieces.Parse(stage.monsterID, PieceFormat.BossIslandGuards, badPiece);

    public LevelplanItem? GetLevelplanItem(int stageID)
    {
        foreach (var stage in levelplanItems)
            if (stage.id == stageID) return stage;
        return null;
    }

    /// <summary>The stage's map (a stage tried out in the level editor's place, while it is tried); null when there is no stage.</summary>
    public StageMapDataItem? GetStageMap(int stageID) =>
        TrialStage.Instance.MapOf(stageID)
        ?? (GetLevelplanItem(stageID) is { } stage ? StageMapDataTools.Instance.GetStageDataByID(stage.MapDataId) : null);

    /// <summary>
    /// The block records of the stage's map, one per id of its block list, in order; an entry is
    /// null where the block table lacks that id. Null when the stage has no map.
    /// </summary>
    public List<BlockData?>? GetBlockDatasByID(int stageID) =>
        GetStageMap(stageID)?.blockValueArr.Select(BlockOfListedId).ToList();

    public List<LevelplanItem> GetLevelplanItemsByChapter(int chapterID) =>
        levelplanItems.Where(s => s.Chapter == chapterID).ToList();

    /// <summary>The chapter's stages up to and including <paramref name="NowStageID"/>.</summary>
    public List<LevelplanItem> GetPassStageNumByChapter(int chapterID, int NowStageID) =>
        levelplanItems.Where(s => s.Chapter == chapterID && s.id <= NowStageID).ToList();

    /// <summary>The chapter's stages that the player's profile has passed, in file order.</summary>
    public List<LevelplanItem> GetNowAllPassStageID(int chapterID) =>
        levelplanItems.Where(s => s.Chapter == chapterID && PlayerDataCtl.Instance.IsPassStage(s.id)).ToList();

    public string GetStageName(int stageID) => GetStageMap(stageID)?.name ?? "";

    /// <summary>How many blocks the stage's map lists; -1 when there is no map.</summary>
    public int GetStageBlockNum(int stageID) => GetStageMap(stageID)?.blockValueArr.Count ?? -1;

    public int GetBalancingPointID(int stageID) => GetLevelplanItem(stageID)?.BalancingPointID ?? -1;

    public StageBossIslandData? GetStageBossIslandData(int stageID)
    {
        if (GetLevelplanItem(stageID) is { } stage) return StageBossIslandDataTools.Instance.GetStageBossIslandData(stage.StageID);
        Runtime.Log.Error("传入关卡ID错误" + stageID.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    /// <summary>The stage's target outline; a 10 × 10 grid of water when the stage or its map is missing.</summary>
    public int[,] GetTargetIslandData(int stageID) => GetStageMap(stageID)?.MapData ?? new int[FrameSize, FrameSize];

    public IReadOnlyList<IslandMonsterData>? GetStageBoss(int stageID) => GetLevelplanItem(stageID)?.bossDatas;

    public IReadOnlyList<IslandMonsterData>? GetStageBossIslandMonsters(int stageID) => GetLevelplanItem(stageID)?.monsterIslandData;

    /// <summary>The target outline cut to its land's bounding box; an empty grid when the outline has no land.</summary>
    public int[,] GetReportIslandData(int stageID)
    {
        var target = GetTargetIslandData(stageID);
        return LandBox.Of(target) is { } box ? box.Crop(target) : new int[0, 0];
    }

    public int GetChapterIDByStageID(int stageID) => GetLevelplanItem(stageID)?.Chapter ?? -1;

    /// <summary>Whether no stage of the stage's chapter comes after it: the stage is its chapter's last.</summary>
    public bool IsPassChapter(int stageID)
    {
        var chapterID = GetChapterIDByStageID(stageID);
        return levelplanItems.All(s => s.Chapter != chapterID || stageID >= s.id);
    }

    /// <summary>The id of the first stage in file order (the campaign's first); -1 for an empty plan.</summary>
    public int GetTopStageID() => levelplanItems.Count > 0 ? levelplanItems[0].id : -1;

    /// <summary>The chapter's smallest stage id; 2147483647 when the chapter has no stage.</summary>
    public int GetChapterFirstStageID(int chapterID) =>
        levelplanItems.Where(s => s.Chapter == chapterID).Aggregate(int.MaxValue, (min, s) => Math.Min(min, s.id));

    public int GetStagePatchID(int stageID) => GetLevelplanItem(stageID)?.patch ?? -1;

    /// <summary>
    /// The stage's win reward: its experience and gold, the gold as a reward item when there is
    /// any, then one draw from the stage's reward box. A stage not in the plan gets an empty reward.
    /// </summary>
    public ReportReward GetReportReward(int stageID)
    {
        if (GetLevelplanItem(stageID) is not { } stage)
        {
            Runtime.Log.Error($"stage {stageID} is not in the level plan: its reward is empty");
            return new ReportReward { stageID = stageID };
        }
        var reward = new ReportReward { stageID = stageID, xp = stage.xp, coin = stage.coin, patch = stage.patch };
        if (stage.coin > 0)
            reward.rewardItems.Add(new ReportRewardItem { gameItem = GameItemTools.Instance.GetGameItemByID(GameItem.GoldID), num = stage.coin });
        if (TreasureTools.Instance.GetRandomTreasure(stage.item) is { } boxItem) reward.rewardItems.Add(boxItem);
        return reward;
    }

    /// <summary>The report's bonus: one draw from the bonus box of the game settings; the stage does not matter.</summary>
    public ReportReward GetSpecialReportReward(int stageID)
    {
        var reward = new ReportReward();
        if (TreasureTools.Instance.GetRandomTreasure(GameSettingTools.Instance.ReporeSpecialBoxID) is { } bonus) reward.rewardItems.Add(bonus);
        return reward;
    }

    public int GetTreasureItemID(int stageID) => GetLevelplanItem(stageID)?.item ?? -1;

    /// <summary>The larger side of the land's bounding box of the stage's outline; -1 when there is no stage, 0 when the outline has no land.</summary>
    public int GetStageMaxWidthOrHeigh(int stageID)
    {
        if (GetLevelplanItem(stageID) == null) return -1;
        return LandBox.Of(GetTargetIslandData(stageID)) is { } box ? Math.Max(box.Rows, box.Columns) : 0;
    }

    private static BlockData? BlockOfListedId(string listedId) =>
        int.TryParse(listedId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? BlockDatas.Instance.GetBlockDataByID(id) : null;
}
