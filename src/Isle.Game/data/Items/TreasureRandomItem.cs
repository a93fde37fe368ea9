namespace Isle.Game.Data;

/// <summary>One possible content of a treasure box: a game item, its chance weight and how many the box gives.</summary>
public sealed class TreasureRandomItem
{
    /// <summary>The game item.</summary>
    public int id { get; init; }

    public int weight { get; init; }

    public int num { get; init; }
}
