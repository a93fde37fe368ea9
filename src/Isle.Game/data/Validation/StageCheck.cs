/*
 * Checks stage and boss island records against the tables they refer to, and adds what is wrong to
 * the shared ProblemList. Run takes the stages first, then the boss islands. CheckStage does the
 * plain lookups itself and hands pictures, rewards, soldiers and monsters to the helpers below it.
 * A failed check does not stop the later ones, so one run can list several problems for the same
 * stage.
 */
using System.Globalization;

namespace Isle.Game.Data;

/// <summary>
/// Every stage names a map, a chapter, a picture piece, a balance point with all three areas whose
/// soldiers fit on the starting island, a boss island with its looks, bosses and guards that exist, armies that exist, and pays
/// experience, gold and a reward box.
/// </summary>
internal sealed class StageCheck(ProblemList problems)
{
    private const string StageFile = StageMgr.TablePath;
    private const string BossIslandFile = StageBossIslandDataTools.TablePath;

    /// <summary>
    /// Code is compared as text with a balance record's Area; Name only goes into the message.
    /// </summary>
    private static readonly (string Code, string Name)[] Areas = [("1", "red"), ("2", "yellow"), ("3", "green")];

    public void Run()
    {
        foreach (var stage in StageMgr.Instance.levelplanItems) CheckStage(stage);
        // Goes over the whole table, so an island that no stage names is checked too.
        foreach (var island in StageBossIslandDataTools.Instance.stageBossIslandDatas) CheckBossIsland(island);
    }

    private void CheckStage(LevelplanItem stage)
    {
        if (StageMapDataTools.Instance.GetStageDataByID(stage.MapDataId) == null)
            problems.Add(StageFile, stage.id, "MapDataId", $"map \"{stage.MapDataId}\" is not in {ProblemList.FileOf(StageMapDataTools.TablePath)}");
        problems.RequireId(ChapterDataTools.Instance.GetChapterInfoByID(stage.Chapter) != null,
            StageFile, stage.id, "Chapter", "chapter", stage.Chapter, ChapterDataTools.TablePath);
        CheckPicture(stage);
        CheckRewards(stage);
        CheckBalance(stage);
        // The parser gets a sink that files its messages under this stage and field; the groups it
        // returns go on to CheckMonsters.
        CheckMonsters(stage, "BossID", StageMgr.ParseBosses(stage, problems.Sink(StageFile, stage.id, "BossID")), "the stage has no boss");
        CheckMonsters(stage, "monsterID", StageMgr.ParseBossIslandGuards(stage, problems.Sink(StageFile, stage.id, "monsterID")),
            "the boss island has no monsters");
        problems.RequireId(StageBossIslandDataTools.Instance.GetStageBossIslandData(stage.StageID) != null,
            StageFile, stage.id, "StageID", "boss island", stage.StageID, BossIslandFile);
        // Blank entries and outer spaces are dropped: "5, 6," gives two recruits, and an empty
        // text gives none, which passes.
        var recruits = stage.creatarmyIDS.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (recruits.Length > StageMgr.RecruitRowSize)
            problems.Add(StageFile, stage.id, "creatarmyIDS", $"{recruits.Length} recruits; the recruit row has {StageMgr.RecruitRowSize} buttons");
        foreach (var army in recruits)
        {
            if (int.TryParse(army, NumberStyles.Integer, CultureInfo.InvariantCulture, out var armyID)) problems.RequireArmy(StageFile, stage.id, "creatarmyIDS", armyID);
            else problems.Add(StageFile, stage.id, "creatarmyIDS", $"\"{army}\" is not an army id");
        }
    }

    /// <summary>
    /// The same patch id has to be in two separate lists, so an id found in neither gives two
    /// problems.
    /// </summary>
    private void CheckPicture(LevelplanItem stage)
    {
        var chapters = ChapterDataTools.Instance;
        if (!chapters.stagePictures.Any(p => p.ID == stage.patch))
            problems.Add(StageFile, stage.id, "patch", $"picture piece {stage.patch} is in no chapter's file under {ChapterDataTools.PictureFolder}");
        if (!chapters.stageRangePicutures.Any(p => p.ID == stage.patch))
            problems.Add(StageFile, stage.id, "patch", $"region piece {stage.patch} is in no chapter's file under {ChapterDataTools.RegionPictureFolder}");
    }

    private void CheckRewards(LevelplanItem stage)
    {
        if (stage.xp <= 0) problems.Add(StageFile, stage.id, "xp", $"the stage pays {stage.xp} experience");
        if (stage.coin <= 0) problems.Add(StageFile, stage.id, "coin", $"the stage pays {stage.coin} gold");
        problems.RequireTreasure(StageFile, stage.id, "item", stage.item);
    }

    private void CheckBalance(LevelplanItem stage)
    {
        var records = BalanceDatas.Instance.balanceDatas.Where(b => b.BlockId == stage.BalancingPointID).ToList();
        // An area is missing when no record of the balance point has its code: records for "1" and
        // "3" leave "yellow", and no records at all leave the three names.
        var missing = Areas.Where(area => records.All(b => b.Area != area.Code)).Select(area => area.Name).ToList();
        if (missing.Count > 0)
            problems.Add(StageFile, stage.id, "BalancingPointID",
                $"balance point {stage.BalancingPointID} has no {string.Join(", ", missing)} record in {ProblemList.FileOf(BalanceDatas.TablePath)}");
        // CheckStage has already reported a missing map, so only the comparison with the island's
        // size is left out.
        if (StageMapDataTools.Instance.GetStageDataByID(stage.MapDataId) is not { } map) return;
        // Each soldier that parachutes in stands on a tile of its own.
        var tiles = StageLayoutCheck.LandCount(map.initBlock);
        foreach (var record in records)
        {
            // Messages from parsing are dropped here. A negative count is taken as 0 so that it
            // cannot hide other soldiers: counts of 5, -2 and 3 add up to 8. The sum is for one
            // record, and the records are not added together.
            var soldiers = BalanceDatas.ParseSoldiers(record, _ => { }).Sum(piece => Math.Max(0, piece[1]));
            if (soldiers > tiles)
                problems.Add(StageFile, stage.id, "BalancingPointID",
                    $"balance record {record.ID} drops {soldiers} soldiers onto a starting island of {tiles} tiles; a tile holds one");
        }
    }

    /// <summary>
    /// In a group, the first number is the monster id and the second how many come, so a group must
    /// hold at least two numbers. A count below 1 is reported even when the monster itself is
    /// missing.
    /// </summary>
    private void CheckMonsters(LevelplanItem stage, string field, List<int[]> groups, string whenNone)
    {
        if (groups.Count == 0) problems.Add(StageFile, stage.id, field, whenNone);
        foreach (var group in groups)
        {
            problems.RequireMonster(StageFile, stage.id, field, group[0]);
            if (group[1] < 1) problems.Add(StageFile, stage.id, field, $"monster {group[0]} comes {group[1]} times");
        }
    }

    private void CheckBossIsland(StageBossIslandData island)
    {
        problems.RequireGameItem(BossIslandFile, island.id, "staticPartID", island.staticPartID);
        problems.RequireGameItem(BossIslandFile, island.id, "blockItemID", island.blockItemID);
        problems.RequireGameItem(BossIslandFile, island.id, "breadableItemID", island.breadableItemID);
        problems.RequireGameItem(BossIslandFile, island.id, "blockItemOutlineID", island.blockItemOutlineID);
        problems.RequireGameItem(BossIslandFile, island.id, "breadableItemOutlineID", island.breadableItemOutlineID);
    }
}
