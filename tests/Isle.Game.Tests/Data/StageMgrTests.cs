/*
 * Checks StageMgr, which joins the level plan to its maps, blocks, monsters, boss islands and
 * rewards. Tests edit the plan held by the campaign fixture, call UseCampaign to write it and
 * restart the game, and then query StageMgr.Instance. Edits made after that call would not be
 * seen. AddStages supplies extra stages by copying the first row, and Describe turns monster
 * groups into short text for comparison.
 */
using System.Text.Json.Nodes;
using Isle.Game.Data;
using Isle.Game.Player;

namespace Isle.Game.Tests.Data;

public sealed class StageMgrTests : TableTestBase
{
    private const string Plan = "Json/levelplan";

    /// <summary>
    /// Groups are separated by ';' and each is "monster id,count". Leading, doubled and trailing
    /// separators give empty pieces, which are dropped: "11,2;;12,1;" leaves just 11x2 and 12x1.
    /// </summary>
    [Theory]
    [InlineData("11,2;;12,1;", "11x2 12x1")]
    [InlineData("12,1", "12x1")]
    [InlineData(";11,4", "11x4")]
    public void Boss_island_guards_skip_empty_pieces(string monsterID, string expected)
    {
        Campaign.First(Plan)["monsterID"] = monsterID;
        UseCampaign();
        Assert.Equal(expected, Describe(StageMgr.Instance.GetStageBossIslandMonsters(101)));
    }

    [Fact]
    public void Bosses_are_read_as_monster_groups()
    {
        Campaign.First(Plan)["BossID"] = "12,1;11,3";
        UseCampaign();
        var bosses = StageMgr.Instance.GetStageBoss(101)!;
        Assert.Equal("12x1 11x3", Describe(bosses));
        // The group carries the monster's own row, found by id 12, and keeps the order of the
        // text.
        Assert.Equal("Warlord", bosses[0].data!.Name);
    }

    [Fact]
    public void A_stage_without_guards_has_no_guard_list_and_no_army_list()
    {
        Campaign.First(Plan)["monsterID"] = "";
        Campaign.First(Plan)["BossID"] = "";
        UseCampaign();
        var stage = StageMgr.Instance.GetLevelplanItem(101)!;
        // Empty text gives null rather than an empty list, so callers must check before looping.
        Assert.Null(StageMgr.Instance.GetStageBossIslandMonsters(101));
        Assert.Null(stage.creatarmyids);
        Assert.Null(stage.bossDatas);
    }

    [Fact]
    public void A_malformed_boss_piece_is_logged_and_left_out()
    {
        Campaign.First(Plan)["BossID"] = "12,1;12,x";
        UseCampaign();
        // The load happens at this first query, so the log line checked next exists only after it.
        // The good piece before the bad one survives.
        Assert.Equal("12x1", Describe(StageMgr.Instance.GetStageBoss(101)));
        Assert.True(Logged("table Json/levelplan: 101 BossID: \"12,x\" is not 2 whole numbers joined by ','"));
    }

    [Fact]
    public void A_stage_is_its_chapters_last_when_no_stage_of_the_chapter_comes_after_it()
    {
        // With the fixture's own 101, chapter 1 now holds 101, 102 and 103, and chapter 2 holds
        // 201 alone.
        AddStages((102, 1), (103, 1), (201, 2));
        UseCampaign();
        var stages = StageMgr.Instance;
        Assert.True(stages.IsPassChapter(103));
        Assert.False(stages.IsPassChapter(102));
        Assert.False(stages.IsPassChapter(101));
        Assert.True(stages.IsPassChapter(201));
        // An unknown stage answers true here, unlike the -1 or null that most lookups give for it.
        Assert.True(stages.IsPassChapter(999));
    }

