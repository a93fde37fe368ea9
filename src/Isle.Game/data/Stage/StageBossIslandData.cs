using System.Text.Json.Serialization;

namespace Isle.Game.Data;

/// <summary>How a stage's boss island looks ("Json/Stage/StageBossIslandData"): the game items of its parts.</summary>
public sealed class StageBossIslandData
{
    public int id { get; init; }

    /// <summary>Game item of the island's fixed part.</summary>
    public int staticPartID { get; init; }

    /// <summary>Game item of a normal tile.</summary>
    public int blockItemID { get; init; }

    /// <summary>Game item of a breakable tile.</summary>
    public int breadableItemID { get; init; }

    public int blockItemOutlineID { get; init; }

    public int breadableItemOutlineID { get; init; }

    /// <summary>The boss island's size switch.</summary>
    public int size { get; init; }

    // The resource paths of the five game items above; "" where the catalogue lacks the item.
    [JsonIgnore]
    public string staticPartPrefabPath { get; internal set; } = "";

    [JsonIgnore]
    public string blockItemPrefabPath { get; internal set; } = "";

    [JsonIgnore]
    public string breadableItemPrefabPath { get; internal set; } = "";

    [JsonIgnore]
    public string blockItemOutlinePrefabPath { get; internal set; } = "";

    [JsonIgnore]
    public string breadableItemOutlinePrefabPath { get; internal set; } = "";
}
