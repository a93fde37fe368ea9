namespace Isle.Game.Data;

/// <summary>The checks that an id a record names is in the table it belongs to.</summary>
internal static class IdChecks
{
    public static void RequireGameItem(this ProblemList problems, string file, object recordId, string field, int id) =>
        problems.RequireId(GameItemTools.Instance.GetGameItemByID(id) != null, file, recordId, field, "game item", id, GameItemTools.TablePath);

    public static void RequireTreasure(this ProblemList problems, string file, object recordId, string field, int id) =>
        problems.RequireId(TreasureTools.Instance.GetTreasureItem(id) != null, file, recordId, field, "treasure", id, TreasureTools.TablePath);

    public static void RequireArmy(this ProblemList problems, string file, object recordId, string field, int id) =>
        problems.RequireId(ArmyDatas.Instance.GetSoldier(id) != null, file, recordId, field, "army", id, ArmyDatas.TablePath);

    /// <summary>The monster, or null after reporting that it is missing.</summary>
    public static MonsterData? RequireMonster(this ProblemList problems, string file, object recordId, string field, int id)
    {
        var monster = MonsterDatas.Instance.GetMonster(id);
        problems.RequireId(monster != null, file, recordId, field, "monster", id, MonsterDatas.TablePath);
        return monster;
    }
}
