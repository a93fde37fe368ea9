namespace Isle.Game.Data;

/// <summary>One kind of monster ("Json/monsterdata"): the stats it fights with and the soldier it becomes when its block is taken.</summary>
public sealed class MonsterData : ISoldierOrMonsterData
{
    public int ID { get; init; }

    public string Name { get; init; } = "";

    public float HP { get; init; }

    public float AttackValue { get; init; }

    public float DefenseValue { get; init; }

    /// <summary>Seconds between attacks.</summary>
    public float AttackSpeed { get; init; }

    /// <summary>Closer to its target than this (world units), a unit attacks; farther, it pursues.</summary>
    public float AttackDistance { get; init; }

    public float AttackScope { get; init; }

    public float CriticalChance { get; init; }

    public float CriticalStrikeDamage { get; init; }

    public float MoveSpeed { get; init; }

    /// <summary>Game item of the monster's model.</summary>
    public int PrefabName { get; init; }

    /// <summary>The army this monster turns into when the player takes its block.</summary>
    public int ChangeSoldierID { get; init; }
}
