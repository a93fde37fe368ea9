/*
 * Parses the boss island table in Init and turns the five game item ids of each row into resource
 * paths through GameItemTools. A lookup by id then returns a row with its paths already filled in.
 */
using Isle.Engine;
using Tessaly;

namespace Isle.Game.Data;

/// <summary>The looks of the boss islands ("Json/Stage/StageBossIslandData").</summary>
public sealed class StageBossIslandDataTools : SingletonBase<StageBossIslandDataTools>
{
    public const string TablePath = "Json/Stage/StageBossIslandData";

    public IReadOnlyList<StageBossIslandData> stageBossIslandDatas { get; private set; } = [];

    protected override void Init()
    {
        var text = ResourceLoadTools.Instance.ReadResourceFile(TablePath);
        // A JSON null inside the array parses to a null element, which the loop below would
        // dereference, so one such entry rejects the whole table.
        if (!JsonTables.TryParse<List<StageBossIslandData>>(text, $"table {TablePath}", out var rows) || rows.Contains(null!))
        {
            Runtime.Log.Error("StageBossIslandData.json：错误");
            // The list stays empty, so every later lookup gives null.
            return;
        }
        foreach (var island in rows)
        {
            // The path properties are ignored by the serializer, so they must be filled here.
            island.staticPartPrefabPath = PrefabPath(island.staticPartID);
            island.blockItemPrefabPath = PrefabPath(island.blockItemID);
            island.breadableItemPrefabPath = PrefabPath(island.breadableItemID);
            island.blockItemOutlinePrefabPath = PrefabPath(island.blockItemOutlineID);
            island.breadableItemOutlinePrefabPath = PrefabPath(island.breadableItemOutlineID);
        }
        stageBossIslandDatas = rows;
    }

    public StageBossIslandData? GetStageBossIslandData(int id)
    {
        foreach (var island in stageBossIslandDatas)
            if (island.id == id) return island;
        return null;
    }

    private static string PrefabPath(int gameItemID) => GameItemTools.Instance.GetGameItemByID(gameItemID)?.prefabPath ?? "";
}
