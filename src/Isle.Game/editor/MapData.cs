namespace Isle.Game.Editor;

/// <summary>The older map panel's record ("selfIsland"): one outline and numbered blocks.</summary>
public sealed class MapData
{
    public int[,] mapData = EditorGrid.New();

    /// <summary>The blocks by number (saved as an object whose keys are the numbers).</summary>
    public Dictionary<int, int[,]> blockData = new();
}
