namespace Isle.Game.Data;

/// <summary>One kind of monster ("Json/monsterdata"): the stats it fights with and the soldier it becomes when its block is taken.</summary>
public sealed class MonsterData : UnitStats
{
    public int ID { get; init; }

    public string Name { get; init; } = "";

    /// <summary>The army this monster turns into when the player takes its block.</summary>
    public int ChangeSoldierID { get; init; }
}
