using Tessaly;

namespace Isle.Game.Data;

/// <summary>
/// The tables the game cannot start without: the campaign (plan, maps, blocks, chapters), the units,
/// the items, the settings, the player levels and the hero tables the saved roster is checked against.
/// Each must load with at least one record; a table that is missing or unreadable loads empty.
/// </summary>
public static class StartupTables
{
    /// <summary>The resource paths of the required tables that did not load, in a fixed order; empty when all did.</summary>
    public static List<string> FindMissing()
    {
        var loaded = new (string Path, bool Loaded)[]
        {
            (StageMgr.TablePath, StageMgr.Instance.levelplanItems.Count > 0),
            (StageMapDataTools.TablePath, StageMapDataTools.Instance.stageDatas.Count > 0),
            (BlockDatas.TablePath, BlockDatas.Instance.blockDatas.Count > 0),
            (ChapterDataTools.TablePath, ChapterDataTools.Instance.chapters.Count > 0),
            (ArmyDatas.TablePath, ArmyDatas.Instance.GetAllSoldier().Count > 0),
            (MonsterDatas.TablePath, MonsterDatas.Instance.GetAllMonster().Count > 0),
            (BalanceDatas.TablePath, BalanceDatas.Instance.balanceDatas.Count > 0),
            (GameItemTools.TablePath, GameItemTools.Instance.gameItems.Count > 0),
            (GameSettingTools.TablePath, GameSettingTools.Instance.IsLoaded),
            (UserLevelTools.TablePath, UserLevelTools.Instance.userLevels.Count > 0),
            (HeroDataTools.TablePath, HeroDataTools.Instance.GetAllHeroData().Count > 0),
            (HeroStarTools.TablePath, HeroStarTools.Instance.heroStarItems.Count > 0),
            (HeroLevelCostTools.TablePath, HeroLevelCostTools.Instance.heroLevelCostItems.Count > 0),
        };
        return loaded.Where(table => !table.Loaded).Select(table => table.Path).ToList();
    }
}
