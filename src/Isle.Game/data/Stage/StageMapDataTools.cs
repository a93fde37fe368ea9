/*
 * Loads the stage maps in Init and splits each map's joined block ids into a list. StageMgr looks
 * a map up here by the stage's MapDataId.
 */
using Tessaly;

namespace Isle.Game.Data;

/// <summary>The stage maps ("Json/mapdata").</summary>
public sealed class StageMapDataTools : SingletonBase<StageMapDataTools>
{
    public const string TablePath = "Json/mapdata";

    public IReadOnlyList<StageMapDataItem> stageDatas { get; private set; } = [];

    protected override void Init()
    {
        stageDatas = JsonTables.LoadTable<StageMapDataItem>(TablePath);
        // Empty pieces are kept: "3,,7" gives three entries, and StageMgr counts all three as
        // blocks, with a null record for the middle one.
        foreach (var map in stageDatas) map.blockValueArr = map.blockValue.Split(',');
    }

    /// <summary>The first map whose id equals <paramref name="id"/> exactly, or null.</summary>
    public StageMapDataItem? GetStageDataByID(string id)
    {
        foreach (var map in stageDatas)
            if (string.Equals(map.id, id, StringComparison.Ordinal)) return map;
        return null;
    }

    public IReadOnlyList<StageMapDataItem> GetAllStageData() => stageDatas;
}