    [Fact]
    public void The_top_stage_is_the_first_in_file_order_and_chapter_queries_follow_the_chapter()
    {
        var plan = Campaign.Table(Plan);
        var first = plan[0]!.DeepClone().AsObject();
        first["id"] = 105;
        // Index 0 puts 105 ahead of 101, so file order and id order disagree: the rows run 105,
        // 101, 104, 301. That tells apart the queries that follow the file from those that compare
        // ids.
        plan.Insert(0, first);
        AddStages((104, 1), (301, 3));
        UseCampaign();
        var stages = StageMgr.Instance;
        Assert.Equal(105, stages.GetTopStageID());
        // The lowest id of the chapter wins, not its first row, which is 105; a chapter without
        // stages gives int.MaxValue.
        Assert.Equal(101, stages.GetChapterFirstStageID(1));
        Assert.Equal(int.MaxValue, stages.GetChapterFirstStageID(2));
        Assert.Equal([105, 101, 104], stages.GetLevelplanItemsByChapter(1).Select(s => s.id));
        // Stages are kept by id up to the given one, so 105 is left out although its row comes
        // first.
        Assert.Equal([101, 104], stages.GetPassStageNumByChapter(1, 104).Select(s => s.id));
    }

    [Fact]
    public void The_passed_stages_of_a_chapter_are_those_the_profile_has_won()
    {
        AddStages((102, 1), (103, 1), (201, 2));
        UseCampaign();
        // Wins are recorded after UseCampaign, since that restarts the game. Stage 201 is won too
        // but belongs to chapter 2, and 102 is never won, so neither is listed.
        PlayerDataCtl.Instance.PassStage(101);
        PlayerDataCtl.Instance.PassStage(103);
        PlayerDataCtl.Instance.PassStage(201);
        Assert.Equal([101, 103], StageMgr.Instance.GetNowAllPassStageID(1).Select(s => s.id));
    }

    [Fact]
    public void The_report_grid_is_the_outline_cut_to_its_land()
    {
        // Land fills rows 2 to 4 and columns 1 to 5, with holes at (2,2), (3,1), (3,5) and (4,4).
        // Every outer row and column still has some land, so the cut must be exactly 3 by 5 and
        // the longer side is 5.
        var land = from r in Enumerable.Range(2, 3) from c in Enumerable.Range(1, 5) where (r + c) % 4 != 0 select (r, c);
        Campaign.First("Json/mapdata")["MapData"] = CampaignFixture.Grid(land);
        UseCampaign();
        var report = StageMgr.Instance.GetReportIslandData(101);
        Assert.Equal(5, StageMgr.Instance.GetStageMaxWidthOrHeigh(101));
        Assert.Equal((3, 5), (report.GetLength(0), report.GetLength(1)));
        // Report cell (r, c) is map cell (r + 2, c + 1). For example, report cell (0, 1) is map
        // cell (2, 2), where 2 + 2 divides by 4, so it is a hole and reads 0.
        for (var r = 0; r < 3; r++)
        for (var c = 0; c < 5; c++)
            Assert.Equal((r + 2 + c + 1) % 4 != 0 ? 1 : 0, report[r, c]);
    }

    [Fact]
    public void Unknown_stages_give_the_stated_defaults()
    {
        UseCampaign();
        var stages = StageMgr.Instance;
        Assert.Null(stages.GetLevelplanItem(999));
        Assert.Null(stages.GetStageMap(999));
        Assert.Null(stages.GetBlockDatasByID(999));
        Assert.Equal("", stages.GetStageName(999));
        Assert.Equal(-1, stages.GetStageBlockNum(999));
        Assert.Equal(-1, stages.GetBalancingPointID(999));
        Assert.Equal(-1, stages.GetChapterIDByStageID(999));
        Assert.Equal(-1, stages.GetStagePatchID(999));
        Assert.Equal(-1, stages.GetTreasureItemID(999));
        Assert.Equal(-1, stages.GetStageMaxWidthOrHeigh(999));
        // The target island falls back to a 10 by 10 grid of zeros instead of null, so callers can
        // index it without a check.
        Assert.Equal(new int[10, 10], stages.GetTargetIslandData(999));
        // This must stay before the boss island query, which logs the same text followed by the
        // id; the lookups above stay silent.
        Assert.False(Logged("传入关卡ID错误"));
        Assert.Null(stages.GetStageBossIslandData(999));
        Assert.True(Logged("传入关卡ID错误999"));
    }

