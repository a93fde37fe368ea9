using Isle.Game.Editor;
using Tessaly;

namespace Isle.Game.Tests.Editor;

/// <summary>Editor files written into a data folder before the game starts.</summary>
internal static class SavedStages
{
    /// <summary>A 10 × 10 grid with land on <paramref name="land"/>.</summary>
    public static int[,] Grid(params (int I, int J)[] land)
    {
        var grid = EditorGrid.New();
        foreach (var (i, j) in land) grid[i, j] = 1;
        return grid;
    }

    /// <summary>A grid with land on <paramref name="land"/> as the editor's files write it: compact rows.</summary>
    public static string GridJson(params (int I, int J)[] land) => "[" + string.Join(",", Enumerable.Range(0, EditorGrid.Size).Select(i =>
        "[" + string.Join(",", Enumerable.Range(0, EditorGrid.Size).Select(j => land.Contains((i, j)) ? "1" : "0")) + "]")) + "]";

    /// <summary>Stage "0" with blocks 0 and 3 (one cell each), and stage "5" with block 2.</summary>
    public static void TwoStages(string datas)
    {
        Write(datas, MakeMapData.MapFileName, new List<StageDataItem>
        {
            new() { id = "0", name = "first", MapData = Grid((0, 0), (0, 1), (0, 2)), initBlock = Grid((0, 0)), blockValue = "0,3" },
            new() { id = "5", name = "second", MapData = Grid((4, 4), (4, 5)), initBlock = Grid((4, 4)), blockValue = "2" },
        });
        Write(datas, MakeMapData.BlockFileName, new List<BlockRecord>
        {
            new() { id = 0, BlockDataList = Grid((0, 1)) },
            new() { id = 3, BlockDataList = Grid((0, 2)) },
            new() { id = 2, BlockDataList = Grid((4, 5)) },
        });
    }

    /// <summary>Stage "0" listing block 9, which no saved block is.</summary>
    public static void StageWithAMissingBlock(string datas)
    {
        Write(datas, MakeMapData.MapFileName, new List<StageDataItem>
        {
            new() { id = "0", MapData = Grid((0, 0), (0, 1)), initBlock = Grid((0, 0)), blockValue = "9" },
        });
        Write(datas, MakeMapData.BlockFileName, new List<BlockRecord>());
    }

    public static void Write<T>(string datas, string name, T records) =>
        File.WriteAllText(Path.Combine(datas, name + ".json"), JsonTables.ToJson(records));
}
