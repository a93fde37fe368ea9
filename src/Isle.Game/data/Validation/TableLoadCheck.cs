/*
 * Reads each table file afresh from its text and records why it fails, without keeping the parsed
 * result. Run lists the tables with their record types; Rows handles files that hold a list, and
 * Read does the loading and turns a JSON error into a problem. A failed file does not end the run,
 * so the tables after it are still tried.
 */
using System.Text.Json;
using Tessaly;

namespace Isle.Game.Data;

/// <summary>Every table file is there and reads as its records, with the game's own JSON rules.</summary>
internal static class TableLoadCheck
{
    public static void Run(ProblemList problems)
    {
        Rows<GameItem>(problems, GameItemTools.TablePath);
        Rows<TreasureItem>(problems, TreasureTools.TablePath);
        Rows<ItemData>(problems, ItemDatas.TablePath);
        // The settings are one object, not a list, so this calls Read directly and skips the null
        // row search.
        Read<GameSetting>(problems, GameSettingTools.TablePath);
        Rows<LevelplanItem>(problems, StageMgr.TablePath);
        Rows<StageMapDataItem>(problems, StageMapDataTools.TablePath);
        Rows<StageBossIslandData>(problems, StageBossIslandDataTools.TablePath);
        Rows<Chapter>(problems, ChapterDataTools.TablePath);
        // The picture files have no fixed names: each chapter's BlockData is appended to both
        // folder paths, giving two files per chapter.
        foreach (var chapter in ChapterDataTools.Instance.ChaptersWithPictures())
        {
            Rows<StagePicture>(problems, ChapterDataTools.PictureFolder + chapter.BlockData);
            Rows<StagePicture>(problems, ChapterDataTools.RegionPictureFolder + chapter.BlockData);
        }
        Rows<BlockData>(problems, BlockDatas.TablePath);
        Rows<ArmyData>(problems, ArmyDatas.TablePath);
        Rows<MonsterData>(problems, MonsterDatas.TablePath);
        Rows<BalanceData>(problems, BalanceDatas.TablePath);
        Rows<HeroDataItem>(problems, HeroDataTools.TablePath);
        Rows<HeroSkillData>(problems, HeroSkillDataTools.TablePath);
        Rows<HeroStarItem>(problems, HeroStarTools.TablePath);
        Rows<HeroLevelCostItem>(problems, HeroLevelCostTools.TablePath);
        Rows<UserLevel>(problems, UserLevelTools.TablePath);
        Rows<ShopItem>(problems, ShopTools.TablePath);
    }

    private static void Rows<T>(ProblemList problems, string path) where T : class
    {
        // Null means Read has already reported the file, so nothing more is added here.
        if (Read<List<T>>(problems, path) is not { } rows) return;
        // A list can parse well and still hold null entries. IndexOf finds the first one, counted
        // from 0: in [{}, null, null] only row 1 is reported.
        var nullRow = rows.IndexOf(null!);
        if (nullRow >= 0) problems.AddForFile(path, $"row {nullRow} is null");
    }

    private static T? Read<T>(ProblemList problems, string path) where T : class
    {
        var text = ResourceLoadTools.Instance.ReadResourceFile(path);
        if (text.Length == 0)
        {
            problems.AddForFile(path, "is missing or empty");
            return null;
        }
        try
        {
            var value = JsonTables.Parse<T>(text);
            // The JSON literal null parses without an exception, so it needs its own report.
            if (value == null) problems.AddForFile(path, "holds null");
            return value;
        }
        catch (JsonException e)
        {
            var message = JsonErrorPlace.MessageOf(e);
            // The report is as precise as the place found: the file alone, the file with a
            // position, or a record and field. When just one of those two is known, the other is
            // passed as an empty string.
            if (JsonErrorPlace.Find(text, e) is not { } place) problems.AddForFile(path, $"could not be read: {message}");
            else if (place.RecordId == null && place.Field == null) problems.AddForFile(path, $"could not be read: {place}: {message}");
            else problems.Add(path, place.RecordId ?? "", place.Field ?? "", $"could not be read at {place}: {message}");
            return null;
        }
    }
}
