namespace Isle.Game.Data;

/// <summary>
/// One entry of the catalogue of everything that has an id: currencies, fragments, boxes, icons,
/// unit models and scene objects. Each resolves its resource path here.
/// </summary>
public sealed class GameItem
{
    /// <summary>The gold item, paid by stages and spent on heroes.</summary>
    public const int GoldID = 50002;

    /// <summary>The diamond item.</summary>
    public const int DiamondID = 50003;

    public int id { get; init; }

    public string name { get; init; } = "";

    /// <summary>Resource path of the item's sprite or scene object.</summary>
    public string prefabPath { get; init; } = "";

    /// <summary>Kept as the table has it; nothing reads it.</summary>
    public GameItemType type { get; init; }

    public string desc { get; init; } = "";

    /// <summary>Kept as the table has it; nothing reads it.</summary>
    public int value { get; init; }

    /// <summary>Size factor of a unit model; effects spawned on the unit are scaled by it.</summary>
    public float volume { get; init; }
}
