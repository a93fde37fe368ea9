using Isle.Game.Player;

namespace Isle.Game.Editor;

/// <summary>A stage map as the level editor keeps and saves it: the layout of the stage-map table, field for field.</summary>
public sealed class StageDataItem : ISaveRecord
{
    public string id = "";

    public string name = "";

    /// <summary>The target outline.</summary>
    public int[,] MapData = EditorGrid.New();

    /// <summary>The player's starting island.</summary>
    public int[,] initBlock = EditorGrid.New();

    /// <summary>The block ids joined by ",", in the order the blocks were added.</summary>
    public string blockValue = "";

    /// <summary>Not filled by the editor: saved as null for the records it creates.</summary>
    public string[]? blockValueArr;

    public string? FindUnusableValue() =>
        EditorGrid.FindWrongSize(MapData, "MapData") ?? EditorGrid.FindWrongSize(initBlock, "initBlock");
}
