namespace Isle.Game.Data;

/// <summary>A group of monsters of one kind.</summary>
public sealed class IslandMonsterData
{
    /// <summary>The monster; null when the table does not know the id the group named.</summary>
    public MonsterData? data { get; init; }

    public int num { get; init; }
}
