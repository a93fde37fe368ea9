using System.Text.Json.Serialization;

namespace Isle.Game.Data;

/// <summary>
/// One stage map ("Json/mapdata"). The target outline, the starting island and every block share
/// one 10 × 10 cell frame.
/// </summary>
public sealed class StageMapDataItem
{
    public string id { get; init; } = "";

    /// <summary>The stage name shown in the stage's HUD.</summary>
    public string name { get; init; } = "";

    /// <summary>The target island outline: 1 is a cell to be covered.</summary>
    public int[,] MapData { get; init; } = new int[0, 0];

    /// <summary>The player's starting island.</summary>
    public int[,] initBlock { get; init; } = new int[0, 0];

    /// <summary>Block ids joined by ",", one loose block island each, in creation order.</summary>
    public string blockValue { get; init; } = "";

    /// <summary><see cref="blockValue"/> split at ","; filled when the table loads.</summary>
    [JsonIgnore]
    public IReadOnlyList<string> blockValueArr { get; internal set; } = [];
}
