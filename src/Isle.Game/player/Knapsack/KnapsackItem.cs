using System.Text.Json.Serialization;

namespace Isle.Game.Player;

/// <summary>One knapsack entry: a game item and how many the player holds. The knapsack is saved as "Knapsack".</summary>
public sealed class KnapsackItem : ISaveRecord
{
    /// <summary>The game item id (gold 50002, diamond 50003, hero fragments, boxes ...).</summary>
    [JsonRequired]
    public int id;

    /// <summary>Copied from the game item when the entry is made.</summary>
    public string? name;

    /// <summary>The count, never negative.</summary>
    [JsonRequired]
    public long num;

    /// <summary>Copied from the game item when the entry is made.</summary>
    public string? desc;

    /// <summary>The last stage settlement that paid into this entry; absent until one does.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long settlement;

    public string? FindUnusableValue() =>
        num < 0 ? $"item {id} has a negative count ({num})"
        : settlement < 0 ? $"item {id} has a negative settlement number ({settlement})"
        : null;
}
