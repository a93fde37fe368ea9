namespace Isle.Game.Editor;

/// <summary>The stage being edited: its id and name, its outline and starting island, and its blocks by id in the order they were added.</summary>
public sealed class CreateStageData
{
    public string StageID = "";

    public string StageName = "";

    public int[,] mapData = EditorGrid.New();

    public int[,] initIslandData = EditorGrid.New();

    /// <summary>The blocks by id, in insertion order.</summary>
    public readonly OrderedDictionary<int, BlockRecord> blocks = new();
}
