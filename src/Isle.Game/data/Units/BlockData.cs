using System.Text.Json.Serialization;

namespace Isle.Game.Data;

/// <summary>A loose block island ("Json/blockdata"): its shape and the monsters standing on it.</summary>
public sealed class BlockData
{
    public int id { get; init; }

    /// <summary>The block's island grid (rows of 0/1 cells).</summary>
    public int[,] BlockDataList { get; init; } = new int[0, 0];

    /// <summary>1 makes a resource island; any other value an enemy island.</summary>
    public int clan { get; init; }

    /// <summary>The monsters as written: "id,count" entries joined by ":", "" for none.</summary>
    public string monster { get; init; } = "";

    /// <summary>The groups of <see cref="monster"/>, in text order; filled when the table loads.</summary>
    [JsonIgnore]
    public IReadOnlyList<IslandMonsterData> islandMonsterDatas { get; internal set; } = [];
}