    [Fact]
    public void A_stage_reaches_its_map_blocks_and_boss_island()
    {
        UseCampaign();
        var stages = StageMgr.Instance;
        Assert.Equal("First Landing", stages.GetStageName(101));
        Assert.Equal(2, stages.GetStageBlockNum(101));
        Assert.Equal([2, 3], stages.GetBlockDatasByID(101)!.Select(b => b!.id));
        var bossIsland = stages.GetStageBossIslandData(101)!;
        Assert.Equal("prefab/Boss/Static", bossIsland.staticPartPrefabPath);
        Assert.Equal("prefab/Boss/BreakableOutline", bossIsland.breadableItemOutlinePrefabPath);
    }

    [Fact]
    public void An_unreadable_boss_island_table_is_logged_and_leaves_it_empty()
    {
        // The id is text where a number is needed, so reading the table fails; the query then
        // gives null instead of throwing.
        Campaign.SetFile("Json/Stage/StageBossIslandData", """[{"id":"one"}]""");
        UseCampaign();
        Assert.Null(StageMgr.Instance.GetStageBossIslandData(101));
        Assert.True(Logged("StageBossIslandData.json：错误"));
    }

    [Fact]
    public void The_win_reward_pays_gold_then_one_draw_of_the_box()
    {
        UseCampaign(seed: 3);
        var reward = StageMgr.Instance.GetReportReward(101);
        Assert.Equal((101, 10, 20, 1), (reward.stageID, reward.xp, reward.coin, reward.patch));
        Assert.Equal(2, reward.rewardItems.Count);
        // The stage's 20 coins also appear as the first reward item, under the gold item's id.
        Assert.Equal((GameItem.GoldID, 20), (reward.rewardItems[0].gameItem!.id, reward.rewardItems[0].num));
        // Either entry of the box is accepted, so the check does not depend on which one the seed
        // happens to draw.
        Assert.Contains((reward.rewardItems[1].gameItem!.id, reward.rewardItems[1].num), new[] { (50002, 10), (50003, 5) });
        var bonus = StageMgr.Instance.GetSpecialReportReward(101);
        Assert.Equal((0, 0), (bonus.stageID, bonus.xp));
        Assert.Equal((50003, 50), (bonus.rewardItems.Single().gameItem!.id, bonus.rewardItems.Single().num));
    }

    [Fact]
    public void A_stage_without_gold_and_with_a_missing_box_rewards_no_items()
    {
        // Zero coins add no gold item, and an unknown box adds no draw. The list is then empty,
        // not null.
        Campaign.First(Plan)["coin"] = 0;
        Campaign.First(Plan)["item"] = 12345;
        UseCampaign();
        Assert.Empty(StageMgr.Instance.GetReportReward(101).rewardItems);
    }

    /// <summary>
    /// Appends copies of the first plan row that differ only in id and chapter, in the order given.
    /// Call it before UseCampaign. The clone is needed because a JSON node can have only one
    /// parent.
    /// </summary>
    private void AddStages(params (int Id, int Chapter)[] stages)
    {
        var plan = Campaign.Table(Plan);
        foreach (var (id, chapter) in stages)
        {
            var stage = plan[0]!.DeepClone().AsObject();
            stage["id"] = id;
            stage["Chapter"] = chapter;
            plan.Add(stage);
        }
    }

    /// <summary>
    /// Writes groups as "id x count" without the spaces, such as "12x1 11x3", and a null list as
    /// "none", so a missing list differs from an empty one.
    /// </summary>
    private static string Describe(IEnumerable<IslandMonsterData>? groups) =>
        groups == null ? "none" : string.Join(" ", groups.Select(g => $"{g.data?.ID}x{g.num}"));
}
